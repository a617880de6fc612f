using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Stations;

/// <summary>
/// The buildings and furniture of a station, in the station's frame: origin at the stopping point
/// on the track centre, +z along the line, the platform to the side <c>side</c> (−1 left, +1
/// right), its top at <see cref="Platform.Height"/>.
/// </summary>
public static class StationParts
{
    /// <summary>A brick station house facing the track, behind the platform.</summary>
    public static void Building(ModelBuilder m, float side, float edge, float length = 16f, Color? walls = null, Color? roof = null, bool snowOnRoof = false,
        ModelBuilder? panes = null, Color? pane = null)
    {
        var glass = panes ?? m;
        var wall = walls ?? Paint.Brick;
        var tiles = roof ?? Paint.RoofTile;
        float back = side * (edge + Platform.Width + 5.2f);
        float y0 = Platform.Height;
        m.Box(new Vector3(9f, 6.4f, length), new Vector3(back, y0 + 1.8f, 0), wall);
        m.Box(new Vector3(9.3f, 0.5f, length + 0.3f), new Vector3(back, y0 - 1.2f, 0), Paint.Shade(Paint.Concrete, -0.2f));
        // A pitched roof of two sloping slabs and a ridge, with a chimney.
        foreach (float s in (ReadOnlySpan<float>)[-1, 1])
        {
            m.Box(new Vector3(5.6f, 0.35f, length + 1.2f), new Vector3(back + s * 2.3f, y0 + 6.0f, 0), tiles, new Vector3(0, 0, -s * 28f));
            if (snowOnRoof) m.Box(new Vector3(5.4f, 0.25f, length + 1f), new Vector3(back + s * 2.25f, y0 + 6.25f, 0), Paint.Hex("#F4F7FA"), new Vector3(0, 0, -s * 28f));
        }
        m.Box(new Vector3(0.6f, 0.45f, length + 1.2f), new Vector3(back, y0 + 7.25f, 0), Paint.Shade(tiles, -0.2f));
        m.Box(new Vector3(0.9f, 2.0f, 0.9f), new Vector3(back + 1.8f, y0 + 7.4f, length * 0.3f), Paint.Shade(wall, -0.15f));
        // The front: windows with white frames, a door and a clock.
        float front = back - side * 4.52f;
        for (int i = 0; i < 4; i++)
        {
            float z = -length / 2 + length * (i + 0.5f) / 4;
            if (i == 1) continue;
            m.Box(new Vector3(0.1f, 1.9f, 1.6f), new Vector3(front, y0 + 2.2f, z), Paint.Whitewash);
            glass.Box(new Vector3(0.12f, 1.6f, 1.3f), new Vector3(front, y0 + 2.2f, z), pane ?? Paint.Glass);
        }
        float doorZ = -length / 2 + length * 1.5f / 4;
        m.Box(new Vector3(0.12f, 2.6f, 1.8f), new Vector3(front, y0 + 1.3f, doorZ), Paint.DarkWood);
        m.Cylinder(0.55f, 0.12f, new Vector3(front - side * 0.02f, y0 + 4.0f, doorZ), Paint.SignWhite, 'x');
        m.Box(new Vector3(0.14f, 0.06f, 0.4f), new Vector3(front - side * 0.07f, y0 + 4.05f, doorZ), Paint.SignBlack, new Vector3(30, 0, 0));
    }

    /// <summary>A canopy over the platform on iron posts.</summary>
    public static void Canopy(ModelBuilder m, float side, float edge, float length, Color? ironwork = null)
    {
        var iron = ironwork ?? Paint.Hex("#2F5E4A");
        float middle = side * (edge + Platform.Width * 0.55f);
        int posts = Math.Max(2, (int)(length / 7f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float z = -length / 2 + length * i / (posts - 1);
            m.Cylinder(0.12f, 3.9f, new Vector3(middle, Platform.Height + 1.95f, z), iron);
        }
        m.Box(new Vector3(Platform.Width + 0.6f, 0.25f, length + 1f), new Vector3(middle, Platform.Height + 4.0f, 0), iron, new Vector3(0, 0, side * 6f));
        m.Box(new Vector3(Platform.Width + 0.8f, 0.1f, length + 1.2f), new Vector3(middle, Platform.Height + 4.22f, 0), Paint.Hex("#59616A"), new Vector3(0, 0, side * 6f));
        // A pale boarded ceiling and a valance on the track side: seen from the platform the
        // canopy reads as a canopy, not as a dark slab over the view.
        m.Box(new Vector3(Platform.Width + 0.4f, 0.04f, length + 0.8f), new Vector3(middle, Platform.Height + 3.86f, 0), Paint.Hex("#E4DCC8"), new Vector3(0, 0, side * 6f));
        float trackEdge = middle - side * (Platform.Width + 0.6f) / 2f;
        float edgeHeight = Platform.Height + 4.0f + side * (middle - trackEdge) * MathF.Tan(6f * MathF.PI / 180f) * side;
        m.Box(new Vector3(0.06f, 0.45f, length + 1f), new Vector3(trackEdge, edgeHeight - 0.2f, 0), Paint.Hex("#F2EEE4"));
        m.Box(new Vector3(0.08f, 0.08f, length + 1f), new Vector3(trackEdge, edgeHeight - 0.44f, 0), iron);
    }

    /// <summary>A small shelter with a bench, for a halt.</summary>
    public static void Shelter(ModelBuilder m, float side, float edge, float z)
    {
        float x = side * (edge + Platform.Width - 1.1f);
        m.Box(new Vector3(0.15f, 2.6f, 4.2f), new Vector3(x + side * 0.9f, Platform.Height + 1.3f, z), Paint.Wood);
        foreach (float e in (ReadOnlySpan<float>)[-2, 2])
            m.Box(new Vector3(1.9f, 2.6f, 0.12f), new Vector3(x, Platform.Height + 1.3f, z + e), Paint.Wood);
        m.Box(new Vector3(2.4f, 0.18f, 4.8f), new Vector3(x, Platform.Height + 2.7f, z), Paint.Slate, new Vector3(0, 0, side * -8f));
        Bench(m, x + side * 0.3f, z);
    }

    public static void Bench(ModelBuilder m, float x, float z)
    {
        m.Box(new Vector3(0.5f, 0.08f, 1.8f), new Vector3(x, Platform.Height + 0.5f, z), Paint.Wood);
        m.Box(new Vector3(0.08f, 0.5f, 1.8f), new Vector3(x + 0.25f * MathF.Sign(x), Platform.Height + 0.8f, z), Paint.Wood);
        foreach (float e in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            m.Box(new Vector3(0.4f, 0.5f, 0.08f), new Vector3(x, Platform.Height + 0.25f, z + e), Paint.DarkSteel);
    }

    /// <summary>The stopping mark at the platform's edge beside the stop's centre: a post with a
    /// board facing the oncoming train, yellow with a black band, where the locomotive halts.</summary>
    public static void StopMark(ModelBuilder m, float side, float edge)
    {
        float x = side * (edge + 0.5f);
        m.Box(new Vector3(0.12f, 1.9f, 0.12f), new Vector3(x, Platform.Height + 0.95f, 0), Paint.DarkSteel);
        m.Box(new Vector3(0.8f, 0.8f, 0.08f), new Vector3(x, Platform.Height + 2.1f, 0), Paint.Hex("#FFD21F"));
        m.Box(new Vector3(0.82f, 0.2f, 0.1f), new Vector3(x, Platform.Height + 2.1f, 0), Paint.SignBlack);
        m.Box(new Vector3(0.1f, 0.02f, 1.2f), new Vector3(side * (edge + 0.15f), Platform.Height + 0.015f, 0), Paint.SignWhite);
    }

    /// <summary>A name board on two posts, its face towards the track, with the town's name in
    /// raised capitals; the board grows with the name.</summary>
    public static void NameBoard(ModelBuilder m, float side, float edge, float z, string title, Color face, Color ink)
    {
        const float Cell = 0.075f;
        float x = side * (edge + 2.4f);
        float letters = BoardLettering.WidthInCells(title) * Cell;
        float length = Math.Max(3.8f, letters + 0.9f);
        foreach (float e in (ReadOnlySpan<float>)[-length / 2 + 0.3f, length / 2 - 0.3f])
            m.Box(new Vector3(0.12f, 2.6f, 0.12f), new Vector3(x, Platform.Height + 1.3f, z + e), Paint.DarkSteel);
        m.Box(new Vector3(0.14f, 0.9f, length), new Vector3(x, Platform.Height + 2.3f, z), face);
        m.Box(new Vector3(0.16f, 0.66f, length - 0.3f), new Vector3(x, Platform.Height + 2.3f, z), Paint.Shade(face, -0.25f));
        BoardLettering.Add(m, title, new Vector3(x - side * 0.1f, Platform.Height + 2.3f, z), side, Cell, ink);
    }

    /// <summary>Lamp posts along the platform; the lamps themselves glow and are built apart.
    /// Returns where the lamps hang.</summary>
    public static List<Vector3> LampPosts(ModelBuilder posts, ModelBuilder lamps, float side, float edge, float length)
    {
        float x = side * (edge + Platform.Width - 0.6f);
        var places = new List<Vector3>();
        for (float z = -length / 2 + 6; z <= length / 2 - 6; z += 18)
        {
            places.Add(new Vector3(x - side * 0.8f, Platform.Height + 4.0f, z));
            posts.Cylinder(0.09f, 4.2f, new Vector3(x, Platform.Height + 2.1f, z), Paint.DarkSteel);
            posts.Box(new Vector3(0.9f, 0.08f, 0.08f), new Vector3(x - side * 0.4f, Platform.Height + 4.2f, z), Paint.DarkSteel);
            lamps.Sphere(new Vector3(0.34f, 0.3f, 0.34f), new Vector3(x - side * 0.8f, Platform.Height + 4.0f, z), Paint.LitWindow);
        }
        return places;
    }

    /// <summary>A swing gate across the platform's exit: its arm reaches along −x from the pivot
    /// on its post, so turning it to −85° about z raises it.</summary>
    public static ModelBuilder GateArm(float length)
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(length, 0.14f, 0.14f), new Vector3(-length / 2, 0, 0), Paint.SignRed);
        for (int i = 0; i < (int)length; i += 2)
            m.Box(new Vector3(0.5f, 0.16f, 0.16f), new Vector3(-i - 0.75f, 0, 0), Paint.SignWhite);
        m.Box(new Vector3(0.1f, 0.9f, 0.1f), new Vector3(-length + 0.1f, -0.45f, 0), Paint.SignRed);
        return m;
    }
}
