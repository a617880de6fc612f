/*
 * Binds the settings pop-up's controls to the settings store in both directions. Sliders and
 * toggles send their new value to the store through listeners added in Start, while the resolution
 * and scale buttons step through fixed lists from the choice nearest the stored value. The store's
 * Changed event leads back to Show, which refreshes the controls silently so that the refresh does
 * not set off another change.
 */
using TrainGame.Engine.UI;

namespace TrainGame.Game.Settings;

/// <summary>
/// The player-settings part of the settings pop-up: shows the settings in force in its sliders,
/// toggles and value labels, and hands every change to the settings store, which saves it.
/// </summary>
public sealed class SettingsPanel : GameBehaviour
{
    public Scrollbar Master = null!, Music = null!, Effects = null!;
    public Text? MasterValue, MusicValue, EffectsValue;
    public Toggle Fullscreen = null!, VSync = null!, PauseOnFocusLoss = null!, MuteOnFocusLoss = null!;
    public Text Resolution = null!, UiScale = null!;

    PlayerSettingsStore Store => PlayerSettingsStore.Of(World);

    protected override void Start()
    {
        // The controls take the stored values before any listener is attached.
        Show(Store.Current);
        Master.OnValueChanged.AddListener(v => Store.Change(s => s with { MasterVolume = v }));
        Music.OnValueChanged.AddListener(v => Store.Change(s => s with { MusicVolume = v }));
        Effects.OnValueChanged.AddListener(v => Store.Change(s => s with { EffectsVolume = v }));
        Fullscreen.OnValueChanged.AddListener(v => Store.Change(s => s with { Fullscreen = v }));
        VSync.OnValueChanged.AddListener(v => Store.Change(s => s with { VSync = v }));
        PauseOnFocusLoss.OnValueChanged.AddListener(v => Store.Change(s => s with { PauseOnFocusLoss = v }));
        MuteOnFocusLoss.OnValueChanged.AddListener(v => Store.Change(s => s with { MuteOnFocusLoss = v }));
        Store.Changed += Show;
    }

    protected override void OnDestroy()
    {
        // Start's subscription has to be undone here, or the store would go on calling Show for a
        // destroyed panel. The null test covers a world whose store is already gone.
        if (World.GetSystem<PlayerSettingsStore>() is { } store) store.Changed -= Show;
    }

    public void NextResolution() => StepResolution(+1);
    public void PreviousResolution() => StepResolution(-1);
    public void LargerUi() => StepUiScale(+1);
    public void SmallerUi() => StepUiScale(-1);

    void StepResolution(int step)
    {
        var list = PlayerSettings.Resolutions;
        var now = (Store.Current.ResolutionWidth, Store.Current.ResolutionHeight);
        // Distance is the width difference plus the height difference: a stored 1300 × 700 lies 20
        // + 20 = 40 from a 1280 × 720 entry.
        int i = Nearest(list.Count, k => Math.Abs(list[k].Width - now.ResolutionWidth) + Math.Abs(list[k].Height - now.ResolutionHeight));
        // At either end the index stays put, yet the change is still sent, so a stored size that
        // is not offered becomes the end entry. The list must hold at least one entry, because
        // Clamp throws when its upper bound is -1.
        var next = list[Math.Clamp(i + step, 0, list.Count - 1)];
        Store.Change(s => s with { ResolutionWidth = next.Width, ResolutionHeight = next.Height });
    }

    void StepUiScale(int step)
    {
        var list = PlayerSettings.UiScales;
        float now = Store.Current.UiScale;
        // The step counts from the nearest choice, not from the stored value: if 1 and 1.25 were
        // neighbours in the list, a stored 1.1 would match 1 and LargerUi would give 1.25.
        int i = Nearest(list.Count, k => Math.Abs(list[k] - now));
        float next = list[Math.Clamp(i + step, 0, list.Count - 1)];
        Store.Change(s => s with { UiScale = next });
    }

    /// <summary>Index of the choice closest to the value in force (a hand-edited file may hold
    /// one that is not offered).</summary>
    static int Nearest(int count, Func<int, float> distance)
    {
        int best = 0;
        // The strict comparison keeps the earlier index on a tie.
        for (int k = 1; k < count; k++)
            if (distance(k) < distance(best)) best = k;
        return best;
    }

    void Show(PlayerSettings s)
    {
        // Setting the value without notifying keeps the listeners from Start quiet; a plain
        // assignment could call Store.Change again from inside its own Changed event.
        Master.SetValueWithoutNotify(s.MasterVolume);
        Music.SetValueWithoutNotify(s.MusicVolume);
        Effects.SetValueWithoutNotify(s.EffectsVolume);
        // The three volume captions are optional, unlike the sliders and the other labels.
        if (MasterValue is not null) MasterValue.Value = Percent(s.MasterVolume);
        if (MusicValue is not null) MusicValue.Value = Percent(s.MusicVolume);
        if (EffectsValue is not null) EffectsValue.Value = Percent(s.EffectsVolume);
        Fullscreen.SetIsOnWithoutNotify(s.Fullscreen);
        VSync.SetIsOnWithoutNotify(s.VSync);
        PauseOnFocusLoss.SetIsOnWithoutNotify(s.PauseOnFocusLoss);
        MuteOnFocusLoss.SetIsOnWithoutNotify(s.MuteOnFocusLoss);
        Resolution.Value = $"{s.ResolutionWidth} × {s.ResolutionHeight}";
        UiScale.Value = $"{s.UiScale * 100:0}%";
    }

    /// <summary>
    /// Turns a fraction into a whole percentage, so 0.756 reads "76%".
    /// </summary>
    static string Percent(float v) => $"{v * 100:0}%";
}
