using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Driving;

/// <summary>The "LIMIT" caption and its hint under the HUD's limit signs speak of a sign, so their
/// plate shows only while one of the signs does; without one they would float over an empty corner.
/// The caption gives the sign's unit, and its limit in miles for a player who drives in mph.</summary>
public sealed class LimitCaption : GameBehaviour
{
    public SceneObject?[] Signs = [];
    /// <summary>The limit of each sign, in km/h.</summary>
    public int[] Limits = [];
    /// <summary>The dark plate that carries the captions.</summary>
    public SceneObject? Plate;
    /// <summary>The caption that names the limit.</summary>
    public Text? Limit;

    protected override void LateUpdate()
    {
        int shown = -1;
        for (int i = 0; i < Signs.Length; i++)
            if (Signs[i] is { ActiveInHierarchy: true }) shown = i;
        bool anySign = shown >= 0;
        if (Plate is not null && Plate.ActiveSelf != anySign) Plate.SetActive(anySign);
        if (!anySign || Limit is null || shown >= Limits.Length) return;
        var key = (Limits[shown], Settings.PlayerSettingsStore.CurrentIn(World).SpeedUnit);
        if (captionShown.IsStale(Limit, key)) captionShown.Show(Limit, key, SpeedUnits.LimitCaption(key.Item1, key.Item2));
    }

    // The mph caption is a new string each time it is formatted, so it is formatted only when
    // the sign or the unit changes.
    ShownValue<(int, Settings.SpeedUnit)> captionShown;
}
