/*
 * Build stacks the carriage upwards from frame and wheels to body, roof and trim, all in one
 * ModelBuilder. It draws no random numbers, so carriages differ only by livery. Most positions
 * along z follow from Length, but the bogie centres are literals.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Prefabs.Locomotives;

namespace TrainGame.Game.Content.Prefabs.RollingStock;

/// <summary>A passenger carriage in a locomotive's livery: windows, doors, a rounded roof and two bogies.
/// Front at z = 0, rear at z = −<see cref="Length"/>, the rail top at y = 0.</summary>
public static class PassengerCarriage
{
    public const float Length = 16f;

    public static ModelBuilder Build((Color Body, Color Band, Color Roof) livery)
    {
        var m = new ModelBuilder();
        float mid = -Length / 2;
        LocoParts.Frame(m, -0.3f, -Length + 0.3f, Paint.DarkSteel, top: 1.2f);
        LocoParts.Buffers(m, 0, -Length, Paint.DarkSteel);
        // The centres are symmetric about -8, the middle of a carriage 16 long, and must be moved
        // by hand if Length changes.
        foreach (float z in (ReadOnlySpan<float>)[-3.0f, -13.0f])
        {
            LocoParts.BogieFrame(m, z);
            foreach (float a in (ReadOnlySpan<float>)[-0.95f, 0.95f])
                m.Add(WheelSet.Small, Matrix4x4.CreateTranslation(0, 0.45f, z + a), Color.White);
        }
        m.Box(new Vector3(2.9f, 2.5f, Length - 0.8f), new Vector3(0, 2.45f, mid), livery.Body);
        m.Barrel(2.96f, 1.0f, Length - 0.8f, new Vector3(0, 3.7f, mid), livery.Roof);
        // Slightly wider and longer than the body, by 0.03 a side and 0.01 an end, so the band's
        // faces never coincide with the body's and flicker.
        m.Box(new Vector3(2.96f, 0.35f, Length - 0.78f), new Vector3(0, 1.65f, mid), livery.Band);
        LocoParts.Stripe(m, 1.47f, 3.45f, 0.08f, -0.5f, -Length + 0.5f, livery.Band);
        LocoParts.SideWindows(m, 1.47f, 2.85f, 0.75f, -2.2f, -Length + 2.2f, 7);
        // Door panels are 1 long and end at z = -1.7 in front, clear of the window run that starts
        // at -2.2.
        foreach (float z in (ReadOnlySpan<float>)[-1.2f, -Length + 1.2f])
            LocoParts.Stripe(m, 1.48f, 2.35f, 2.0f, z + 0.5f, z - 0.5f, Paint.Shade(livery.Body, -0.25f));
        // Gangway bellows between carriages.
        foreach (float z in (ReadOnlySpan<float>)[-0.25f, -Length + 0.25f])
            m.Box(new Vector3(1.3f, 2.2f, 0.5f), new Vector3(0, 2.5f, z), Paint.SignBlack);
        return m;
    }
}
