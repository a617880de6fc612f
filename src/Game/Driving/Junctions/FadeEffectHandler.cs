using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>
/// A fade of a full-screen image's opacity, run each time the component is enabled: from 0
/// (<see cref="FADETYPE.FadeIn"/>) or 1 (<see cref="FADETYPE.fadeOut"/>) to
/// <see cref="fadeAmount"/>, linearly, after <see cref="fadeDelay"/>. Enabling it again cancels a
/// fade in progress and starts over. Builders leave it disabled until its moment.
/// </summary>
public sealed class FadeEffectHandler : GameBehaviour
{
    /// <summary>Which opacity the fade starts from.</summary>
    public FADETYPE _fademode;
    /// <summary>Opacity the fade ends at, 0..1.</summary>
    public float fadeAmount;
    /// <summary>Duration of the fade, in seconds.</summary>
    public float fadeTime;
    /// <summary>Wait before the fade starts, in seconds.</summary>
    public float fadeDelay;

    float StartOpacity => _fademode == FADETYPE.FadeIn ? 0f : 1f;

    protected override void OnEnable()
    {
        Tweens.Kill<ValueTween>(SceneObject);
        SetToDefaultValue();
        RequestToFadeFrom(fadeTime, fadeDelay, fadeAmount);
    }

    /// <summary>Starts a fade from this mode's start opacity to <paramref name="_fd_Amount"/> over
    /// <paramref name="_fd_time"/> seconds, after <paramref name="_fd_delay"/> seconds.</summary>
    public void RequestToFadeFrom(float _fd_time, float _fd_delay, float _fd_Amount) =>
        Tweens.Value(this, StartOpacity, _fd_Amount, _fd_time, nameof(OnUpdateProcess)).SetDelay(_fd_delay).SetEase(Ease.Linear);

    /// <summary>Sets the image's opacity to <paramref name="_value"/> (0..1), keeping its colour.</summary>
    public void OnUpdateProcess(float _value) => SetOpacity(_value);

    void SetToDefaultValue() => SetOpacity(StartOpacity);

    void SetOpacity(float alpha)
    {
        var image = GetComponent<Image>() ?? throw new InvalidOperationException($"'{SceneObject.Path}' fades but has no image");
        image.Color = image.Color.WithAlpha(alpha);
    }
}
