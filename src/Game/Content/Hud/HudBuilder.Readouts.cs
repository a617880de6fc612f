using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

// The readouts across the top of the HUD: speed, limits, clock, distance, damage, signal panel.
public sealed partial class HudBuilder
{
    /// <summary>A shade behind the top readouts that fades out downwards: bands of falling
    /// height laid over each other, darkest at the top edge, with no hard line across the view.</summary>
    void TopShade(SceneObject root)
    {
        const int Bands = 8;
        const float Height = 170f;
        var shade = ShadeBand(root, "TopShade", Height);
        for (int i = 1; i < Bands; i++) ShadeBand(shade, $"Band{i}", Height * (Bands - i) / Bands);
    }

    SceneObject ShadeBand(SceneObject parent, string name, float height)
    {
        var band = ui.World.Create(name, parent.Transform);
        var rect = band.AddComponent<UIRect>();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.Size = new Vector2(0, height);
        var image = Paint(band, new Color(0, 0, 0, 0.045f));
        image.RaycastTarget = false;
        return band;
    }

    void SpeedPanel(SceneObject root)
    {
        var panel = ui.Panel(root, "SpeedPanel", TopLeft, new Vector2(160, -52), new Vector2(280, 84)).SceneObject;
        ui.Label(panel, "Caption", "SPEED", TopLeft, new Vector2(48, -14), new Vector2(80, 18), 13, Muted, TextAlign.Left, bold: true);
        var speed = ui.Label(panel, "Speed_text", "0<size=12> Kmph </size>", Left, new Vector2(140, -6), new Vector2(250, 60), 46, Color.White, TextAlign.Left, bold: true);
        hud.Speed_text = speed;
    }

    void SpeedLimitSigns(SceneObject root)
    {
        var group = ui.Element(root, "SpeedLimits", TopLeft, new Vector2(350, -52), new Vector2(78, 78));
        hud.s65 = LimitSign(group, "s65", 65);
        hud.s80 = LimitSign(group, "s80", 80);
        hud.s130 = LimitSign(group, "s130", 130);
        var captions = group.AddComponent<Driving.LimitCaption>();
        captions.Signs = [hud.s65, hud.s80, hud.s130];
        captions.Limits = [65, 80, 130];
        captions.Plate = limitPlate;
        captions.Limit = limitCaption;
    }

    /// <summary>A round limit sign, hidden until the train enters a zone of its limit.</summary>
    SceneObject LimitSign(SceneObject group, string name, int limit)
    {
        var ring = ui.Panel(group, name, Centre, Vector2.Zero, new Vector2(78, 78), Prefabs.Paint.SignRed, 39).SceneObject;
        ui.Panel(ring, "Face", Centre, Vector2.Zero, new Vector2(58, 58), Prefabs.Paint.SignWhite, 29);
        ui.Label(ring, "Limit", limit.ToString(), Centre, new Vector2(0, -1), new Vector2(70, 40), limit >= 100 ? 24 : 30, Prefabs.Paint.SignBlack, bold: true);
        ring.SetActive(false);
        return ring;
    }

    // The plate under the limit signs and its caption, which show only with a sign.
    SceneObject? limitPlate;
    Text? limitCaption;

    /// <summary>The sign's unit and "keep under it" on a dark plate hung from the sign's bottom
    /// left corner, so they read on a dusk or night sky and on bright snow or sand alike. The plate
    /// keeps the full-size layout's size at a smaller UI size, so the captions stay readable there
    /// and still fit on it, and it grows rightwards, clear of the damage bar.</summary>
    void LimitPlate(SceneObject root)
    {
        var plate = ui.Panel(root, "LimitPlate", TopLeft, new Vector2(311, -94), new Vector2(128, 34), PlateColor, 9);
        plate.RaycastTarget = false;
        plate.SceneObject.GetComponent<UIRect>()!.Pivot = new Vector2(0, 1);
        plate.SceneObject.AddComponent<KeepsWindowSize>();
        limitCaption = ui.Label(plate.SceneObject, "LimitCaption", "LIMIT KM/H", TopCentre, new Vector2(0, -11), new Vector2(120, 16), 12, Color.White, bold: true);
        limitCaption.Wrap = false;
        var hint = ui.Label(plate.SceneObject, "ZoneHint", "keep under it", TopCentre, new Vector2(0, -25), new Vector2(120, 14), 11, Muted);
        hint.Wrap = false;
        plate.SceneObject.SetActive(false);
        limitPlate = plate.SceneObject;
    }

    void ClockPanel(SceneObject root)
    {
        var panel = ui.Panel(root, "ClockPanel", TopCentre, new Vector2(-88, -46), new Vector2(168, 68)).SceneObject;
        hud.Time_text = ui.Label(panel, "Time_text", "02:30", Centre, new Vector2(0, -6), new Vector2(160, 50), 38, Color.White, bold: true);
    }

    void ClockCaption(SceneObject root)
    {
        hud.TimeText2 = ui.Label(root, "TimeText2", "TIME LEFT", TopCentre, new Vector2(-88, -22), new Vector2(160, 16), 12, Muted, bold: true);
    }

    void DistancePanel(SceneObject root)
    {
        var panel = ui.Panel(root, "DistancePanel", TopCentre, new Vector2(88, -46), new Vector2(168, 68)).SceneObject;
        ui.Label(panel, "Caption", "TO THE END", TopCentre, new Vector2(0, -11), new Vector2(160, 16), 12, Muted, bold: true);
        hud.DistanceToNextStation = ui.Label(panel, "DistanceToNextStation", "0", Centre, new Vector2(-28, -7), new Vector2(90, 44), 34, Color.White, TextAlign.Right, bold: true);
        ui.Label(panel, "Unit", "×100 m", Centre, new Vector2(58, -10), new Vector2(70, 24), 16, Muted, TextAlign.Left);
    }

    void DamagePanel(SceneObject root)
    {
        var panel = ui.Panel(root, "DamagePanel", TopLeft, new Vector2(160, -112), new Vector2(280, 26), radius: 9).SceneObject;
        ui.Panel(panel, "Track", Left, new Vector2(78, 0), new Vector2(144, 12), new Color(1, 1, 1, 0.15f), 6);
        var bar = ui.Panel(panel, "DamgeRED_BAR", Left, new Vector2(78, 0), new Vector2(144, 12), UiKit.Danger, 6);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
        bar.SceneObject.AddComponent<ConditionColour>();
        train.DamgeRED_BAR = bar;
        var label = ui.Label(panel, "Damage_per", "Damage : 10", Right, new Vector2(-60, 0), new Vector2(110, 22), 14, Color.White, TextAlign.Right, bold: true);
        train.Damage_per = label.SceneObject;
    }

    /// <summary>The upcoming-signal panel, parked above the top edge; the game slides it down to
    /// local y 340 when a signal is announced and back up to 500 when it clears.</summary>
    void SignalPanel(SceneObject root)
    {
        // Between the distance readout and the coin counter, so it covers neither when it slides in.
        var panel = ui.Panel(root, "SignalMain", Centre, new Vector2(284, 500), new Vector2(200, 44), radius: 12).SceneObject;
        ui.Label(panel, "Caption", "SIGNAL", Left, new Vector2(42, 0), new Vector2(70, 20), 14, Muted, bold: true);
        hud.YELLOW = Lamp(panel, "YELLOW", 0, Prefabs.Paint.Hex("#FFC23A"));
        hud.RED = Lamp(panel, "RED", 1, Prefabs.Paint.Hex("#FF3B30"));
        hud.GREEN = Lamp(panel, "GREEN", 2, Prefabs.SignalColours.PanelGo(ui.World));
        // Stop and go also differ in shape: a bar across the red lamp, an arrow on the go lamp.
        ui.Panel(hud.RED, "StopBar", Centre, Vector2.Zero, new Vector2(16, 5), Color.White, 2);
        ui.Icon(hud.GREEN, "GoArrow", "arrow_up", Centre, Vector2.Zero, new Vector2(18, 18), new Color(0.05f, 0.1f, 0.1f));
        hud.SignalMain = panel;
    }

    SceneObject Lamp(SceneObject panel, string name, int slot, Color color)
    {
        var at = new Vector2(108 + slot * 34, 0);
        ui.Panel(panel, $"{name}Socket", Left, at, new Vector2(28, 28), new Color(0, 0, 0, 0.55f), 14);
        var lamp = ui.Panel(panel, name, Left, at, new Vector2(24, 24), color, 12).SceneObject;
        lamp.SetActive(false);
        return lamp;
    }

    // Its plate starts at the panels' left edge, under the damage bar.
    void LevelTitle(SceneObject root) =>
        OnPlate(ui.Label(root, "LevelTitle", texts.LevelTitle, TopLeft, new Vector2(168, -139), new Vector2(280, 18), 14, Muted, TextAlign.Left, bold: true));

    void DestinationBanner(SceneObject root) =>
        OnPlate(ui.Label(root, "Destination", texts.Destination.Length > 0 ? $"Bound for {texts.Destination}" : "", TopCentre, new Vector2(0, -94), new Vector2(400, 18), 14, Muted));

    void CoinsCounter(SceneObject root)
    {
        var panel = ui.Panel(root, "Coins", TopRight, new Vector2(-170, -48), new Vector2(140, 52), radius: 12).SceneObject;
        ui.Icon(panel, "Icon", "coin", Left, new Vector2(28, 0), new Vector2(32, 32), Prefabs.Paint.Gold);
        ui.Label(panel, "TotalCoins", texts.Coins.ToString(), Left, new Vector2(88, 0), new Vector2(90, 30), 22, Color.White, TextAlign.Left, bold: true)
            .SceneObject.AddComponent<CoinsLabel>();
    }
}
