using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Parts that many locomotives share: frames, buffers, lamps, bogie frames, windows.</summary>
public static class LocoParts
{
    /// <summary>The underframe from <paramref name="front"/> back to <paramref name="rear"/> (z values).</summary>
    public static void Frame(ModelBuilder m, float front, float rear, Color color, float top = 1.3f, float width = 2.7f) =>
        m.Box(new Vector3(width, 0.4f, front - rear), new Vector3(0, top - 0.2f, (front + rear) / 2), color);

    /// <summary>Buffer beams with two buffers at each end.</summary>
    public static void Buffers(ModelBuilder m, float front, float rear, Color beam)
    {
        foreach (float z in (ReadOnlySpan<float>)[front, rear])
        {
            float dir = z == front ? 1 : -1;
            m.Box(new Vector3(2.9f, 0.45f, 0.2f), new Vector3(0, 1.15f, z - dir * 0.25f), beam);
            foreach (float x in (ReadOnlySpan<float>)[-0.95f, 0.95f])
            {
                m.Cylinder(0.11f, 0.35f, new Vector3(x, 1.15f, z - dir * 0.05f), Paint.DarkSteel, 'z');
                m.Cylinder(0.2f, 0.06f, new Vector3(x, 1.15f, z + dir * 0.12f), Paint.Steel, 'z');
            }
        }
    }

    /// <summary>A headlamp facing forward at (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>).</summary>
    public static void Headlamp(ModelBuilder m, float x, float y, float z, float radius = 0.16f)
    {
        m.Cylinder(radius + 0.05f, 0.12f, new Vector3(x, y, z - 0.04f), Paint.DarkSteel, 'z');
        m.Cylinder(radius, 0.06f, new Vector3(x, y, z + 0.03f), Paint.Headlamp, 'z');
    }

    /// <summary>Side frames of a two-axle bogie centred at <paramref name="z"/>.</summary>
    public static void BogieFrame(ModelBuilder m, float z, float length = 3.2f, Color? color = null)
    {
        var c = color ?? Paint.DarkSteel;
        foreach (float x in (ReadOnlySpan<float>)[-1.02f, 1.02f])
        {
            m.Box(new Vector3(0.16f, 0.42f, length), new Vector3(x, 0.75f, z), c);
            m.Box(new Vector3(0.22f, 0.22f, 0.5f), new Vector3(x * 1.04f, 0.62f, z), Paint.Steel);
        }
    }

    /// <summary>A row of side windows on both sides between <paramref name="from"/> and
    /// <paramref name="to"/> (z), <paramref name="count"/> of them.</summary>
    public static void SideWindows(ModelBuilder m, float halfWidth, float y, float height, float from, float to, int count, Color? glass = null)
    {
        float span = (from - to) / count;
        for (int i = 0; i < count; i++)
        {
            float z = from - span * (i + 0.5f);
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                m.Pane(new Vector2(span * 0.72f, height), new Vector3(side * (halfWidth + 0.02f), y, z), new Vector3(side, 0, 0), glass ?? Paint.Glass);
        }
    }

    /// <summary>A stripe along both sides.</summary>
    public static void Stripe(ModelBuilder m, float halfWidth, float y, float height, float from, float to, Color color)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(0.05f, height, from - to), new Vector3(side * halfWidth, y, (from + to) / 2), color);
    }

    /// <summary>A diamond pantograph standing on the roof at <paramref name="z"/>.</summary>
    public static void Pantograph(ModelBuilder m, float roof, float z)
    {
        m.Box(new Vector3(1.2f, 0.12f, 0.7f), new Vector3(0, roof + 0.06f, z), Paint.DarkSteel);
        m.Box(new Vector3(0.08f, 0.08f, 1.3f), new Vector3(0, roof + 0.55f, z - 0.3f), Paint.Steel, new Vector3(-40, 0, 0));
        m.Box(new Vector3(0.08f, 0.08f, 1.3f), new Vector3(0, roof + 0.55f, z + 0.3f), Paint.Steel, new Vector3(40, 0, 0));
        m.Box(new Vector3(1.7f, 0.07f, 0.22f), new Vector3(0, roof + 1.0f, z), Paint.Steel);
        foreach (float x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            m.Cylinder(0.09f, 0.35f, new Vector3(x, roof + 0.2f, z + 0.9f), Paint.Cream);
    }

    /// <summary>Yellow and black warning chevrons on a flat end at <paramref name="z"/>.</summary>
    public static void Chevrons(ModelBuilder m, float z, float width, float bottom, float height, int stripes = 6)
    {
        float dir = z > -1 ? 1 : -1;
        m.Box(new Vector3(width, height, 0.04f), new Vector3(0, bottom + height / 2, z + dir * 0.02f), Paint.Hex("#F2C230"));
        for (int i = 0; i < stripes; i++)
        {
            float x = -width / 2 + width * (i + 0.5f) / stripes;
            m.Box(new Vector3(width / stripes * 0.45f, height * 1.2f, 0.05f), new Vector3(x, bottom + height / 2, z + dir * 0.03f), Paint.SignBlack, new Vector3(0, 0, 35));
        }
    }
}
