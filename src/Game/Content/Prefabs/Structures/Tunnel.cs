using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Prefabs.Structures;

/// <summary>A tunnel through a hill over a span of its route, in world space: the bore's lining,
/// faced inwards, and a stone portal with its arch at each mouth.</summary>
public static class Tunnel
{
    // Tall enough that the follow camera, 8.3 above the rail behind the train, rides inside the
    // bore: under a lower crown it would look down on the tunnel's roof and lose the train.
    public const float HalfWidth = 4.2f, WallHeight = 6f, CrownHeight = 10.2f;

    public static ModelBuilder Build(RouteGeometry route, float from, float to)
    {
        var m = new ModelBuilder();
        var path = new List<Vector3>();
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / 3f));
        for (int s = 0; s <= steps; s++) path.Add(route.PointAt(from + (to - from) * s / steps, 0, 0));
        // An open profile faces the left of the way it is listed: listed right to left over the top, it faces in.
        var lining = new List<Vector2> { new(HalfWidth, -1f), new(HalfWidth, WallHeight) };
        for (int i = 1; i < 8; i++)
        {
            float a = MathF.PI * i / 8;
            lining.Add(new Vector2(HalfWidth * MathF.Cos(a), WallHeight + (CrownHeight - WallHeight) * MathF.Sin(a)));
        }
        lining.Add(new Vector2(-HalfWidth, WallHeight));
        lining.Add(new Vector2(-HalfWidth, -1f));
        m.Add(MeshFactory.Sweep(lining, path, closedProfile: false, Paint.Hex("#5B5650")), Color.White);
        // Roof over the lining, facing out, so the bore is closed from above as well.
        var roof = lining.Select(p => new Vector2(p.X * 1.2f, p.Y + 0.8f)).Reverse().ToList();
        m.Add(MeshFactory.Sweep(roof, path, closedProfile: false, Paint.Hex("#6E675E")), Color.White);
        Portal(m, route.PoseAt(from), facingIn: true);
        Portal(m, route.PoseAt(to), facingIn: false);
        return m;
    }

    static void Portal(ModelBuilder m, RoutePose pose, bool facingIn)
    {
        var stone = Paint.Hex("#8C857A");
        var place = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);
        float z = facingIn ? -0.6f : 0.6f;
        void Block(Vector3 size, Vector3 at, Color c) => m.Add(Unit, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at) * place, c);
        const float pillar = CrownHeight + 4.4f;
        Block(new Vector3(5f, pillar, 1.4f), new Vector3(-HalfWidth - 2.5f, pillar / 2 - 1.3f, z), stone);
        Block(new Vector3(5f, pillar, 1.4f), new Vector3(HalfWidth + 2.5f, pillar / 2 - 1.3f, z), stone);
        Block(new Vector3(HalfWidth * 2 + 10f, 3.4f, 1.4f), new Vector3(0, CrownHeight + 1.2f, z), stone);
        Block(new Vector3(HalfWidth * 2 + 10.6f, 0.6f, 1.8f), new Vector3(0, CrownHeight + 3.1f, z), Paint.Shade(stone, -0.15f));
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (i + 0.5f) / 7;
            var at = new Vector3(HalfWidth * MathF.Cos(a) * 1.05f, WallHeight + (CrownHeight - WallHeight) * MathF.Sin(a) * 1.05f, z);
            Block(new Vector3(1.2f, 0.9f, 1.5f), at, Paint.Shade(stone, 0.1f));
        }
    }

    static readonly Mesh Unit = MeshFactory.Box(Vector3.One);
}
