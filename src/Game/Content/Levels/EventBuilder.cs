using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.People;
using TrainGame.Game.Content.Prefabs.Trackside;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// The events along the line that this builder knows: speed zones (triggers tagged with their limit,
/// with a limit board), horn zones (triggers named "HornSignal", with a whistle board), the
/// tutorial's and other named triggers, the signal announcements (tagged "SignalShow"), signal
/// posts with their clearing triggers, crowds, the other trains on their own tracks, and a zone
/// before every junction with a direction board; then the references between them (trigger
/// components' refs, what a signal switches). Kinds built elsewhere are listed once in the log.
/// </summary>
public static class EventBuilder
{
    /// <summary>Distance of a board from the track's centre, in scene units.</summary>
    const float BoardOffset = 3.3f;

    public static void Build(LevelContext c, TrainManager train, AnimatorController people)
    {
        var root = c.Kit.Create("Line Events");
        var skipped = new SortedSet<string>(StringComparer.Ordinal);
        // References between events are set once everything they may name is built.
        var wiring = new List<Action<PlanRefs>>();
        int otherTrains = 0;
        foreach (var e in c.Plan.Events)
        {
            switch (e)
            {
                case SpeedZoneEvent zone: SpeedZone(c, root, zone); break;
                case HornZoneEvent horn: HornZone(c, root, horn); break;
                case OtherTrainEvent other: ScriptedTrains.Build(c, root, other, otherTrains++); break;
                case NamedTriggerEvent named: Named(c, root, named, skipped, wiring); break;
                case SignalShowEvent show: c.Name(show.ObjectName, TriggerVolumes.Lay(c, root, show.ObjectName, "SignalShow", show.Route, show.At, show.Length)); break;
                case SignalEvent signal: Signal(c, root, signal, train, wiring); break;
                case CrowdEvent crowd: Crowd(c, root, crowd, train, people); break;
                case CrossingEvent crossing: Lineside.CrossingBuilder.Build(c, root, crossing, train); break;
                case VehicleEvent vehicle: Lineside.RoadVehicleBuilder.BuildAlone(c, root, vehicle, train); break;
                case AnimalsEvent animals: Lineside.AnimalBuilder.Build(c, root, animals, train); break;
                case ObstacleEvent obstacle: Lineside.ObstacleBuilder.Build(c, root, obstacle); break;
                case RepairKitEvent repairKit: Lineside.ObstacleBuilder.RepairKitAt(c, root, repairKit); break;
                case TractorEvent tractor: Lineside.TractorBuilder.Build(c, root, tractor); break;
                case HazardEvent hazard: Hazards.HazardBuilder.Build(c, root, hazard); break;
                case DarkStretchEvent dark: Hazards.WeatherBuilder.DarkStretch(c, root, dark); break;
                case DaylightEvent daylight: Hazards.WeatherBuilder.Daylight(c, root, daylight); break;
                case FogEvent fog: Hazards.WeatherBuilder.Fog(c, root, fog); break;
                case FlickerEvent flicker: Hazards.FlickerBuilder.Build(c, root, flicker); break;
                case SnowDriftsEvent drifts: Hazards.SnowDriftBuilder.Build(c, root, drifts, train); break;
                case DelayedTextEvent prompt: Extras.LinePrompts.DelayedText(c, root, prompt); break;
                case SpeedCameraEvent camera: Extras.SpeedCameraBuilder.Build(c, root, camera); break;
                case ScenerySwapEvent swap: Extras.ScenerySwapBuilder.Build(c, root, swap); break;
                case PropEvent prop: Extras.LinesideProps.Prop(c, root, prop, train); break;
                case TimedPropEvent timed: Extras.LinesideProps.TimedProp(c, root, timed); break;
                case SensorEvent sensor: Extras.LinesideProps.Sensor(c, root, sensor, train); break;
                case FishEvent fish: Traffic.FishBuilder.Build(c, root, fish); break;
                case JunctionTurnEvent turn: TurnZone(c, root, turn, wiring); break;
                default: skipped.Add(EventKinds.KindOf(e)); break;
            }
        }
        Hazards.TrainFittings.Fit(c, train);
        foreach (var junction in c.Plan.Line.Junctions) JunctionZone(c, root, junction);
        var refs = new PlanRefs(c);
        foreach (var wire in wiring) wire(refs);
        if (skipped.Count > 0) c.World.Log.Debug($"{c.Plan.SceneName}: events of kind {string.Join(", ", skipped)} are not part of the scene yet");
    }

    static void SpeedZone(LevelContext c, SceneObject root, SpeedZoneEvent zone)
    {
        c.Name(zone.ObjectName, TriggerVolumes.Lay(c, root, zone.ObjectName, zone.Limit.ToString(), zone.Route, zone.At, zone.Length));
        if (zone.Board) Board(c, root, $"Board{zone.Limit}", zone.Route, zone.At, zone.Side, $"limit{zone.Limit}", () => TracksideBoards.SpeedLimit(zone.Limit));
    }

    static void HornZone(LevelContext c, SceneObject root, HornZoneEvent horn)
    {
        c.Name(horn.ObjectName, TriggerVolumes.Lay(c, root, horn.ObjectName, null, horn.Route, horn.At, horn.Length));
        if (horn.Board) Board(c, root, "WhistleBoard", horn.Route, horn.At - 6f, horn.Side, "whistle", TracksideBoards.Whistle);
    }

    static void Named(LevelContext c, SceneObject root, NamedTriggerEvent named, SortedSet<string> skipped, List<Action<PlanRefs>> wiring)
    {
        var trigger = TriggerVolumes.Lay(c, root, named.ObjectName, named.Tag, named.Route, named.At, named.Length, named.Width, named.Lateral);
        c.Name(named.ObjectName, trigger);
        if (named.Component is not { } component) return;
        if (TriggerWiring.Knows(component)) wiring.Add(refs => TriggerWiring.Fit(refs, trigger, named, PathOf(c, named)));
        else skipped.Add($"namedTrigger with {component}");
    }

    /// <summary>The event's place in the plan, as plan errors name it.</summary>
    static string PathOf(LevelContext c, PlanEvent e) => $"events[{c.Plan.Events.IndexOf(e)}]";

    /// <summary>A signal post beside the line, red until its clearing trigger fires; the train's
    /// upcoming-signal panel measures to it.</summary>
    static void Signal(LevelContext c, SceneObject root, SignalEvent signal, TrainManager train, List<Action<PlanRefs>> wiring)
    {
        var pose = c.Pose(signal.Route, signal.At);
        float lateral = signal.Side == Side.Center ? BoardOffset : signal.Lateral;
        var post = SignalPost.Build(c.Kit, signal.ObjectName, pose.Offset(lateral), LevelContext.Facing(pose), root.Transform);
        c.Name(signal.ObjectName, post);
        c.KeepClear(post.Transform.Position, 6f);
        var clear = TriggerVolumes.Lay(c, root, $"{signal.ObjectName}Clear", null, signal.Route, signal.ClearAt, 6f,
            lateral: signal.ClearSide switch { Side.Left => -signal.ClearOffset, Side.Right => signal.ClearOffset, _ => 0f });
        c.Name($"{signal.ObjectName}Clear", clear);
        var enabler = SignalWiring.Fit(post, clear);
        if (signal.Blocker is { } blocker) enabler.CrossingSignalCollider = Blocker(c, root, signal, blocker);
        wiring.Add(refs => SignalWiring.Wire(refs, enabler, signal, PathOf(c, signal)));
        train.Signal ??= post;
    }

    /// <summary>A barricade across the line just past a signal that something else clears: running
    /// the red strikes it as an obstacle (damage, or the level's end when too fast); green removes it.</summary>
    static SceneObject Blocker(LevelContext c, SceneObject root, SignalEvent signal, string name) =>
        Lineside.ObstacleBuilder.Build(c, root, new ObstacleEvent { Name = name, Type = ObstacleType.Barricade, Route = signal.Route, At = signal.BlockerAt });

    /// <summary>People gathered beside the line; a crowd in one of the train's slots is the one
    /// the horn startles, its first three people the animators the game drives.</summary>
    static void Crowd(LevelContext c, SceneObject root, CrowdEvent crowd, TrainManager train, AnimatorController people)
    {
        var pose = c.Pose(crowd.Route, crowd.At);
        var at = pose.Offset(crowd.Lateral);
        at.Y = MathF.Max(c.Terrain.HeightAt(at.X, at.Z), pose.Position.Y + (MathF.Abs(crowd.Lateral) < 12 ? Prefabs.Stations.Platform.Height : 0));
        var group = c.Kit.Create(crowd.ObjectName, at, LevelContext.Facing(pose), root.Transform);
        c.Name(crowd.ObjectName, group);
        var random = new Random((int)crowd.At * 3 + crowd.Count);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, crowd.Lateral < 0 ? MathF.PI / 2 : -MathF.PI / 2);
        var animators = new List<Animator>();
        for (int i = 0; i < crowd.Count; i++)
        {
            var spot = new Vector3(((float)random.NextDouble() - 0.5f) * 3f, 0, (i - crowd.Count / 2f) * 1.5f);
            animators.Add(Person.Build(c.Kit, $"Person{i + 1}", spot, facing, group.Transform, random, people).GetComponent<Animator>()!);
        }
        Animator? Pick(int i) => i < animators.Count ? animators[i] : null;
        if (crowd.Slot == CrowdSlot.Public)
        {
            train.Public = group;
            (train.Anim, train.Anim2, train.Anim5) = (Pick(0), Pick(1), Pick(2));
        }
        else if (crowd.Slot == CrowdSlot.Public2)
        {
            train.Public2 = group;
            (train.Anim3, train.Anim4, train.Anim6) = (Pick(0), Pick(1), Pick(2));
        }
    }

    /// <summary>A junction zone with no points: entering it can start a scripted train, which is
    /// found by name once every train is built.</summary>
    static void TurnZone(LevelContext c, SceneObject root, JunctionTurnEvent turn, List<Action<PlanRefs>> wiring)
    {
        var zone = TriggerVolumes.Lay(c, root, turn.ObjectName, null, turn.Route, turn.At, turn.Length);
        c.Name(turn.ObjectName, zone);
        var manager = zone.AddComponent<Driving.Junctions.TurnManager>();
        manager._turn = Driving.Junctions.turnmode.NONE;
        if (turn.MovingTrain is not { } name) return;
        wiring.Add(refs =>
        {
            if (refs.Find($"{PathOf(c, turn)}.movingTrain", name) is not { } train) return;
            manager.MovingTrain = train;
            manager.MovingTrainMover = train.GetComponent<Game.Menus.MoveOnTrack>();
        });
    }

    /// <summary>The zone before a junction's points where a held turn button switches them, with a
    /// board showing which way the level's route goes there.</summary>
    static void JunctionZone(LevelContext c, SceneObject root, JunctionPlan junction)
    {
        float from = Math.Max(0, junction.At - junction.ZoneLength);
        var zone = TriggerVolumes.Lay(c, root, junction.Name, null, junction.On, from, junction.At - from);
        zone.SetActive(junction.ActiveAtStart);
        c.Name(junction.Name, zone);
        JunctionPoints.Fit(c, zone, junction);
        bool takesBranch = c.Plan.Route.GetValueOrDefault(junction.Name, RouteChoice.Main) == RouteChoice.Branch;
        int way = takesBranch ? (junction.Turn == Turn.Right ? 1 : -1) : 0;
        Board(c, root, $"{junction.Name}Board", junction.On, from, junction.Turn == Turn.Right ? Side.Left : Side.Right, $"direction{way}", () => TracksideBoards.Direction(way));
    }

    /// <summary>A board facing oncoming trains at <paramref name="at"/>, on the right unless the plan says left.</summary>
    static void Board(LevelContext c, SceneObject root, string name, string route, float at, Side side, string key, Func<ModelBuilder> make)
    {
        var pose = c.Pose(route, Math.Max(0, at));
        float lateral = side == Side.Left ? -BoardOffset : BoardOffset;
        var position = pose.Offset(lateral);
        position.Y = pose.Position.Y;
        var board = c.Kit.Create(name, position, LevelContext.Facing(pose), root.Transform);
        c.Kit.Show(board, c.Kit.Cached(key, () => make().Build(key)), isStatic: true);
    }
}
