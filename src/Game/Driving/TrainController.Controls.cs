using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.State;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Driving;

public sealed partial class TrainController
{
    /// <summary>Local heights of the reverse lever's knob, in scene units.</summary>
    const float KnobReverseY = -0.0145f, KnobForwardY = -0.01192605f;

    public void TurnLeft()
    {
        turnVal = -1;
        glowleft?.SetActive(true);
    }

    public void TurnRight()
    {
        turnVal = 1;
        glowright?.SetActive(true);
    }

    public void TurnNone()
    {
        turnVal = 0;
        glowleft?.SetActive(false);
        glowright?.SetActive(false);
    }

    public void BrakePressed()
    {
        isBraking = true;
        SoundManager.instance?.BrakeSource.Play();
        // The brake hint of the first level slows time; pressing the brake ends it.
        if (!TutorialRunning) return;
        Time.TimeScale = 1f;
        StartTween.instance?.TutorialImage?.SetActive(false);
        HelpManager.instance?.brake?.SetActive(false);
    }

    public void BrakeReleased()
    {
        isBraking = false;
        SoundManager.instance?.BrakeSource.Stop();
    }

    /// <summary>Either reverse toggle, on the HUD or on the dashboard, puts the train in reverse.</summary>
    public void ToggleGear()
    {
        bool reverse = Rev_DriveBtn is { IsOn: true } || Rev_DriveDashboardBtn is { IsOn: true };
        if (TrainManager.instance is { } train)
        {
            train.isReverse = reverse;
            train.RevCam?.SetActive(reverse);
        }
        if (Rev_DriveBtn?.GetComponent<Image>() is { } picture) picture.Icon = reverse ? Drive_sprite : Reverse_sprite;
        if (revknob is not null) Tweens.MoveLocal(revknob, Axes.Y, reverse ? KnobReverseY : KnobForwardY, 0.1f);
    }

    public void LightCheck()
    {
        TrainManager.instance?.Light?.SetActive(count % 2 == 1);
        count++;
    }
}
