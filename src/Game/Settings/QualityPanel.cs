/*
 * Steps the stored quality settings from button presses and mirrors them in labels. Each public
 * method hands a one-field edit to Step, which runs it inside the store's Change; Next picks the
 * neighbouring enum value. The labels are written only by Show, which runs once at start and then
 * as the handler of the store's Changed event, so a press never touches a label itself.
 */
using TrainGame.Engine.UI;

namespace TrainGame.Game.Settings;

/// <summary>
/// The quality page of the settings pop-up: shows the quality in force in four value labels and
/// steps each setting through its choices, handing every change to the settings store.
/// </summary>
public sealed class QualityPanel : GameBehaviour
{
    public Text AntiAliasing = null!, ViewDistance = null!, Detail = null!, FrameRateCap = null!;

    PlayerSettingsStore Store => PlayerSettingsStore.Of(World);

    protected override void Start()
    {
        Show(Store.Current);
        Store.Changed += Show;
    }

    protected override void OnDestroy()
    {
        // Looks the store up again and allows for none, since it may already be gone at teardown.
        // Unsubscribing matters because the store's event would otherwise keep this panel
        // referenced and call Show on it after its destruction.
        if (World.GetSystem<PlayerSettingsStore>() is { } store) store.Changed -= Show;
    }

    public void NextAntiAliasing() => Step(q => q with { AntiAliasing = Next(q.AntiAliasing, +1) });
    public void PreviousAntiAliasing() => Step(q => q with { AntiAliasing = Next(q.AntiAliasing, -1) });
    public void NextViewDistance() => Step(q => q with { ViewDistance = Next(q.ViewDistance, +1) });
    public void PreviousViewDistance() => Step(q => q with { ViewDistance = Next(q.ViewDistance, -1) });
    public void NextDetail() => Step(q => q with { Detail = Next(q.Detail, +1) });
    public void PreviousDetail() => Step(q => q with { Detail = Next(q.Detail, -1) });
    public void NextFrameRateCap() => Step(q => q with { FrameRateCap = Next(q.FrameRateCap, +1) });
    public void PreviousFrameRateCap() => Step(q => q with { FrameRateCap = Next(q.FrameRateCap, -1) });

    /// <summary>
    /// Missing quality counts as Full, so a first press on PreviousAntiAliasing goes from FourX to
    /// TwoX and stores a complete record.
    /// </summary>
    void Step(Func<QualitySettings, QualitySettings> change) =>
        Store.Change(s => s with { Quality = change(s.Quality ?? QualitySettings.Full) });

    /// <summary>The neighbouring choice, held at the ends of the list.</summary>
    static T Next<T>(T value, int step) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        // IndexOf gives -1 for an undefined value; raising it to 0 makes the step start from the
        // first choice.
        int i = Math.Max(Array.IndexOf(values, value), 0);
        // With three choices, index 2 and step +1 give 3, clamped back to 2, so the ends do not
        // wrap around.
        return values[Math.Clamp(i + step, 0, values.Length - 1)];
    }

    void Show(PlayerSettings s)
    {
        var q = s.Quality ?? QualitySettings.Full;
        AntiAliasing.Value = QualitySettings.Caption(q.AntiAliasing);
        ViewDistance.Value = QualitySettings.Caption(q.ViewDistance);
        Detail.Value = QualitySettings.Caption(q.Detail);
        FrameRateCap.Value = QualitySettings.Caption(q.FrameRateCap);
    }
}
