using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Tests.Scenery.Fixtures;

/// <summary>
/// A world with a walker that carries a waypoint mover, a message recorder and walk and idle
/// clips, driven in frames of 1/16 s (a step float sums hit exactly). On the standard line a
/// segment of 4 units at 4 units per second takes exactly 16 frames.
/// </summary>
internal sealed class MoverFixture
{
    public const float Step = 1f / 16f;

    /// <summary>Waypoints 4 units apart along +x.</summary>
    public static readonly Vector3[] Line = [new(0, 0, 0), new(4, 0, 0), new(8, 0, 0)];

    public World World { get; } = new();
    public SceneObject Walker { get; private set; } = null!;
    public WaypointMover Mover { get; private set; } = null!;
    public MessageRecorder Messages { get; private set; } = null!;
    public LegacyAnimation Anim { get; private set; } = null!;

    public PathManager Path(params Vector3[] points) => PathManager.Create(World, "Path", points);

    /// <summary>Builds the walker at <paramref name="at"/> with a linear, speed-based mover on
    /// <paramref name="path"/> that starts by itself, then lets <paramref name="setup"/> change
    /// it as a scene builder would, all before any callback runs.</summary>
    public WaypointMover Build(PathManager? path, Action<WaypointMover>? setup = null, Vector3 at = default, Transform? parent = null)
    {
        World.Build(() =>
        {
            Walker = World.Create("Walker", at, parent);
            Messages = Walker.AddComponent<MessageRecorder>();
            Anim = Walker.AddComponent<LegacyAnimation>();
            Anim.PlayAutomatically = false;
            Anim.AddClip(new AnimationClip("Walk", 1f));
            Anim.AddClip(new AnimationClip("Idle", 1f));
            Mover = Walker.AddComponent<WaypointMover>();
            Mover.pathContainer = path;
            Mover.pathtype = PathKind.Linear;
            Mover.speed = 4;
            Mover.onStart = true;
            Mover.walkAnim = Anim.GetClip("Walk");
            Mover.idleAnim = Anim.GetClip("Idle");
            setup?.Invoke(Mover);
        });
        return Mover;
    }

    public Vector3 Position => Walker.Transform.Position;

    /// <summary>Runs whole frames for <paramref name="seconds"/>.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++) World.Frame(Step);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limitSeconds"/>.</summary>
    public void RunUntil(Func<bool> done, float limitSeconds = 30f)
    {
        for (int i = 0; !done(); i++)
        {
            Assert.True(i * Step < limitSeconds, $"still waiting after {limitSeconds} s");
            World.Frame(Step);
        }
    }

    /// <summary>Puts a "Mark" message with the waypoint's index on every waypoint of the path.</summary>
    public static void MarkEveryWaypoint(WaypointMover mover)
    {
        for (int i = 0; i < mover.pathContainer!.waypoints.Length; i++)
            mover.GetMessageOption(i, 0).Set(0, "Mark", MessageOptions.ValueType.Numeric, i);
    }

    /// <summary>The waypoint indexes of the "Mark" messages received, in order.</summary>
    public int[] Marks => Messages.Received.Where(m => m.Name == "Mark").Select(m => (int)(float)m.Argument!).ToArray();

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
