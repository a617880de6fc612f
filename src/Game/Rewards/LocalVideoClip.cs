using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Rewards;

/// <summary>
/// Plays the local provider's full-screen clip: counts real seconds while the app is not paused,
/// fills the progress bar, counts down to the reward, runs the little train across the picture,
/// reports the clip watched at its end and closes itself <see cref="LingerSeconds"/> later. The
/// close button ends it at any time; a clip removed with its scene counts as closed.
/// </summary>
public sealed class LocalVideoClip : Component
{
    /// <summary>Seconds the reward message stays before the clip closes by itself.</summary>
    public const float LingerSeconds = 2f;

    /// <summary>Seconds the train takes to cross the picture.</summary>
    const float CrossingSeconds = 4f;

    internal LocalRewardedVideo? Provider;
    internal Image? Progress;
    internal Text? Countdown;
    internal SceneObject? Train;
    float lingered;

    /// <summary>Length of the clip in seconds.</summary>
    public float Length { get; internal set; } = LocalRewardedVideo.ClipSeconds;

    /// <summary>Seconds played so far.</summary>
    public float Played { get; private set; }

    public bool IsWatched { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>Held while the app is in the background.</summary>
    public bool Paused { get; set; }

    protected override void Update()
    {
        if (Paused || IsClosed) return;
        float dt = Time.UnscaledDeltaTime;
        if (IsWatched)
        {
            lingered += dt;
            if (lingered >= LingerSeconds) Close();
            return;
        }
        Played = MathF.Min(Played + dt, Length);
        if (Progress is not null) Progress.FillAmount = Played / Length;
        if (Train is not null) Train.Transform.LocalPosition = Train.Transform.LocalPosition with { X = -260f + 1800f * (Played % CrossingSeconds / CrossingSeconds) };
        if (Countdown is not null) Countdown.Value = $"Reward in {MathF.Ceiling(Length - Played):0} s";
        if (Played < Length) return;
        IsWatched = true;
        if (Countdown is not null) Countdown.Value = $"Reward earned: +{RewardedVideo.RewardCoins} coins";
        Provider?.ClipWatched();
    }

    /// <summary>Ends the clip now (the close button); a clip not watched to its end pays nothing.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Provider?.ClipClosed(this);
        World.Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (IsClosed) return;
        IsClosed = true;
        Provider?.ClipClosed(this);
    }
}
