/*
 * Populates a world with a fixed, repeatable load for timing the engine. Build runs the four
 * building steps inside World.Build, then places the train on the first piece of track, sets its
 * speed and schedules the delayed calls. The steps share the loop, ticker list and collider tally,
 * and scenery must come last because it tops up whatever the others made to the target totals.
 * Track, triggers and scenery are all laid around one circle centred on the origin.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Bench;

/// <summary>
/// The synthetic scene: a closed loop of track with a train on it (body, four wheels, two
/// carriages), 200 trigger volumes across the loop, 500 colliders in all (triggers, the train's
/// parts, scenery boxes), 5,000 scene objects, 1,000 per-frame components and 10,000 repeating
/// delayed calls pending.
/// </summary>
internal sealed class BenchScene
{
    public const int Objects = 5000;
    public const int PerFrameComponents = 1000;
    public const int Colliders = 500;
    public const int Triggers = 200;
    public const int DelayedCalls = 10000;
    const int CallsPerTicker = 100;
    const float LoopRadius = 640f;

    readonly List<TrackPiece> loop = [];
    readonly List<Ticker> tickers = [];
    /// <summary>
    /// Running tally of colliders, kept by hand. BuildScenery reads it to decide how many boxes are
    /// still wanted, so code that adds a collider must also raise it.
    /// </summary>
    int colliders;

    BenchScene()
    {
        World = new World();
        World.AddSystem(new PhysicsWorld());
    }

    public World World { get; }
    public RailVehicle Train { get; private set; } = null!;

    public static BenchScene Build()
    {
        var scene = new BenchScene();
        scene.World.Build(() =>
        {
            scene.BuildLoop();
            scene.BuildTrain();
            scene.BuildTriggers();
            scene.BuildScenery();
        });
        scene.Train.Place(scene.loop[0], 0);
        scene.Train.Speed = 30f;
        var random = new Random(11);
        // The 100 tickers hold 100 calls each. Random first delays within the 10 s period spread
        // the work: 10,000 calls over 10 s is about 17 in each 1/60 s frame, instead of one burst.
        foreach (var ticker in scene.tickers)
            for (int i = 0; i < CallsPerTicker; i++)
                ticker.InvokeRepeating(nameof(Ticker.Tick), (float)random.NextDouble() * 10f, 10f);
        return scene;
    }

    /// <summary>
    /// Walks the whole object tree on every read, which is why BuildScenery reads it once and then
    /// counts for itself.
    /// </summary>
    public int ObjectCount => World.SceneRoots.Sum(CountTree);

    static int CountTree(SceneObject o) => 1 + o.Transform.Children.Sum(c => CountTree(c.SceneObject));

    void BuildLoop()
    {
        var root = World.Create("Track");
        var start = new Vector3(0, 0, -LoopRadius);
        var heading = Vector3.UnitX;
        for (int i = 0; i < 8; i++)
        {
            var piece = World.Create($"Arc{i}", start, root.Transform).AddComponent<TrackPiece>();
            // Eight arcs of 45 degrees make the full 360, each starting at the end and heading of
            // the one before. The curve must be set before its end is read for the next piece.
            piece.Curve = TrackCurve.Arc(start, heading, LoopRadius, -45f);
            (start, heading) = (piece.Curve.End, piece.Curve.EndTangent);
            loop.Add(piece);
        }
    }

    void BuildTrain()
    {
        var engine = World.Create("Engine");
        Train = engine.AddComponent<RailVehicle>();
        var body = engine.AddComponent<RailBody>();
        (body.Mass, body.Height, body.Drag) = (20000, 2, 0.1f);
        AddBox(engine, new Vector3(3, 3, 10), trigger: false);
        var wheels = new RailBody[4];
        for (int i = 0; i < wheels.Length; i++)
        {
            // Offsets come to 1, 3.5, 6 and 8.5 for the wheels; the carriages below follow at 12
            // and 23.
            var wheel = World.Create($"Wheel{i}", engine.Transform).AddComponent<RailBody>();
            (wheel.Mass, wheel.WheelRadius, wheel.MaxAngularVelocity, wheel.Offset, wheel.Height) = (500, 1, 80, 1 + 2.5f * i, 1);
            wheel.SceneObject.AddComponent<SphereCollider>().Radius = 1;
            // The sphere does not go through AddBox, so it is counted here. The train adds 7
            // colliders in all: one body, four wheels and two carriages.
            colliders++;
            wheels[i] = wheel;
        }
        for (int i = 0; i < 2; i++)
        {
            var carriage = World.Create($"Bogi{i}", engine.Transform).AddComponent<RailBody>();
            (carriage.Mass, carriage.Offset, carriage.Height) = (15000, 12 + 11 * i, 2);
            AddBox(carriage.SceneObject, new Vector3(3, 3, 10), trigger: false);
        }
        engine.AddComponent<Throttle>().Wheels = wheels;
    }

    void BuildTriggers()
    {
        var root = World.Create("Triggers");
        for (int i = 0; i < Triggers; i++)
        {
            // Zones are 1.8 degrees apart, about 20 units along the track. The half step starts
            // them at 0.9 degrees, clear of the train's starting point and the joints between
            // arcs.
            float angle = (i + 0.5f) * 2f * MathF.PI / Triggers;
            var zone = World.Create($"Zone{i}", OnCircle(angle, LoopRadius, 1), root.Transform);
            zone.Transform.LookAt(Vector3.Zero);
            AddBox(zone, new Vector3(2, 6, 8), trigger: true);
            zone.AddComponent<PassCounter>();
        }
    }

    void BuildScenery()
    {
        var root = World.Create("Scenery");
        var random = new Random(7);
        // Starts from the objects already made, including the root just created: 9 for track, 7
        // for train, 201 for triggers and 1 here, 218 in all.
        int made = ObjectCount, perFrame = 0;
        while (made < Objects)
        {
            var group = World.Create("Group", root.Transform);
            made++;
            // Both loops test the total because the group itself counts as an object. The
            // remaining 4,782 make 478 full groups of ten, then a group with a single prop.
            for (int i = 0; i < 9 && made < Objects; i++, made++)
            {
                float angle = (float)(random.NextDouble() * 2 * Math.PI);
                // Props stand 20 to 220 units inside or outside the track's centre line, never on
                // it.
                float radius = LoopRadius + (random.Next(2) == 0 ? -1 : 1) * (20 + (float)random.NextDouble() * 200);
                var prop = World.Create("Prop", OnCircle(angle, radius, 2), group.Transform);
                // Each quota is filled by the earliest props, so the first ones carry several
                // components and later ones none. After the train's 7 and the 200 triggers, 293
                // boxes bring the colliders to 500.
                if (colliders < Colliders) AddBox(prop, new Vector3(2, 4, 2), trigger: false);
                if (perFrame++ < PerFrameComponents) prop.AddComponent<Bobber>();
                if (tickers.Count < DelayedCalls / CallsPerTicker) tickers.Add(prop.AddComponent<Ticker>());
            }
        }
    }

    void AddBox(SceneObject o, Vector3 size, bool trigger)
    {
        var box = o.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (size, trigger);
        colliders++;
    }

    static Vector3 OnCircle(float angle, float radius, float height) =>
        new(MathF.Sin(angle) * radius, height, -MathF.Cos(angle) * radius);
}
