using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Hazards;
using TrainGame.Game.Content.Prefabs.Trackside;
using TrainGame.Game.Content.Sounds;
using TrainGame.Game.Hazards;
using TrainGame.Game.Weather;

namespace TrainGame.Game.Content.Levels.Hazards;

/// <summary>
/// The plan's hazards: rocks or a snow mass resting on a slope beside the line, let go by a
/// <see cref="Rockfall"/> volume on the track well before them (a falling-rocks board before it,
/// dust over the slope as they go), so a train that comes on fast meets them crossing the line, and windmills whose turning blades
/// (<see cref="MoverRotator"/>) fail the level if the train meets them (<see cref="Damage"/>).
/// </summary>
static class HazardBuilder
{
    /// <summary>Length of the slope along the track, and of the rockfall's volume, in scene units.</summary>
    const float SlopeLength = 34f, TriggerLength = 10f;

    /// <summary>Name of the falling-rocks board, which drivers watch for.</summary>
    public const string FallingRocksBoard = "FallingRocksBoard";

    /// <summary>How far past the falling-rocks board rocks may come down, in scene units: the
    /// board stands <see cref="BoardLead"/> before the trigger, which plans put 130 units before
    /// the slope's middle, and the train is up to 80 long.</summary>
    public const float CautionStretch = 300f;

    /// <summary>Distance of the board before the trigger, and from the track's centre, in scene units.</summary>
    const float BoardLead = 40f, BoardOffset = 3.3f;

    /// <summary>Seconds the dust hangs over the slope once the rocks are let go.</summary>
    const float DustSeconds = 9f;

    /// <summary>Loudness of the rumble: near the horn's, so it carries over the engine.</summary>
    const float RumbleVolume = 0.85f;

    /// <summary>Nearest a resting rock stands to the track, in scene units, so it has a slope to roll down.</summary>
    const float NearestRock = 9f;

    /// <summary>Distance between rocks of a group along the track, and between groups up the slope, in scene units.</summary>
    const float RockSpacing = 2.1f, GroupSpacing = 2.6f;

    public static void Build(LevelContext c, SceneObject root, HazardEvent hazard)
    {
        if (hazard.Type == HazardType.Windmill) Windmill(c, root, hazard);
        else Slope(c, root, hazard);
    }

    static void Slope(LevelContext c, SceneObject root, HazardEvent hazard)
    {
        var pose = c.Pose(hazard.Route, hazard.At);
        bool left = hazard.Lateral < 0;
        var facing = LevelContext.Facing(pose) * (left ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity);
        // Rocks have torn the fence down and cross the line; a snow slide is still held by its fence.
        var slope = RockSlope.Build(c.Kit, hazard.ObjectName, pose.Position, facing, root.Transform, SlopeLength, open: hazard.Type == HazardType.Rockfall);
        c.Name(hazard.ObjectName, slope);
        c.KeepClear(pose.Offset((left ? -1 : 1) * RockSlope.Reach / 2), RockSlope.Reach / 2 + 4f);
        var trigger = TriggerVolumes.Lay(c, root, $"{hazard.ObjectName}Trigger", null, hazard.Route, hazard.TriggerAt, TriggerLength);
        var fall = trigger.AddComponent<Rockfall>();
        float x = MathF.Max(MathF.Abs(hazard.Lateral), NearestRock);
        if (hazard.Type == HazardType.Snow)
        {
            (fall.Snow, fall.Effect) = SnowMass(c, slope, x + 2f);
            return;
        }
        WarningBoard(c, root, hazard, left);
        // Dust rising off the slope as the rocks go: seen from far down the line.
        var dust = c.Kit.Create("RockDust", new Vector3(13f, RockSlope.SurfaceAt(13f) + 1f, 0), Quaternion.Identity, slope.Transform);
        Prefabs.Effects.Dust(dust, SlopeLength);
        dust.SetActive(false);
        var show = trigger.AddComponent<ShowOnEntry>();
        show.Target = dust;
        show.Seconds = DustSeconds;
        fall.Rumble = Rumble(c, slope);
        for (int g = 0; g < hazard.Groups.Length; g++)
        {
            int size = hazard.Groups[g];
            float up = x + g * GroupSpacing;
            switch (size)
            {
                case 5: fall.Stone = Group(c, slope, "Stone", size, up); break;
                case 7: fall.Stone2 = Group(c, slope, "Stone2", size, up); break;
                case 6: fall.Stone3 = Group(c, slope, "Stone3", size, up); break;
                default: fall.StoneSingle = Single(c, slope, up); break;
            }
        }
    }

    /// <summary>The falling-rocks board beside the line, on the slope's side, before the trigger:
    /// from it to <see cref="CautionStretch"/> units on, rocks may come down.</summary>
    static void WarningBoard(LevelContext c, SceneObject root, HazardEvent hazard, bool left)
    {
        var pose = c.Pose(hazard.Route, MathF.Max(0f, hazard.TriggerAt - BoardLead));
        var board = c.Kit.Create(FallingRocksBoard, pose.Offset(left ? -BoardOffset : BoardOffset), LevelContext.Facing(pose), root.Transform);
        c.Kit.Show(board, c.Kit.Cached("board/fallingRocks", () => TracksideBoards.FallingRocks().Build("board/fallingRocks")), isStatic: true);
    }

    /// <summary>The rumble's source, on the slope the rocks come down. An effect like the others,
    /// it follows the effects volume, and the sound switch silences it with the level's listener.</summary>
    static AudioSource Rumble(LevelContext c, SceneObject slope)
    {
        var source = c.Kit.Create("RockfallRumble", new Vector3(13f, RockSlope.SurfaceAt(13f), 0), Quaternion.Identity, slope.Transform)
            .AddComponent<AudioSource>();
        source.Clip = SoundBank.Shared.RockfallRumble;
        source.Volume = RumbleVolume;
        return source;
    }

    static SceneObject Group(LevelContext c, SceneObject slope, string name, int size, float x)
    {
        var group = c.Kit.Create(name, slope.Transform);
        for (int i = 0; i < size; i++)
        {
            // Staggered up and down the slope so the rocks do not roll as one wall.
            float at = x + (i % 2) * 1.1f;
            float z = (i - (size - 1) / 2f) * RockSpacing;
            Rock(c, group, $"Rock{i + 1}", new Vector3(at, RockSlope.SurfaceAt(at) + Boulders.Radius, z), i);
        }
        return group;
    }

    /// <summary>One rock perched on a crag further up the slope.</summary>
    static SceneObject Single(LevelContext c, SceneObject slope, float x)
    {
        float at = x + 5f;
        var crag = c.Kit.Create("Crag", new Vector3(at, RockSlope.SurfaceAt(at), 0), Quaternion.Identity, slope.Transform);
        c.Kit.Show(crag, c.Kit.Cached("hazard/crag", () => Prefabs.Scenery.Landforms.Rock(HazardPaint.Scree, 2).Build("hazard/crag")), isStatic: true);
        return Rock(c, crag, "StoneSingle", new Vector3(0, 1.4f + Boulders.Radius, 0), 3);
    }

    static SceneObject Rock(LevelContext c, SceneObject parent, string name, Vector3 local, int variant)
    {
        var rock = c.Kit.Create(name, local, Quaternion.CreateFromYawPitchRoll(variant * 1.3f, variant * 0.7f, 0), parent.Transform);
        // The train's collision rules treat a rock that reaches it as an obstacle.
        rock.Tag = "Obstacle";
        string key = $"hazard/boulder/{variant % 4}";
        c.Kit.Show(rock, c.Kit.Cached(key, () => Boulders.Boulder(variant % 4).Build(key)));
        rock.AddComponent<SphereCollider>().Radius = Boulders.Radius;
        var body = rock.AddComponent<RigidBody>();
        body.Mass = Boulders.Mass;
        body.IsKinematic = true;
        return rock;
    }

    static (SceneObject Snow, SceneObject Effect) SnowMass(LevelContext c, SceneObject slope, float x)
    {
        const float radius = 1.5f;
        var snow = c.Kit.Create("Avalanche", new Vector3(x, RockSlope.SurfaceAt(x) + radius, 0), Quaternion.Identity, slope.Transform);
        c.Kit.Show(snow, c.Kit.Cached("hazard/snowMass", () => Boulders.SnowMass().Build("hazard/snowMass")));
        snow.AddComponent<SphereCollider>().Radius = radius;
        var body = snow.AddComponent<RigidBody>();
        body.Mass = 900f;
        body.IsKinematic = true;
        var effect = c.Kit.Create("SnowPlume", snow.Transform);
        WeatherProps.SnowPlume(effect);
        effect.SetActive(false);
        return (snow, effect);
    }

    static void Windmill(LevelContext c, SceneObject root, HazardEvent hazard)
    {
        var pose = c.Pose(hazard.Route, hazard.At);
        var foot = pose.Offset(hazard.Lateral);
        foot.Y = MathF.Min(pose.Position.Y, c.Terrain.HeightAt(foot.X, foot.Z));
        // The blades face oncoming trains, sweeping out towards the line beside them.
        var facing = LevelContext.Facing(pose);
        var (tower, blades) = BladeWindmill.Build(c.Kit, hazard.ObjectName, foot, facing, root.Transform, hazard.HubHeight, hazard.BladeLength);
        var turn = blades.AddComponent<MoverRotator>();
        turn.isRotate = true;
        turn.rotateSpeed = hazard.RotateSpeed;
        turn.RotationDir = rotDirection.Forward;
        blades.AddComponent<Damage>();
        c.Name(hazard.ObjectName, tower);
        c.KeepClear(foot, 8f);
    }
}
