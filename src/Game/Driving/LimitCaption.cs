using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Driving;

/// <summary>The "LIMIT" caption and its hint under the HUD's limit signs speak of a sign, so they
/// show only while one of the signs does; without one they would float over an empty corner. The
/// caption gives the sign's unit, and its limit in miles for a player who drives in mph.</summary>
public sealed class LimitCaption : GameBehaviour
{
    public SceneObject?[] Signs = [];
    /// <summary>The limit of each sign, in km/h.</summary>
    public int[] Limits = [];
    public Text?[] Captions = [];
    /// <summary>The caption that names the limit; the others only show with it.</summary>
    public Text? Limit;

    protected override void LateUpdate()
    {
        int shown = -1;
        for (int i = 0; i < Signs.Length; i++)
            if (Signs[i] is { ActiveInHierarchy: true }) shown = i;
        bool anySign = shown >= 0;
        foreach (var caption in Captions)
            if (caption is not null && caption.Enabled != anySign) caption.Enabled = anySign;
        if (anySign && Limit is not null && shown < Limits.Length)
            Limit.Value = SpeedUnits.LimitCaption(Limits[shown], Settings.PlayerSettingsStore.CurrentIn(World).SpeedUnit);
    }
}
