using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>The complete pop-up's panels slide in one after another, its buttons grow and its
    /// strip and thumb spring upright.</summary>
    void AnimateCompletePopUp(TrainController hud)
    {
        SlideIn(hud.lctb1, 0f);
        SlideIn(hud.lctb2, 0.4f);
        SlideIn(hud.lctb3, 0.8f);
        SlideIn(hud.lctb4, 1.2f);
        GrowButtons(hud.Nav_LC, 1.2f);
        SpringUpright(hud.striplc);
        SpringUpright(hud.ThumbsUp);
    }

    void AnimateFailPopUp(TrainController hud)
    {
        SlideIn(hud.lftb1, 0f);
        SlideIn(hud.lftb2, 0.4f);
        GrowButtons(hud.Nav_LF, 1f);
        SpringUpright(hud.striplf);
        SpringUpright(hud.ThumbsDown);
    }

    void SlideIn(SceneObject? panel, float delay)
    {
        if (panel is not null) Tweens.MoveLocal(panel, Axes.X, 0f, 0.3f).SetDelay(delay).SetEase(Ease.InOutSine);
    }

    void GrowButtons(SceneObject? bar, float height)
    {
        if (bar is not null) Tweens.Scale(bar, Axes.Y, height, 0.2f).SetDelay(3f).SetEase(Ease.InOutSine);
    }

    void SpringUpright(SceneObject? o)
    {
        if (o is not null) Tweens.RotateLocal(o, Vector3.Zero, 0.5f).SetDelay(2f).SetEase(Ease.Spring);
    }

    /// <summary>A pop-up total counting up, easing out, into the named step method.</summary>
    ValueTween CountUp(int from, int to, float seconds, string stepMethod, float delay = 0f) =>
        Tweens.Value(this, from, to, seconds, stepMethod).SetDelay(delay).SetEase(Ease.OutQuad);
}
