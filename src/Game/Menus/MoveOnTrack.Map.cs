using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

public sealed partial class MoveOnTrack
{
    const float CameraSeconds = 1f;
    const float LineSeconds = 0.4f;
    const float OpenFirstPart = 0.45f, OpenSecondPart = 0.27f;

    /// <summary>Lines closed by a tap: every one but the twentieth.</summary>
    const int ClosableLines = 19;

    /// <summary>The map opens on the highest unlocked level C: the camera flies to it, levels 2
    /// to C lose their lock marks when some level has been completed, and C's line opens.</summary>
    void SetUpMap()
    {
        int c = GameEnums.iCurrentLevel;
        if (MapCameraPlaces.TryGet(c, out var place) && LevelSelectionCamera is not null)
            Tweens.MoveLocal(LevelSelectionCamera, place, CameraSeconds);
        if (c >= 2 && c <= SceneNames.LevelCount && Prefs.GetInt("CurrentLevelComplete") == 1)
        {
            if (c >= 7) Body.IsKinematic = false;
            for (int j = 0; j <= c - 2; j++) Unlock(j);
        }
        Invoke(nameof(LineGroupAnimation), 0.5f);
    }

    void Unlock(int j)
    {
        if (j < LockedLevelImages.Length) LockedLevelImages[j].SetActive(false);
        if (j < UnlockedLocImg.Length && UnlockedLocImg[j].GetComponent<Animator>() is { } unlock) unlock.Enabled = true;
    }

    /// <summary>Opens the connector line of the highest unlocked level.</summary>
    public void LineGroupAnimation()
    {
        int i = GameEnums.iCurrentLevel - 1;
        if (i < 0 || i >= Line_Group.Length) return;
        OpenLine(Line_Group[i], secondDelay: 0.45f);
    }

    /// <summary>A place was tapped: its line opens, every other line but the twentieth closes.</summary>
    public void LineGroupTemp()
    {
        int t = (ShowDetails.instance?.TempLevel ?? 0) - 1;
        if (t >= 0 && t < Line_Group.Length) OpenLine(Line_Group[t], secondDelay: 0.4f);
        tempAnim = t;
        for (int j = 0; j < ClosableLines && j < Line_Group.Length; j++)
            if (j != t) CloseLine(Line_Group[j]);
    }

    // Opening runs child 0 then child 1; closing runs child 1 then child 0.
    void OpenLine(SceneObject line, float secondDelay)
    {
        Tweens.Scale(Part(line, 0), Axes.X, OpenFirstPart, LineSeconds).SetEase(Ease.Spring);
        Tweens.Scale(Part(line, 1), Axes.X, OpenSecondPart, LineSeconds).SetDelay(secondDelay).SetEase(Ease.Spring);
    }

    void CloseLine(SceneObject line)
    {
        Tweens.Scale(Part(line, 1), Axes.X, 0f, LineSeconds).SetEase(Ease.Spring);
        Tweens.Scale(Part(line, 0), Axes.X, 0f, LineSeconds).SetDelay(LineSeconds).SetEase(Ease.Spring);
    }

    static SceneObject Part(SceneObject line, int child) => line.Transform.GetChild(child).SceneObject;
}
