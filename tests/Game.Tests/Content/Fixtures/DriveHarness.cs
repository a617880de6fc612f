using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Tests.Content.Fixtures;

/// <summary>
/// The player's train from <see cref="TrainAssembly"/> on a long straight, driven headless at 60
/// frames per second by the game's drive: each frame every wheel gets 15000 × throttle of torque,
/// the body's drag is 0.5 − throttle, and a held brake snaps the throttle to 0, sets the body's
/// drag to 1 and moves each wheel's drag towards 3 by frame time × the brake rate. The train's own
/// rule components are switched off so only this drive acts.
/// </summary>
sealed class DriveHarness
{
    public const float FrameSeconds = 1f / 60f;

    readonly World world = new();
    readonly PlayerTrain train;

    public DriveHarness(int locomotive = 0, float startSpeed = 0f)
    {
        world.AddSystem(new PhysicsWorld());
        world.Scenes.Register("Harness", 1, _ => { });
        world.Scenes.LoadImmediately("Harness");
        TrackPiece? track = null;
        PlayerTrain? built = null;
        world.Build(() =>
        {
            var kit = new PrefabKit(world);
            track = world.Create("Straight").AddComponent<TrackPiece>();
            track.Curve = TrackCurve.Straight(Vector3.Zero, new Vector3(0, 0, 20000));
            built = TrainAssembly.Build(kit, locomotive);
        });
        train = built!;
        train.Manager.Enabled = false;
        foreach (var wheel in train.Wheels) wheel.GetComponent<WheelManager>()!.Enabled = false;
        drive = train.Body.AddComponent<RulesDrive>();
        drive.Train = train;
        train.Place(track!, 100f);
        train.Vehicle.Speed = startSpeed;
    }

    readonly RulesDrive drive;

    public float Throttle { get => drive.Throttle; set => drive.Throttle = value; }
    public bool Braking { get => drive.Braking; set => drive.Braking = value; }
    public float Time { get; private set; }

    /// <summary>Speed along the rail of the reference wheel, in scene units per second.</summary>
    public float WheelSpeed => train.Wheels[0].Velocity.Length();

    /// <summary>The HUD's readout: twice the truncated wheel speed, in km/h.</summary>
    public int Readout => 2 * (int)WheelSpeed;

    public float Distance { get; private set; }

    public void Frame()
    {
        float before = train.Vehicle.Speed;
        world.Frame(FrameSeconds);
        Distance += (before + train.Vehicle.Speed) / 2 * FrameSeconds;
        Time += FrameSeconds;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; the seconds it took, or null past <paramref name="limit"/>.</summary>
    public float? RunUntil(Func<DriveHarness, bool> done, float limit = 300f)
    {
        float start = Time;
        while (Time - start < limit)
        {
            if (done(this)) return Time - start;
            Frame();
        }
        return null;
    }

    public void Run(float seconds)
    {
        float end = Time + seconds;
        while (Time < end) Frame();
    }

    sealed class RulesDrive : Component
    {
        public PlayerTrain Train = null!;
        public float Throttle;
        public bool Braking;

        float Applied => Braking ? 0f : Throttle;

        protected override void Update()
        {
            Train.Body.GetComponent<RailBody>()!.Drag = Braking ? 1f : 0.5f - Applied;
            foreach (var wheel in Train.Wheels)
                wheel.Drag = Braking ? VectorMath.Lerp(wheel.Drag, 3f, Time.DeltaTime * TrainFigures.BrakeRate) : 0f;
        }

        protected override void LateUpdate()
        {
            foreach (var wheel in Train.Wheels) wheel.AddRelativeTorque(new Vector3(Applied * 15000f, 0, 0));
        }
    }
}
