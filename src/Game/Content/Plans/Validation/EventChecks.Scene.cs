using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>Scenery events: obstacles, kits, hazards, weather and light, fish, scenery swaps,
/// prompts, speed cameras and props.</summary>
static partial class EventChecks
{
    static readonly HashSet<int> RockGroupSizes = [5, 7, 6, 1];

    /// <summary>Least gap between a windmill's blade tips and the track centre, in scene units: half a
    /// train's width and a margin, so the blades fail only a train that leaves the rails.</summary>
    const float WindmillClearance = 3f;

    static void Scene(PlanCheck check, string path, PlanEvent e)
    {
        switch (e)
        {
            case ObstacleEvent o:
                check.Count($"{path}.count", o.Count);
                Reach(check, path, o, o.Length);
                break;
            case HazardEvent h: Hazard(check, path, h); break;
            case DarkStretchEvent d:
                Reach(check, path, d, d.Length, positive: true);
                if (d.LightIntensity <= 0f) check.Error($"{path}.lightIntensity", $"must be above 0 ({PlanCheck.Num(d.LightIntensity)})");
                break;
            case FogEvent f: Reach(check, path, f, f.Length, positive: true); break;
            case FlickerEvent f: Flicker(check, path, f); break;
            case SnowDriftsEvent s:
                Row(check, path, s, s.Count, s.Spacing);
                break;
            case FishEvent f:
                check.Count($"{path}.count", f.Count);
                if (f.Points.Length < 2) check.Error($"{path}.points", $"fish need at least two waypoints ({f.Points.Length})");
                if (f.Speed <= 0) check.Error($"{path}.speed", $"must be above 0 ({f.Speed})");
                break;
            case ScenerySwapEvent s: ScenerySwap(check, path, s); break;
            case DelayedTextEvent t:
                if (string.IsNullOrWhiteSpace(t.Text)) check.Error($"{path}.text", "missing");
                break;
            case SpeedCameraEvent c: Reach(check, path, c, c.EffectLength, field: "effectLength"); break;
            case TimedPropEvent t:
                if (t.Time < 0f) check.Error($"{path}.time", $"must not be negative ({PlanCheck.Num(t.Time)})");
                break;
        }
    }

    static void Hazard(PlanCheck check, string path, HazardEvent h)
    {
        if (h.Type == HazardType.Windmill)
        {
            if (h.BladeLength <= 0f) check.Error($"{path}.bladeLength", h.BladeLength < 0f ? $"negative length ({PlanCheck.Num(h.BladeLength)})" : "must be longer than 0");
            if (h.HubHeight <= h.BladeLength) check.Error($"{path}.hubHeight", $"the blades would strike the ground ({PlanCheck.Num(h.HubHeight)} <= {PlanCheck.Num(h.BladeLength)})");
            if (h.SweepsLine) SweepingSails(check, path, h);
            else if (h.Offset - h.BladeLength < WindmillClearance)
                check.Error($"{path}.offset", $"the blades would sweep the track: keep the hub at least {PlanCheck.Num(h.BladeLength + WindmillClearance)} units from it ({PlanCheck.Num(h.Offset)})");
            return;
        }
        OnRoute(check, $"{path}.triggerAt", h, h.TriggerAt);
        if (h.Type == HazardType.Rockfall && h.Groups.IsEmpty) check.Error($"{path}.groups", "a rockfall needs at least one rock group");
        for (int k = 0; k < h.Groups.Length; k++)
            if (!RockGroupSizes.Contains(h.Groups[k])) check.Error($"{path}.groups[{k}]", $"{h.Groups[k]} is not a rock group size (5, 7, 6 or 1)");
    }

    /// <summary>Sails that sweep the line must reach it, and turn slowly enough that a train
    /// pulling away from a stand in front of them is through before the next one comes down.</summary>
    static void SweepingSails(PlanCheck check, string path, HazardEvent h)
    {
        if (h.Offset - h.BladeLength > 0f)
            check.Error($"{path}.offset", $"sails meant to sweep the line must reach it: the hub stands {PlanCheck.Num(h.Offset)} out with {PlanCheck.Num(h.BladeLength)} sails");
        if (MathF.Abs(h.RotateSpeed) > MaxSweepingTurn)
            check.Error($"{path}.rotateSpeed", $"sails that sweep the line must turn at most {PlanCheck.Num(MaxSweepingTurn)} ({PlanCheck.Num(h.RotateSpeed)}), or no train gets between them");
    }

    /// <summary>Fastest turn of sails that sweep the line: 6 degrees a second leaves about ten
    /// seconds between two sails, time for a train to pull away and pass.</summary>
    const float MaxSweepingTurn = 0.6f;

    static void Flicker(PlanCheck check, string path, FlickerEvent f)
    {
        Row(check, path, f, f.Count, f.Spacing);
        if (f.MinWait < 0f) check.Error($"{path}.minWait", $"must not be negative ({PlanCheck.Num(f.MinWait)})");
        if (f.MaxWait < f.MinWait) check.Error($"{path}.maxWait", $"must not be below minWait ({PlanCheck.Num(f.MaxWait)} < {PlanCheck.Num(f.MinWait)})");
    }

    /// <summary>A row of <paramref name="count"/> items <paramref name="spacing"/> apart, all on the route.</summary>
    static void Row(PlanCheck check, string path, PlanEvent e, int count, float spacing)
    {
        check.Count($"{path}.count", count);
        check.Length($"{path}.spacing", spacing);
        if (count > 1 && spacing > 0f) check.Distance($"{path}.spacing", e.Route, e.At + spacing * (count - 1));
    }

    static void ScenerySwap(PlanCheck check, string path, ScenerySwapEvent s)
    {
        if (s.Hide is { } hide) check.Names.Resolve(check, $"{path}.hide", hide, NameTarget.Scenery);
        if (s.Show is { } show) check.Names.Resolve(check, $"{path}.show", show, NameTarget.Scenery);
        Collider(check, $"{path}.collider", s.Collider);
        if (s.Board65 is { } board) check.Names.Resolve(check, $"{path}.board65", board, NameTarget.Event);
        if (s.ObstacleTrain is { } train) check.Names.Resolve(check, $"{path}.obstacleTrain", train, NameTarget.Event);
    }
}
