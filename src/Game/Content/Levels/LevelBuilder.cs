using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Shadows;
using TrainGame.Game.Content.Prefabs.People;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Turns a checked plan into a level scene: the run's singletons when the level is the run's first
/// scene, the sky and light, the track, the ground, bridges and tunnels, the stations, the events
/// along the line, the scenery, the player's train at its start, the cameras, the level manager
/// and the HUD, and then hands the game's components every reference they read.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Builds <paramref name="plan"/>; throws <see cref="BuildBudgetExceededException"/>
    /// when the scene would outgrow <paramref name="budget"/> (a level's by default).</summary>
    public static BuiltLevel Build(World world, LevelPlan plan, BuildBudget? budget = null)
    {
        GameSingletons.Ensure(world);
        var c = new LevelContext(world, plan, budget ?? BuildBudget.ForLevel());
        EnvironmentBuilder.Build(c);
        c.Track = TrackLayer.Lay(c);
        Progress(world, 0.05f);
        TrackDressing.Dress(c);
        Progress(world, 0.25f);
        c.Terrain = TerrainBuilder.Plan(c);
        Progress(world, 0.6f);
        TerrainBuilder.Draw(c);
        StructureBuilder.Build(c);
        Progress(world, 0.7f);

        var people = Person.Controller();
        var stations = StationBuilder.Build(c, people);
        // Platforms, station buildings and bridges throw shadows; a tunnel's bore shades its inside.
        foreach (var group in new[] { "Stations", "Structures" })
            if (world.Find(group) is { } built) ShadowCasters.Mark(built);
        CameraSolidsBuilder.Build(c);

        var train = TrainAssembly.Build(c.Kit, GameEnums.i_CurrentTrainSelected);
        PlaceTrain(c, train);
        if (train.Manager.EndCam is { } endCamera) EndCameraFraming.Frame(endCamera, plan);
        Progress(world, 0.8f);
        EventBuilder.Build(c, train.Manager, people);
        Progress(world, 0.88f);
        SceneryBuilder.Build(c);
        Progress(world, 0.95f);

        var intro = plan.Start.IntroCamera is { } target ? CameraRig.Intro(c, target) : null;
        var mainCamera = CameraRig.Main(c, train);
        var level = world.Create("LevelManager").AddComponent<LevelManager>();
        level.LevelTime = plan.LevelTime;
        level.LevelBonus = plan.LevelBonus;
        level.Players = train.Players;

        string levelName = plan.Number > 0 ? $"LEVEL {plan.Number}" : "YOUR LINE";
        var texts = new HudTexts($"{levelName}  ·  {plan.Title.ToUpperInvariant()}", Destination(plan),
            GameManager.instance?.totalCoins ?? 0, world.GetSystem<Engine.Storage.PreferenceStore>()?.GetInt("TutorialDone") == 0);
        var hud = HudBuilder.Build(world, train, level, texts);
        level.CameraEffect = CameraEffectOverlay.Build(hud.Canvas);
        FadeScreens.Fit(world, hud.Canvas);
        Extras.LevelExtras.Fit(c, hud);
        WrongTrackSign.Fit(c, train);

        var manager = train.Manager;
        manager.maincam = mainCamera;
        manager.BloodEffect = Effects.Blood(c.Kit);
        manager._blastEffect = Effects.Blast(c.Kit);
        WireStations(stations, manager, hud.Controller);
        var headlamp = world.Create("HeadlampAuto").AddComponent<Driving.HeadlampAuto>();
        foreach (var tunnel in plan.Line.Structures.Where(s => s.Kind == StructureKind.Tunnel))
            for (float at = tunnel.From - Driving.HeadlampAuto.BeforeTunnel; at <= tunnel.To; at += Driving.HeadlampAuto.NearBore)
                headlamp.Bores.Add(c.Pose(tunnel.Route, Math.Max(0, at)).Position);
        var cutScene = world.Create("CutSceneView").AddComponent<LevelEnd.CutSceneView>();
        cutScene.EndCamera = manager.EndCam;
        cutScene.DrivingHud = hud.GameUI;
        cutScene.Leaving = [.. stations.Where(s => s.Plan.Role == StationRole.End).SelectMany(s => s.Groups)];
        if (intro is not null)
        {
            CameraRig.WireOpening(intro, plan.SceneName, hud, mainCamera, stations.FirstOrDefault(s => s.Plan.Role == StationRole.Start)?.Groups.FirstOrDefault());
            Stopper(c, train);
        }
        // Without an opening to hand over, hint triggers can be met at once.
        else hud.Hints.Manager.Enabled = true;
        return new BuiltLevel(c, train, hud, level, mainCamera, stations);
    }

    /// <summary>Tells a loading card how far the build is; the figures follow where a build's time goes
    /// (the ground's height field is the largest part).</summary>
    static void Progress(World world, float fraction) => world.Scenes.ReportLoadProgress(fraction);

    /// <summary>The locomotive's middle at the plan's start, the whole train on the rails behind it.</summary>
    static void PlaceTrain(LevelContext c, PlayerTrain train)
    {
        float lead = MathF.Max(c.Plan.Start.TrainAt + train.Model.Length / 2, train.Span + 0.5f);
        lead = MathF.Min(lead, c.Geometry.Main.Length);
        var pose = c.Geometry.Main.PoseAt(lead);
        train.Body.Transform.Position = pose.Position;
        train.Body.Transform.Rotation = pose.Rotation;
        // The cab's desk follows the train by itself once shown; until then it waits in its place.
        var cabTarget = train.Body.Transform.Find("CabTarget")!;
        train.Dashboard.Cab.Transform.Position = cabTarget.Position;
        train.Dashboard.Cab.Transform.Rotation = cabTarget.Rotation;
        if (c.Track.At("main", lead) is not { } spot) return;
        var placing = train.Body.AddComponent<TrackPlacement>();
        placing.Piece = spot.Piece;
        placing.Along = spot.Along;
    }

    static void WireStations(List<BuiltStation> stations, TrainManager train, TrainController hud)
    {
        foreach (var s in stations)
        {
            switch (s.Plan.Role)
            {
                case StationRole.End:
                    train.EndStation = s.Root;
                    train.exitpublic = s.Groups.ElementAtOrDefault(0);
                    train.exitpublic2 = s.Groups.ElementAtOrDefault(1);
                    break;
                case StationRole.Station:
                    train.l4Camera_Station = s.Camera;
                    break;
                case StationRole.Station2:
                    train.l4Camera_Station2 = s.Camera;
                    break;
            }
        }
        // The first stop with a gate has "Gate", the second "Gate2", in driving order.
        var gates = stations.Where(s => s.Gate is not null).OrderBy(s => s.Plan.Role).Select(s => s.Gate!).ToList();
        hud.Gate = gates.ElementAtOrDefault(0);
        hud.Gate2 = gates.ElementAtOrDefault(1);
    }

    /// <summary>The end station's name, for the HUD.</summary>
    static string Destination(LevelPlan plan) => plan.Stations.FirstOrDefault(s => s.Role == StationRole.End)?.Title ?? "";

    /// <summary>The red stop lamp ahead of the train at the start platform, tagged "stopper": the
    /// intro puts it out when the doors close.</summary>
    static void Stopper(LevelContext c, PlayerTrain train)
    {
        float at = Math.Min(c.Plan.Start.TrainAt + train.Model.Length / 2 + 9f, c.Geometry.Main.Length);
        var pose = c.Geometry.Main.PoseAt(at);
        var stopper = c.Kit.Create("Stopper", pose.Offset(-2.6f), LevelContext.Facing(pose));
        stopper.Tag = "stopper";
        c.Kit.Show(stopper, new ModelBuilder()
            .Cylinder(0.08f, 2.2f, new Vector3(0, 1.1f, 0), Paint.Steel)
            .Box(new Vector3(0.6f, 0.6f, 0.15f), new Vector3(0, 2.3f, 0), Paint.SignBlack));
        c.Kit.Show(c.Kit.Create("Lamp", new Vector3(0, 2.3f, -0.09f), Quaternion.Identity, stopper.Transform),
            new ModelBuilder().Cylinder(0.2f, 0.04f, Vector3.Zero, Paint.Hex("#FF2A1F"), 'z'), c.Kit.Lamp);
    }
}
