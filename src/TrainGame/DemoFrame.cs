/*
 * Runs a small train round a closed loop and describes each picture of it to the renderer. The
 * constructor builds the fixed scenery and the train's parts once. Frame then advances the moving
 * state from the clock and the held keys, and Fill turns that state into lights, meshes,
 * particles, camera and HUD, so it shows what the last Frame left. The train is placed by one
 * number, the distance along the loop, which LoopPoint turns into a position and OnTrack into a
 * matrix. The y axis points up, and a car's local +z points the way it travels.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Hosting;
using TrainGame.Replay;
using TrainGame.Reporting;

namespace TrainGame;

/// <summary>
/// A stand-in scene drawn straight into the frame description until the game's scenes are
/// connected: a meadow with a loop of track, a station, trees, houses and lamps (all static and
/// merged by the renderer), a small steam train running the loop (dynamic, with smoke), and a
/// HUD with panels, fills, text and icons. W/S change speed, Space brakes, A/D swing the camera;
/// with --autopilot the train holds its speed and stops at the station.
/// </summary>
public sealed class DemoFrame : IRunContent
{
    /// <summary>
    /// Straight is half the length of a straight side, which runs from x = -80 to x = 80. Radius is
    /// that of the half circles and also the z offset of both straights.
    /// </summary>
    const float Straight = 80f, Radius = 55f;
    const float CruiseSpeed = 14f, MaxSpeed = 30f;
    const float StationX = 0f;
    /// <summary>
    /// Four halves of a straight plus one full circle: 320 + 345.58, about 665.58 units.
    /// </summary>
    static readonly float LoopLength = 4 * Straight + 2 * MathF.PI * Radius;

    readonly bool autopilot;
    readonly List<MeshDraw> statics = [];
    /// <summary>
    /// Local places a part within its car. Car is 0 for the engine and 1 or 2 for the wagons, and
    /// it indexes the array of three matrices in Fill.
    /// </summary>
    readonly List<(Mesh Mesh, Material Material, Matrix4x4 Local, int Car)> trainParts = [];
    readonly List<Vector3> lampLights = [];
    readonly List<VisibleText> texts = [];
    readonly Smoke smoke = new();
    /// <summary>
    /// Units along the loop, units per second, radians of camera swing and seconds left to wait at
    /// the station.
    /// </summary>
    float distance = 40f, speed = CruiseSpeed, orbit, stationWait;
    double time;

    /// <summary>
    /// The scene name is only kept for reporting through Scene; the same scenery is built whatever
    /// it is, and null becomes "Demo".
    /// </summary>
    public DemoFrame(string? scene, bool autopilot)
    {
        Scene = scene ?? "Demo";
        this.autopilot = autopilot;
        BuildScenery();
        BuildTrain();
    }

    public string Scene { get; }

    public IReadOnlyDictionary<string, object> Prefs { get; } = new Dictionary<string, object>();

    /// <summary>
    /// The same list each time: Hud clears and refills it on every Fill, so a caller that wants to
    /// keep the texts must copy them.
    /// </summary>
    public IReadOnlyList<VisibleText> Texts => texts;

    /// <summary>
    /// The order matters: speed is changed first, then limited, then used to move the train, and
    /// the smoke comes last so that new puffs leave the chimney at its new place.
    /// </summary>
    public void Frame(World world, FrameInput input)
    {
        float dt = world.Clock.FrameDeltaTime;
        time = world.Clock.Time;
        if (input.IsHeld("A") || input.IsHeld("Left")) orbit -= dt * 1.2f;
        if (input.IsHeld("D") || input.IsHeld("Right")) orbit += dt * 1.2f;
        if (autopilot) Autopilot(dt);
        else
        {
            if (input.IsHeld("W") || input.IsHeld("Up")) speed += 6f * dt;
            if (input.IsHeld("S") || input.IsHeld("Down")) speed -= 6f * dt;
            if (input.IsHeld("Space")) speed -= 14f * dt;
        }
        // The lower limit of 0 stops the brakes from driving the train backwards, which also keeps
        // distance from falling below zero in the next step.
        speed = Math.Clamp(speed, 0f, MaxSpeed);
        // Wraps after a full lap, keeping distance from 0 up to LoopLength.
        distance = (distance + speed * dt) % LoopLength;
        smoke.Update(dt, ChimneyTop(), speed);
    }

    void Autopilot(float dt)
    {
        // Units still to go in the direction of travel. The station lies at 80 along the loop, so
        // a train at 40 has 40 left and one at 100 has about 645.58. Adding LoopLength before the
        // remainder keeps a train that has passed the station from getting a negative result.
        float toStation = (StationX + Straight - distance + LoopLength) % LoopLength;
        if (stationWait > 0) { stationWait -= dt; speed = 0; return; }
        // Inside 60 units the target is a quarter of the way left: 10 at 40 units, 5 at 20. From 6
        // units on it stays at 1.5, because a target that sank to zero would leave the train
        // creeping ever slower without arriving.
        float target = toStation < 60f ? MathF.Max(1.5f, toStation * 0.25f) : CruiseSpeed;
        // Moves speed towards the target without overshooting, losing at most 8 and gaining at
        // most 4 units per second in each second.
        speed += Math.Clamp(target - speed, -8f * dt, 4f * dt);
        if (toStation < 0.8f && speed < 2f) stationWait = 3f;
    }

    /// <summary>
    /// Appends to the point lights, dynamic meshes, particles and UI of the frame and clears none
    /// of them, so what they already hold stays in the picture.
    /// </summary>
    public void Fill(RenderFrame frame, int width, int height)
    {
        frame.Sky = new SkyState(true, new Color(0.22f, 0.45f, 0.82f), new Color(0.78f, 0.86f, 0.94f), 1f);
        frame.Fog = new FogState(true, new Color(0.76f, 0.84f, 0.92f), 90f, 0.0045f);
        frame.Ambient = new Color(0.46f, 0.48f, 0.55f);
        frame.Sun = new DirectionalLightData(true, new Vector3(-0.45f, -1f, 0.35f), new Color(1f, 0.95f, 0.85f), 0.85f);
        // The scenery is handed over only while the frame has none, since it does not change
        // afterwards. StaticVersion goes up with it to mark the new contents.
        if (frame.Static.Count == 0)
        {
            frame.Static.AddRange(statics);
            frame.StaticVersion++;
        }
        foreach (var lamp in lampLights) frame.PointLights.Add(new PointLightData(lamp, new Color(1f, 0.85f, 0.55f), 0.6f, 12f));

        var cars = new Matrix4x4[3];
        // Each car trails the one ahead by 9.5 units, leaving a gap of 0.9 between wagon roofs 8.6
        // long. The result may be negative just after the start of a lap, which LoopPoint wraps
        // round.
        for (int car = 0; car < cars.Length; car++) cars[car] = OnTrack(distance - car * 9.5f);
        // With row vectors the left matrix applies first: the part is placed in its car, then the
        // car on the track.
        foreach (var (mesh, material, local, car) in trainParts) frame.Dynamic.Add(new MeshDraw(mesh, local * cars[car], material));
        // The headlight sits in engine space, just ahead of the lamp box at z = 4.75, and so turns
        // with the engine.
        frame.PointLights.Add(new PointLightData(Vector3.Transform(new Vector3(0, 1.8f, 5.5f), cars[0]), new Color(1f, 0.95f, 0.8f), 1.4f, 22f));
        smoke.Draw(frame.Particles);
        Burst(frame.Particles);
        frame.Camera = ChaseCamera(cars[0]);
        Hud(frame.Ui, width, height);
    }

    /// <summary>
    /// Places the eye 22 units from the engine horizontally and 5.5 above the target point. A swing
    /// of zero would be straight behind the train; the fixed 0.55 radians gives a view from one
    /// side until the player turns it.
    /// </summary>
    CameraView ChaseCamera(Matrix4x4 loco)
    {
        var target = Vector3.Transform(new Vector3(0, 3.5f, 0), loco);
        // The third row of the matrix is the car's local z axis in world space, which is its
        // direction of travel.
        var forward = Vector3.Normalize(new Vector3(loco.M31, 0, loco.M33));
        var right = new Vector3(forward.Z, 0, -forward.X);
        float swing = orbit + 0.55f;
        var eye = target - forward * (MathF.Cos(swing) * 22f) + right * (MathF.Sin(swing) * 22f) + new Vector3(0, 5.5f, 0);
        return new CameraView(eye, LookRotation(target - eye), 55f, 0.3f, 900f);
    }

    /// <summary>
    /// Builds a rotation whose rows are the right, up and forward axes, taking local +z to the
    /// direction. The direction must be neither zero nor vertical, or a cross product or
    /// normalisation breaks down; the eye's horizontal offset in ChaseCamera ensures that.
    /// </summary>
    static Quaternion LookRotation(Vector3 direction)
    {
        var f = Vector3.Normalize(direction);
        var r = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1));
    }

    // ---- track geometry: a loop of two straights along x and two half circles ----

    static Vector3 LoopPoint(float s)
    {
        // The remainder in C# keeps the sign of its left side, so one more lap is added and the
        // remainder taken again. For example, -4.5 becomes about 661.08.
        s = ((s % LoopLength) + LoopLength) % LoopLength;
        float arc = MathF.PI * Radius;
        // The first straight runs towards +x along z = -Radius. Distance 0 is its corner at (-80,
        // -55), and distance 80 is its middle, by the station.
        if (s < 2 * Straight) return new(-Straight + s, 0, -Radius);
        s -= 2 * Straight;
        // The half circle round (Straight, 0) takes the angle from -90 to +90 degrees, joining the
        // ends of the two straights. Dividing by Radius turns arc length into radians, so speed
        // stays even through the bend.
        if (s < arc) { float a = -MathF.PI / 2 + s / Radius; return new(Straight + Radius * MathF.Cos(a), 0, Radius * MathF.Sin(a)); }
        s -= arc;
        // The second straight runs back towards -x along z = +Radius.
        if (s < 2 * Straight) return new(Straight - s, 0, Radius);
        s -= 2 * Straight;
        // The last half circle goes from 90 to 270 degrees round (-Straight, 0) and ends where
        // distance 0 begins.
        float b = MathF.PI / 2 + s / Radius;
        return new(-Straight + Radius * MathF.Cos(b), 0, Radius * MathF.Sin(b));
    }

    /// <summary>
    /// Takes the direction between two points 0.1 apart, which needs no separate case for straights
    /// and bends and works across the lap's end because LoopPoint wraps.
    /// </summary>
    static Vector3 LoopTangent(float s) => Vector3.Normalize(LoopPoint(s + 0.05f) - LoopPoint(s - 0.05f));

    /// <summary>
    /// Turns local +z to the tangent, then moves to the point on the track. On the first straight
    /// the tangent is +x, giving a quarter turn.
    /// </summary>
    static Matrix4x4 OnTrack(float s, float y = 0)
    {
        var t = LoopTangent(s);
        return Matrix4x4.CreateRotationY(MathF.Atan2(t.X, t.Z)) * Matrix4x4.CreateTranslation(LoopPoint(s) + new Vector3(0, y, 0));
    }

    /// <summary>
    /// The loop is the set of points at Radius from the line between the two bend centres, so this
    /// measures the distance to that line and compares it with Radius. The point (0, -63) gives 8
    /// and the origin gives 55. Height is ignored.
    /// </summary>
    static float DistanceToLoop(Vector3 p)
    {
        float dx = MathF.Max(MathF.Abs(p.X) - Straight, 0);
        return MathF.Abs(MathF.Sqrt(dx * dx + p.Z * p.Z) - Radius);
    }

    // ---- scenery ----

    void BuildScenery()
    {
        // White lets the colours stored in the vertices of the ground and ballast show unchanged.
        var white = new Material(Color.White);
        statics.Add(new MeshDraw(Ground(), Matrix4x4.Identity, white));
        statics.Add(new MeshDraw(TrackStrip("ballast", [(-2.3f, 0f), (-1.6f, 0.32f), (1.6f, 0.32f), (2.3f, 0f)], new Color(0.55f, 0.5f, 0.46f)), Matrix4x4.Identity, white));
        var steel = new Material(new Color(0.62f, 0.62f, 0.66f));
        foreach (float side in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            statics.Add(new MeshDraw(TrackStrip("rail", [(side - 0.07f, 0.4f), (side - 0.05f, 0.56f), (side + 0.05f, 0.56f), (side + 0.07f, 0.4f)], Color.White), Matrix4x4.Identity, steel));
        var sleeper = Shapes.Box(new Vector3(2.5f, 0.12f, 0.28f));
        var wood = new Material(new Color(0.42f, 0.3f, 0.22f));
        for (float s = 0; s < LoopLength; s += 0.85f) statics.Add(new MeshDraw(sleeper, OnTrack(s, 0.38f), wood));

        // The fixed seed gives the same wood at each start. Adding or reordering a draw from it
        // moves the trees that follow.
        var random = new Random(7);
        var trunk = Shapes.Cylinder(0.28f, 2.2f, 8);
        var crown = Shapes.Cone(1.7f, 4.6f, 10);
        var bark = new Material(new Color(0.4f, 0.28f, 0.18f));
        Material[] leaves = [new(new Color(0.22f, 0.5f, 0.24f)), new(new Color(0.3f, 0.56f, 0.22f)), new(new Color(0.18f, 0.42f, 0.26f))];
        // Counts accepted trees only; a refused spot is drawn again, so the loop needs enough free
        // ground to finish.
        for (int placed = 0; placed < 280;)
        {
            var p = new Vector3(random.NextSingle() * 380 - 190, 0, random.NextSingle() * 380 - 190);
            // Keeps trees 7 units off the track centre and out of a box round the station, from x
            // = -28 to 28 and z = -75 to -51.
            if (DistanceToLoop(p) < 7 || (MathF.Abs(p.X - StationX) < 28 && MathF.Abs(p.Z + Radius + 8) < 12)) continue;
            // Sinks the trunk slightly so that its foot does not hang in the air on a slope.
            p.Y = Height(p.X, p.Z) - 0.1f;
            float k = 0.7f + random.NextSingle() * 0.7f;
            var world = Matrix4x4.CreateScale(k) * Matrix4x4.CreateRotationY(random.NextSingle() * 6.3f) * Matrix4x4.CreateTranslation(p);
            statics.Add(new MeshDraw(trunk, world, bark));
            // The lift comes before the tree's own matrix, so it scales with the tree and the
            // crown still overlaps the top of the 2.2 high trunk.
            statics.Add(new MeshDraw(crown, Matrix4x4.CreateTranslation(0, 1.6f, 0) * world, leaves[placed % leaves.Length]));
            placed++;
        }

        var houseBody = Shapes.Box(new Vector3(6, 4, 5));
        var roof = Shapes.Roof(new Vector3(6.6f, 2.2f, 5.6f));
        Material[] walls = [new(new Color(0.93f, 0.88f, 0.76f)), new(new Color(0.95f, 0.95f, 0.93f)), new(new Color(0.72f, 0.82f, 0.9f))];
        Material[] roofs = [new(new Color(0.7f, 0.27f, 0.2f)), new(new Color(0.35f, 0.35f, 0.4f))];
        for (int i = 0; i < 26; i++)
        {
            // 26 steps of 0.24 radians go just once round. The ellipse is at least 150 by 110,
            // outside the track's reach of 135 by 55, and the remainders vary the distance from
            // house to house.
            float a = i * 0.24f + 0.3f;
            var p = new Vector3(MathF.Cos(a) * (150 + i % 3 * 12), 0, MathF.Sin(a) * (110 + i % 4 * 10));
            p.Y = Height(p.X, p.Z) - 0.2f;
            // The quarter turn less the angle points the house's local z axis outwards from the
            // middle.
            var world = Matrix4x4.CreateRotationY(-a + 1.57f) * Matrix4x4.CreateTranslation(p);
            // A box is centred on its origin and needs half its height of 4 to stand on the
            // ground, while a roof starts at its own y = 0 and goes straight to 4.
            statics.Add(new MeshDraw(houseBody, Matrix4x4.CreateTranslation(0, 2, 0) * world, walls[i % walls.Length]));
            statics.Add(new MeshDraw(roof, Matrix4x4.CreateTranslation(0, 4, 0) * world, roofs[i % roofs.Length]));
        }
        BuildStation();
    }

    void BuildStation()
    {
        var concrete = new Material(new Color(0.6f, 0.58f, 0.56f));
        var trim = new Material(new Color(0.9f, 0.75f, 0.2f));
        var canopy = new Material(new Color(0.25f, 0.42f, 0.55f));
        var post = new Material(new Color(0.2f, 0.2f, 0.22f));
        var lamp = new Material(new Color(1f, 0.9f, 0.6f)) { Emission = new Color(1f, 0.85f, 0.45f) };
        // The platform's centre line. With a depth of 4.6 its edge lies 1.9 from the track centre,
        // which clears the widest car parts, 1.45 to each side.
        float z = -Radius - 4.2f;
        statics.Add(new MeshDraw(Shapes.Box(new Vector3(44, 1.0f, 4.6f)), Matrix4x4.CreateTranslation(StationX, 0.5f, z), concrete));
        statics.Add(new MeshDraw(Shapes.Box(new Vector3(44, 0.05f, 0.35f)), Matrix4x4.CreateTranslation(StationX, 1.02f, z + 2.05f), trim));
        statics.Add(new MeshDraw(Shapes.Box(new Vector3(30, 0.3f, 5.4f)), Matrix4x4.CreateTranslation(StationX, 5.2f, z - 0.2f), canopy));
        statics.Add(new MeshDraw(Shapes.Box(new Vector3(14, 5, 6)), Matrix4x4.CreateTranslation(StationX, 2.5f, z - 6.5f), new Material(new Color(0.82f, 0.6f, 0.45f))));
        statics.Add(new MeshDraw(Shapes.Roof(new Vector3(15, 2.5f, 7)), Matrix4x4.CreateTranslation(StationX, 5f, z - 6.5f), new Material(new Color(0.45f, 0.22f, 0.18f))));
        var pole = Shapes.Cylinder(0.12f, 4.2f, 8);
        var head = Shapes.Box(new Vector3(0.5f, 0.35f, 0.5f));
        // Four lamps at x = -12, -4, 4 and 12. Emission only makes the head glow; the light on the
        // surroundings comes from the point that Fill reads from lampLights, set a little below
        // the head and nearer the track.
        for (int i = 0; i < 4; i++)
        {
            float x = StationX - 12 + i * 8;
            statics.Add(new MeshDraw(pole, Matrix4x4.CreateTranslation(x, 1f, z - 1.2f), post));
            statics.Add(new MeshDraw(head, Matrix4x4.CreateTranslation(x, 4.9f, z - 1.2f), lamp));
            lampLights.Add(new Vector3(x, 4.6f, z - 0.5f));
        }
    }

    /// <summary>
    /// Flat within 18 units of the track centre, so the track and station stand on level ground.
    /// Beyond that the factor grows by 0.06 per unit up to 6: at 68 units from the track it is 3.
    /// The waves in hills can dip below zero, so hollows are possible.
    /// </summary>
    static float Height(float x, float z)
    {
        float away = MathF.Max(DistanceToLoop(new Vector3(x, 0, z)) - 18f, 0f);
        float hills = 1.6f + MathF.Sin(x * 0.031f) + MathF.Cos(z * 0.027f + 1.3f) + 0.5f * MathF.Sin((x + z) * 0.07f);
        return MathF.Min(away * 0.06f, 6f) * hills;
    }

    static Mesh Ground()
    {
        const int cells = 60;
        const float size = 440f, step = size / cells;
        var b = new Shapes.Builder();
        for (int j = 0; j <= cells; j++)
        {
            for (int i = 0; i <= cells; i++)
            {
                float x = -size / 2 + i * step, z = -size / 2 + j * step;
                float h = Height(x, z);
                // The normal comes from the height difference across two units in x and in z, with
                // the 2 as its matching upward part.
                var n = Vector3.Normalize(new Vector3(Height(x - 1, z) - Height(x + 1, z), 2f, Height(x, z - 1) - Height(x, z + 1)));
                float shade = 0.5f + 0.5f * MathF.Sin(x * 0.11f + MathF.Cos(z * 0.09f) * 2f);
                var grass = Color.Lerp(new Color(0.36f, 0.58f, 0.26f), new Color(0.46f, 0.64f, 0.3f), shade);
                // Grass fades to a drier tone with height, fully so from 12 upwards; Height may be
                // negative, which leaves the factor below zero.
                b.Vertex(new Vector3(x, h, z), n, Color.Lerp(grass, new Color(0.5f, 0.55f, 0.34f), MathF.Min(h / 12f, 1f)));
            }
        }
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                // A row holds cells + 1 vertices, so c is the vertex one row on from a. For i = 2
                // and j = 1, a is 63 and c is 124. The vertex loop must keep adding x fastest for
                // this to hold.
                int a = j * (cells + 1) + i, c = a + cells + 1;
                b.Triangle(a, c, a + 1, Vector3.UnitY);
                b.Triangle(a + 1, c, c + 1, Vector3.UnitY);
            }
        }
        return b.Build("ground");
    }

    /// <summary>A profile (sideways offset, height) swept around the loop.</summary>
    static Mesh TrackStrip(string name, (float X, float Y)[] profile, Color color)
    {
        var b = new Shapes.Builder();
        const float step = 2f;
        // Rounds down to 332 rows, and the next distance formula stretches them over the whole
        // loop, about 2.005 apart. The last row repeats the first position, which closes the strip
        // without a gap.
        int rows = (int)(LoopLength / step);
        for (int r = 0; r <= rows; r++)
        {
            float s = r * LoopLength / rows;
            var p = LoopPoint(s);
            var t = LoopTangent(s);
            // Points to the right of travel, so a positive profile X lies outside the loop.
            var side = new Vector3(t.Z, 0, -t.X);
            for (int k = 0; k + 1 < profile.Length; k++)
            {
                // Each profile segment adds its own two vertices instead of sharing them with its
                // neighbour, which keeps the edges between faces sharp.
                var a = p + side * profile[k].X + Vector3.UnitY * profile[k].Y;
                var c = p + side * profile[k + 1].X + Vector3.UnitY * profile[k + 1].Y;
                var up = Vector3.Normalize(Vector3.Cross(c - a, t));
                // Makes the result independent of the profile's direction. A segment must not be
                // exactly vertical, as it would then have no upward side to choose; the rail's
                // sides lean by 0.02 for their height of 0.16.
                if (up.Y < 0) up = -up;
                b.Vertex(a, up, color);
                b.Vertex(c, up, color);
            }
        }
        // Two vertices per segment: the ballast's four points make three segments and 6 vertices
        // per row. The index sums below depend on this layout.
        int perRow = (profile.Length - 1) * 2;
        for (int r = 0; r < rows; r++)
        {
            for (int k = 0; k + 1 < profile.Length; k++)
            {
                int a = r * perRow + k * 2, n = a + perRow;
                b.Quad(a, a + 1, n + 1, n, Vector3.UnitY);
            }
        }
        return b.Build(name);
    }

    // ---- train ----

    void BuildTrain()
    {
        var red = new Material(new Color(0.72f, 0.12f, 0.1f));
        var black = new Material(new Color(0.12f, 0.12f, 0.13f));
        var gold = new Material(new Color(0.95f, 0.75f, 0.25f));
        var green = new Material(new Color(0.12f, 0.38f, 0.3f));
        var window = new Material(new Color(1f, 0.92f, 0.7f)) { Emission = new Color(0.5f, 0.42f, 0.25f) };
        var lamp = new Material(Color.White) { Emission = new Color(1f, 1f, 0.85f) };
        var wheel = Shapes.Cylinder(0.55f, 0.16f, 14);
        // Lays the upright cylinder on its side, its height now pointing towards -x, to make an
        // axle direction across the car.
        var wheelTurn = Matrix4x4.CreateRotationZ(MathF.PI / 2);

        Part(Shapes.Box(new Vector3(2.6f, 0.4f, 9.5f)), black, new Vector3(0, 1.1f, 0), 0);
        // The turn about x points the cylinder's height forwards, so the boiler reaches from z =
        // -1.6 to 4.4.
        Part(Shapes.Cylinder(1.05f, 6.0f, 18), red, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2.4f, -1.6f), 0);
        Part(Shapes.Cylinder(0.32f, 1.3f, 12), black, new Vector3(0, 3.2f, 3.4f), 0);
        Part(Shapes.Box(new Vector3(2.6f, 2.6f, 2.8f)), red, new Vector3(0, 2.6f, -3.2f), 0);
        Part(Shapes.Box(new Vector3(2.9f, 0.2f, 3.2f)), black, new Vector3(0, 4.0f, -3.2f), 0);
        Part(Shapes.Box(new Vector3(2.2f, 0.12f, 6.1f)), gold, new Vector3(0, 2.45f, 0.05f), 0);
        Part(Shapes.Box(new Vector3(0.5f, 0.5f, 0.2f)), lamp, new Vector3(0, 2.4f, 4.75f), 0);
        for (int i = 0; i < 3; i++)
            foreach (float x in WheelSides)
                Part(wheel, black, wheelTurn * Matrix4x4.CreateTranslation(x, 0.95f, -2.8f + i * 2.4f), 0);

        // These numbers must stay below the size of the cars array in Fill, so a third wagon needs
        // a larger array there.
        for (int car = 1; car <= 2; car++)
        {
            Part(Shapes.Box(new Vector3(2.7f, 2.5f, 8.4f)), green, new Vector3(0, 2.45f, 0), car);
            Part(Shapes.Box(new Vector3(2.9f, 0.25f, 8.6f)), black, new Vector3(0, 3.8f, 0), car);
            Part(Shapes.Box(new Vector3(2.76f, 0.7f, 6.8f)), window, new Vector3(0, 2.9f, 0), car);
            for (int i = 0; i < 2; i++)
                foreach (float x in WheelSides)
                    Part(wheel, black, wheelTurn * Matrix4x4.CreateTranslation(x, 0.95f, -2.8f + i * 5.6f), car);
        }
    }

    /// <summary>Where a wheel's hub goes on each side: a turned wheel reaches 0.16 towards −x.</summary>
    static readonly float[] WheelSides = [-1.04f, 1.2f];

    void Part(Mesh mesh, Material material, Vector3 offset, int car) => Part(mesh, material, Matrix4x4.CreateTranslation(offset), car);

    /// <summary>
    /// Lifts each part by 0.3 after its own placing, so the heights written in BuildTrain are 0.3
    /// below those in car space.
    /// </summary>
    void Part(Mesh mesh, Material material, Matrix4x4 local, int car) =>
        trainParts.Add((mesh, material, local * Matrix4x4.CreateTranslation(0, 0.3f, 0), car));

    /// <summary>
    /// The chimney starts at 3.2, is 1.3 high and is lifted by 0.3, ending at 4.8; puffs start 0.1
    /// above that. Change this point together with the chimney in BuildTrain.
    /// </summary>
    Vector3 ChimneyTop() => Vector3.Transform(new Vector3(0, 4.9f, 3.4f), OnTrack(distance));

    /// <summary>Sparks over the station every few seconds.</summary>
    void Burst(List<ParticleDraw> particles)
    {
        // The burst has no stored state: each spark's place follows from the seconds since the
        // current six-second round began, and nothing is drawn after 2.2.
        float t = (float)(time % 6.0);
        if (t > 2.2f) return;
        var center = new Vector3(StationX, 7f, -Radius - 4f);
        for (int i = 0; i < 90; i++)
        {
            // The step is the golden angle in radians, which spreads successive sparks evenly
            // round the circle. As 37 and 90 share no factor, each of the 90 heights occurs once,
            // in mixed order: 0, 37, 74, 21 and so on.
            float a = i * 2.39996f, up = (i * 37 % 90) / 90f;
            var dir = new Vector3(MathF.Cos(a) * (1 - up * 0.5f), up * 1.4f - 0.2f, MathF.Sin(a) * (1 - up * 0.5f));
            // Straight flight at 7 units per second along dir, with a fall that grows with the
            // square of time.
            var p = center + dir * (t * 7f) + new Vector3(0, -2.5f * t * t, 0);
            var c = Color.Lerp(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.35f, 0.2f), (i % 5) / 4f);
            // Opaque for the first 0.44 seconds, then fading to 0.2 at the end.
            particles.Add(new ParticleDraw(p, 0.5f, c.WithAlpha(Math.Clamp(1.2f - t / 2.2f, 0, 1))));
        }
    }

    /// <summary>
    /// A ring of puffs with fixed storage: a new puff overwrites the slot at next, and an age of
    /// float.MaxValue marks a slot not used yet.
    /// </summary>
    sealed class Smoke
    {
        const int Capacity = 140;
        readonly Vector3[] position = new Vector3[Capacity];
        readonly float[] age = Enumerable.Repeat(float.MaxValue, Capacity).ToArray();
        int next;
        float sinceEmit;

        public void Update(float dt, Vector3 chimney, float trainSpeed)
        {
            // Ages the old puffs before adding new ones, so a new puff is first drawn at the
            // chimney itself.
            for (int i = 0; i < Capacity; i++)
            {
                if (age[i] == float.MaxValue) continue;
                age[i] += dt;
                position[i] += new Vector3(0.4f, 1.8f, 0.2f) * dt;
            }
            sinceEmit += dt;
            // At 20 puffs a second and 4 seconds of visible life about 80 slots are in use, so a
            // steady run overwrites only faded puffs. A standing train gives 5 a second.
            float interval = trainSpeed > 0.5f ? 0.05f : 0.2f;
            // Keeps the remainder for the next frame, making the rate independent of frame length.
            // A frame of 0.1 seconds at speed adds about two puffs, both at the same point.
            while (sinceEmit >= interval)
            {
                sinceEmit -= interval;
                position[next] = chimney;
                age[next] = 0;
                next = (next + 1) % Capacity;
            }
        }

        public void Draw(List<ParticleDraw> particles)
        {
            for (int i = 0; i < Capacity; i++)
            {
                float a = age[i];
                // Faded puffs are skipped here but keep their slot until the ring comes round to
                // it.
                if (a > 4f) continue;
                // At 2 seconds a puff has grown from 0.9 to 3.5 and has half its first opacity.
                float fade = 1f - a / 4f;
                particles.Add(new ParticleDraw(position[i], 0.9f + a * 1.3f, new Color(0.82f, 0.82f, 0.85f, 0.55f * fade)));
            }
        }
    }

    // ---- HUD ----

    void Hud(List<UiDrawCommand> ui, int width, int height)
    {
        texts.Clear();
        // The layout below is written for 1280 by 720 and scaled by the smaller ratio, so it fits
        // in both directions: 1920 by 1080 gives 1.5, and 1280 by 1024 gives 1.
        float k = MathF.Min(width / 1280f, height / 720f);
        var dark = new Color(0.08f, 0.1f, 0.14f, 0.72f);
        var light = new Color(0.96f, 0.97f, 1f);
        var accent = new Color(1f, 0.78f, 0.22f);

        Panel(ui, k, 20, 20, 210, 56, dark, 28);
        Icon(ui, k, "coin", 28, 26, 44, 44, accent);
        Text(ui, k, "HUD/Coins/Value", 82, 20, 140, 56, TextAlign.Left, new TextRun("1,250", 30, light, true));

        Panel(ui, k, 490, 16, 300, 64, dark, 18);
        Text(ui, k, "HUD/Level/Title", 490, 18, 300, 34, TextAlign.Center,
            new TextRun("LEVEL ", 22, accent, true), new TextRun("1", 22, light, true), new TextRun("  Green Valley", 20, light, false));
        // Counts down from 2:45 and holds at 0 so that the clock never shows a negative time.
        int seconds = Math.Max(0, 165 - (int)time);
        Text(ui, k, "HUD/Level/Clock", 490, 46, 300, 30, TextAlign.Center, new TextRun($"{seconds / 60:00}:{seconds % 60:00}", 22, light, false));

        // The rows of buttons are laid out from the right edge leftwards, so the first name in the
        // list is the rightmost button.
        float x = 1280 - 20 - 56;
        foreach (var name in (ReadOnlySpan<string>)["pause", "sound_on", "settings"])
        {
            Panel(ui, k, x, 20, 56, 56, dark, 28);
            Icon(ui, k, name, x + 12, 32, 32, 32, light);
            x -= 66;
        }

        // Treats a unit as a metre: the cruising speed of 14 shows as 50, and the top speed of 30
        // gives 108, filling 0.9 of the dial.
        float kmh = speed * 3.6f;
        Panel(ui, k, 20, 560, 170, 140, dark, 20);
        Panel(ui, k, 35, 570, 120, 120, new Color(1, 1, 1, 0.12f), 60);
        ui.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Panel, Position = new Vector2(35, 570) * k, Size = new Vector2(120, 120) * k, CornerRadius = 60 * k,
            Color = accent, FillMethod = FillMethod.Radial360, Fill = Math.Clamp(kmh / 120f, 0, 1), FillOrigin = 0,
        });
        // Added after the filled dial so as to cover its middle, leaving a ring 12 units wide.
        Panel(ui, k, 47, 582, 96, 96, new Color(0.1f, 0.12f, 0.16f, 1f), 48);
        Text(ui, k, "HUD/Speed/Value", 35, 600, 120, 40, TextAlign.Center, new TextRun($"{(int)kmh}", 36, light, true));
        Text(ui, k, "HUD/Speed/Unit", 35, 636, 120, 24, TextAlign.Center, new TextRun("km/h", 16, new Color(0.75f, 0.8f, 0.88f), false));
        Panel(ui, k, 160, 575, 18, 110, new Color(1, 1, 1, 0.15f), 9);
        // The fill needs no limit of its own, since Frame keeps speed between 0 and MaxSpeed.
        ui.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Panel, Position = new Vector2(160, 575) * k, Size = new Vector2(18, 110) * k, CornerRadius = 9 * k,
            Color = new Color(0.35f, 0.85f, 0.45f), FillMethod = FillMethod.Vertical, Fill = speed / MaxSpeed, FillOrigin = 0,
        });

        x = 1280 - 20 - 72;
        foreach (var name in (ReadOnlySpan<string>)["brake", "reverse", "door", "camera", "light", "horn"])
        {
            var color = name == "brake" ? new Color(0.85f, 0.2f, 0.2f, 0.9f) : dark;
            Panel(ui, k, x, 628, 72, 72, color, 18);
            Icon(ui, k, name, x + 14, 642, 44, 44, light);
            x -= 82;
        }

        string[] all = ["arrow_left", "arrow_up", "arrow_down", "arrow_right", "play", "coin", "lock", "star", "home", "retry", "next", "close",
            "sound_off", "gift", "chest", "video", "garage", "map", "check", "unknown"];
        // The height follows the number of icons, at 23.5 units each plus a margin.
        Panel(ui, k, 20, 96, 44, 20 + all.Length * 23.5f, dark, 14);
        for (int i = 0; i < all.Length; i++) Icon(ui, k, all[i], 28, 106 + i * 23.5f, 28, 20, light);

        ui.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Panel, Position = new Vector2(1125, 100) * k, Size = new Vector2(130, 38) * k, CornerRadius = 10 * k,
            Color = new Color(0.9f, 0.22f, 0.3f), Rotation = 12,
        });
        // Built by hand because the Text helper sets no rotation. The font size must therefore be
        // scaled here, and the text listed in texts separately.
        ui.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text, Position = new Vector2(1125, 100) * k, Size = new Vector2(130, 38) * k, Rotation = 12, Color = Color.White,
            Runs = [new TextRun(autopilot ? "AUTOPILOT" : "DEMO", 22 * k, Color.White, true)], Align = TextAlign.Center,
        });
        texts.Add(new VisibleText("HUD/Badge", autopilot ? "AUTOPILOT" : "DEMO"));
    }

    /// <summary>
    /// Takes layout units and scales place, size and corner radius together, so rounded shapes keep
    /// their form in any window.
    /// </summary>
    static void Panel(List<UiDrawCommand> ui, float k, float x, float y, float w, float h, Color color, float radius) =>
        ui.Add(new UiDrawCommand { Kind = UiDrawKind.Panel, Position = new Vector2(x, y) * k, Size = new Vector2(w, h) * k, Color = color, CornerRadius = radius * k });

    static void Icon(List<UiDrawCommand> ui, float k, string name, float x, float y, float w, float h, Color color) =>
        ui.Add(new UiDrawCommand { Kind = UiDrawKind.Icon, Icon = name, Position = new Vector2(x, y) * k, Size = new Vector2(w, h) * k, Color = color });

    /// <summary>
    /// Scales the font with the box, and records the runs joined into one string under path, as in
    /// "LEVEL 1  Green Valley".
    /// </summary>
    void Text(List<UiDrawCommand> ui, float k, string path, float x, float y, float w, float h, TextAlign align, params TextRun[] runs)
    {
        var scaled = runs.Select(r => r with { Size = r.Size * k }).ToArray();
        ui.Add(new UiDrawCommand { Kind = UiDrawKind.Text, Position = new Vector2(x, y) * k, Size = new Vector2(w, h) * k, Runs = scaled, Align = align, Color = Color.White });
        texts.Add(new VisibleText(path, string.Concat(runs.Select(r => r.Text))));
    }

    /// <summary>Simple meshes for the demo, wound clockwise seen from outside.</summary>
    static class Shapes
    {
        public sealed class Builder
        {
            readonly List<Vector3> positions = [], normals = [];
            readonly List<Color> colors = [];
            readonly List<int> indices = [];

            /// <summary>
            /// Returns the index by which triangles refer to the vertex.
            /// </summary>
            public int Vertex(Vector3 p, Vector3 n, Color c)
            {
                positions.Add(p);
                normals.Add(n);
                colors.Add(c);
                return positions.Count - 1;
            }

            /// <summary>Adds a triangle, ordering it so it faces <paramref name="outward"/>.</summary>
            public void Triangle(int a, int b, int c, Vector3 outward)
            {
                // The sign of the cross product against outward tells which way the order a, b, c
                // faces; swapping b and c turns it round. Callers can thus list corners in either
                // direction.
                var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                if (Vector3.Dot(facing, outward) < 0) (b, c) = (c, b);
                indices.Add(a); indices.Add(b); indices.Add(c);
            }

            /// <summary>
            /// Splits along the diagonal from a to c, so the corners must follow one another round
            /// the edge.
            /// </summary>
            public void Quad(int a, int b, int c, int d, Vector3 outward)
            {
                Triangle(a, b, c, outward);
                Triangle(a, c, d, outward);
            }

            /// <summary>
            /// Adds four vertices of its own with one normal, so neighbouring faces meet in a hard
            /// edge.
            /// </summary>
            public void Face(Vector3 n, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
                Quad(Vertex(a, n, Color.White), Vertex(b, n, Color.White), Vertex(c, n, Color.White), Vertex(d, n, Color.White), n);

            public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray());
        }

        /// <summary>
        /// Centred on the origin, unlike the roof and the cylinder, which stand on y = 0.
        /// </summary>
        public static Mesh Box(Vector3 size)
        {
            var h = size / 2;
            var b = new Builder();
            for (int axis = 0; axis < 3; axis++)
            {
                foreach (float sign in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var n = Axis(axis) * sign;
                    var u = Axis((axis + 1) % 3);
                    var v = Axis((axis + 2) % 3);
                    // Multiplies by component, which stretches a cube of side 2 to the size asked
                    // for: on the +x face C(-1, 1) is (h.X, -h.Y, h.Z).
                    Vector3 C(float a, float c) => (n + u * a + v * c) * h;
                    b.Face(n, C(-1, -1), C(1, -1), C(1, 1), C(-1, 1));
                }
            }
            return b.Build("box");
        }

        /// <summary>A gable roof: a prism with its ridge along z, base at y = 0.</summary>
        public static Mesh Roof(Vector3 size)
        {
            var h = size / 2;
            var b = new Builder();
            var ridgeBack = new Vector3(0, size.Y, -h.Z);
            var ridgeFront = new Vector3(0, size.Y, h.Z);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // At right angles to the slope, which climbs size.Y over a run of h.X.
                var n = Vector3.Normalize(new Vector3(side * size.Y, h.X, 0));
                b.Face(n, new Vector3(side * h.X, 0, -h.Z), new Vector3(side * h.X, 0, h.Z), ridgeFront, ridgeBack);
                // The same two signs serve the gable ends, here along z instead of x.
                var end = new Vector3(0, 0, side);
                int a = b.Vertex(new Vector3(-h.X, 0, side * h.Z), end, Color.White);
                int c = b.Vertex(new Vector3(h.X, 0, side * h.Z), end, Color.White);
                int d = b.Vertex(side < 0 ? ridgeBack : ridgeFront, end, Color.White);
                b.Triangle(a, c, d, end);
            }
            return b.Build("roof");
        }

        public static Mesh Cylinder(float radius, float height, int segments) => Lathe(radius, radius, height, segments, "cylinder");

        /// <summary>
        /// The tiny top radius stays below the 0.01 limit in Lathe, so the cone gets no cap.
        /// </summary>
        public static Mesh Cone(float radius, float height, int segments) => Lathe(radius, 0.001f, height, segments, "cone");

        /// <summary>A closed solid of revolution about y from y = 0 to <paramref name="height"/>.</summary>
        static Mesh Lathe(float bottom, float top, float height, int segments, string name)
        {
            var b = new Builder();
            // Tilts the side normals upwards as the solid narrows: 0 for a cylinder, about 0.37
            // for the trees' crown. The height must not be zero.
            float slope = (bottom - top) / height;
            for (int i = 0; i < segments; i++)
            {
                float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
                var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
                var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
                // Neighbouring segments compute the same normal at their shared angle, so the side
                // is shaded as round although its vertices are not shared.
                var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
                var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
                int p = b.Vertex(d0 * bottom, n0, Color.White), q = b.Vertex(d1 * bottom, n1, Color.White);
                int r = b.Vertex(d1 * top + Vector3.UnitY * height, n1, Color.White), s = b.Vertex(d0 * top + Vector3.UnitY * height, n0, Color.White);
                b.Quad(p, q, r, s, (d0 + d1) * 0.5f);
                // The ends use new vertices with vertical normals, which keeps the rim sharp
                // against the rounded side.
                b.Triangle(b.Vertex(Vector3.Zero, -Vector3.UnitY, Color.White), b.Vertex(d0 * bottom, -Vector3.UnitY, Color.White),
                    b.Vertex(d1 * bottom, -Vector3.UnitY, Color.White), -Vector3.UnitY);
                if (top > 0.01f)
                    b.Triangle(b.Vertex(Vector3.UnitY * height, Vector3.UnitY, Color.White), b.Vertex(d0 * top + Vector3.UnitY * height, Vector3.UnitY, Color.White),
                        b.Vertex(d1 * top + Vector3.UnitY * height, Vector3.UnitY, Color.White), Vector3.UnitY);
            }
            return b.Build(name);
        }

        static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
    }
}
