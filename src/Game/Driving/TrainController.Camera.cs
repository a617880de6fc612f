using TrainGame.Engine.UI;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Driving;

public sealed partial class TrainController
{
    /// <summary>Last view of the cycle: 0 start, 1 cab, 2 side, 3 top.</summary>
    const int LastView = 3;

    // The cycle has started; view 3 was reached; view 2 was reached.
    bool firsttime, secondtime, showonetimeonly;

    /// <summary>The side view has been reached in this level (the first level's hints read it).</summary>
    public bool ReachedSideView => showonetimeonly;

    /// <summary>The top view has been reached in this level (the first level's hints read it).</summary>
    public bool ReachedTopView => secondtime;

    /// <summary>The camera button: cycles the views 0 → 1 → 2 → 3 → 0; the dashboard shows only
    /// in view 1. The first call, at start, sets view 0.</summary>
    public void CameraCheck()
    {
        string scene = ActiveSceneName;
        if (scene is "Level1" or "Level2" && camCount == LastView && StartTween.instance is { TutOnce: false } tutorial && secondtime)
            tutorial.CamTut();
        // The "keep pressing" hint belongs to the camera lesson; once that is over it stays away.
        if (camCount == 0 && TutorialRunning && HelpManager.instance is { } hints && StartTween.instance is not { CameraLessonDone: true })
            hints.Show(hints.cam2);
        bool wraps = !firsttime || camCount + 1 > LastView;
        if (wraps) camCount = 0;
        else
        {
            camCount++;
            if (camCount == 1)
            {
                HelpManager.instance?.cam2?.SetActive(false);
                Dashboard?.SetActive(true);
                return;
            }
            if (camCount == 2) showonetimeonly = true;
            else secondtime = true;
        }
        Dashboard?.SetActive(false);
        GroupBtns?.SetActive(false);
        if (wraps) firsttime = true;
        if (TutorialRunning) HighlightThrottle();
    }

    /// <summary>The first level's hints point at the throttle: its image and the marks around it.</summary>
    void HighlightThrottle()
    {
        if (scrollbar.GetComponent<Image>() is { } own) own.Enabled = true;
        var bar = scrollbar.Transform;
        foreach (int i in (ReadOnlySpan<int>)[0, 3, 5])
            if (i < bar.ChildCount) bar.GetChild(i).SceneObject.SetActive(true);
        if (bar.ChildCount > 2 && bar.GetChild(2).SceneObject.GetComponent<Image>() is { } mark) mark.Enabled = true;
    }
}
