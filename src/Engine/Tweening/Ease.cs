namespace TrainGame.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration; see <see cref="Easing"/>.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,

    /// <summary>Overshoots the end a little and settles back, like a released spring.</summary>
    Spring,
}
