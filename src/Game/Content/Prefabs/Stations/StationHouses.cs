/*
 * Assembles a station house out of boxes, cylinders and cones, in a shape picked by the style.
 * Build works out two x positions from the platform's edge and hands them to one method per house,
 * which adds solid parts to one model builder and window panes to another, so the panes can be
 * drawn differently. Heights are measured from the platform's top, and z runs along the track with
 * the house centred on 0. Multiplying x offsets by side mirrors a house for either side of the
 * track: subtracting side moves towards the track, adding it moves away.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Stations;

/// <summary>
/// The station houses of <see cref="StationHouse"/>, in the station's frame (see
/// <see cref="StationParts"/>): each stands behind the platform on the side <c>side</c>, its
/// front towards the track.
/// </summary>
public static class StationHouses
{
    /// <summary>
    /// Replaces the roof colour on the freight terminal and city terminus, and lies as an extra
    /// layer on the chalet. The adobe house and stilt hut take no notice of SnowOnRoofs.
    /// </summary>
    static readonly Color Snow = Paint.Hex("#F4F7FA");

    /// <summary>The house of <paramref name="style"/>; its window panes go to <paramref name="panes"/>
    /// in <paramref name="pane"/> (lit windows at night are drawn glowing).</summary>
    public static void Build(ModelBuilder m, ModelBuilder panes, Color pane, StationStyle style, float side, float edge, float length = 16f)
    {
        var glass = new Glazing(panes, pane);
        // Despite its name, back is the middle of the house's depth, not its rear wall. With side
        // 1 and edge 2 it is 2 + 5.5 + 5.2 = 12.7, and front is 8.18. A body 9 deep centred on
        // back has its face at 8.2, so parts centred on front stand slightly proud of the wall.
        float back = side * (edge + Platform.Width + 5.2f);
        float front = back - side * 4.52f;
        switch (style.House)
        {
            case StationHouse.Adobe: Adobe(m, glass, style, side, back, front, length); break;
            case StationHouse.Chalet: Chalet(m, glass, style, side, back, front, length); break;
            case StationHouse.FreightTerminal: FreightTerminal(m, glass, style, side, back, front, length); break;
            case StationHouse.StiltHut: StiltHut(m, glass, style, side, back, front, length); break;
            case StationHouse.CityTerminus: CityTerminus(m, glass, style, side, back, front, length); break;
            // Any other style gets the general building, which takes the raw edge and works from
            // that instead of back and front.
            default: StationParts.Building(m, side, edge, length, style.Walls, style.Roof, style.SnowOnRoofs, panes, pane); break;
        }
    }

    /// <summary>Where window panes are built, and in what colour.</summary>
    readonly record struct Glazing(ModelBuilder Panes, Color Pane);

    /// <summary>Windows along the front: a frame and a pane, skipping the door's place.</summary>
    static void Windows(ModelBuilder m, Glazing glass, Color frame, float side, float front, float y, float length, int count, int skip, float height = 1.6f)
    {
        for (int i = 0; i < count; i++)
        {
            // The skipped slot must be the one given to DoorZ with the same length and count, or a
            // window lands on the door.
            if (i == skip) continue;
            float z = -length / 2 + length * (i + 0.5f) / count;
            m.Box(new Vector3(0.1f, height + 0.3f, 1.6f), new Vector3(front, y, z), frame);
            // The pane is 0.02 deeper than the frame and set 0.01 nearer the track, so its face
            // stands 0.02 in front and the two surfaces don't flicker against each other.
            glass.Panes.Box(new Vector3(0.12f, height, 1.3f), new Vector3(front - side * 0.01f, y, z), glass.Pane);
        }
    }

    /// <summary>
    /// The middle of slot index when the front is split into count equal slots, the same formula as
    /// in Windows. For length 16 and count 4 the slots lie at −6, −2, 2 and 6, so index 1 puts the
    /// door at −2.
    /// </summary>
    static float DoorZ(float length, int count, int index) => -length / 2 + length * (index + 0.5f) / count;

    static void Adobe(ModelBuilder m, Glazing glass, StationStyle s, float side, float back, float front, float length)
    {
        float y0 = Platform.Height;
        // The walls reach from 1.4 below the platform's top to 3.8 above it, so no gap shows at
        // the foot.
        m.Box(new Vector3(9f, 5.2f, length), new Vector3(back, y0 + 1.2f, 0), s.Walls);
        // A parapet a little above the flat roof, and a small upper block.
        m.Box(new Vector3(9.3f, 0.6f, length + 0.3f), new Vector3(back, y0 + 4.0f, 0), Paint.Shade(s.Walls, 0.08f));
        m.Box(new Vector3(5f, 2.2f, length * 0.4f), new Vector3(back + side * 1.2f, y0 + 4.8f, length * 0.15f), s.Walls);
        // Round beam ends under the parapet.
        for (float z = -length / 2 + 1; z < length / 2; z += 2f)
            m.Cylinder(0.16f, 0.9f, new Vector3(front - side * 0.3f, y0 + 3.3f, z), s.Trim, 'x');
        // A shaded porch of poles and a flat awning over the door.
        float doorZ = DoorZ(length, 4, 1);
        // The awning starts at the front and reaches 2.6 towards the track, and its poles stand
        // 2.5 out, which is still on the platform.
        m.Box(new Vector3(2.6f, 0.15f, 5f), new Vector3(front - side * 1.3f, y0 + 3.0f, doorZ), s.Roof);
        foreach (float e in (ReadOnlySpan<float>)[-2.3f, 2.3f])
            m.Cylinder(0.1f, 3f, new Vector3(front - side * 2.5f, y0 + 1.5f, doorZ + e), s.Trim);
        m.Box(new Vector3(0.12f, 2.6f, 1.6f), new Vector3(front, y0 + 1.3f, doorZ), s.Trim);
        // A disc centred on the door's top edge, with a radius of half the door's width, so its
        // upper half forms a round arch.
        m.Cylinder(0.8f, 0.12f, new Vector3(front, y0 + 2.6f, doorZ), s.Trim, 'x');
        Windows(m, glass, s.Trim, side, front, y0 + 2.0f, length, 4, 1, 1.2f);
    }

    static void Chalet(ModelBuilder m, Glazing glass, StationStyle s, float side, float back, float front, float length)
    {
        float y0 = Platform.Height;
        // A stone footing, timber walls with dark corner posts.
        m.Box(new Vector3(9.2f, 1.2f, length + 0.2f), new Vector3(back, y0 - 0.4f, 0), Paint.Hex("#8A8580"));
        m.Box(new Vector3(9f, 5.2f, length), new Vector3(back, y0 + 2.4f, 0), s.Walls);
        // The 0.01 allows for rounding as z adds up, so the last beam at length / 2 isn't lost.
        // Length 16 gives five, from −8 to 8 in steps of 4.
        for (float z = -length / 2; z <= length / 2 + 0.01f; z += length / 4)
            m.Box(new Vector3(9.1f, 0.18f, 0.2f), new Vector3(back, y0 + 2.6f, z), Paint.Shade(s.Walls, -0.25f));
        // A balcony under the eaves.
        m.Box(new Vector3(1.2f, 0.15f, length * 0.7f), new Vector3(front - side * 0.6f, y0 + 3.6f, 0), Paint.DarkWood);
        m.Box(new Vector3(0.1f, 0.8f, length * 0.7f), new Vector3(front - side * 1.15f, y0 + 4.05f, 0), s.Trim);
        // A steep roof with eaves well over the walls, snow on top in the snow country.
        var roof = s.SnowOnRoofs ? Snow : s.Roof;
        foreach (float r in (ReadOnlySpan<float>)[-1, 1])
        {
            // The two slabs tilt opposite ways and fall outwards from a ridge over back. Half a
            // slab spans 3.4 · cos 42° ≈ 2.53 across, so an offset of 2.6 makes them nearly meet;
            // change width, angle and offset together.
            m.Box(new Vector3(6.8f, 0.4f, length + 3f), new Vector3(back + r * 2.6f, y0 + 6.9f, 0), s.Roof, new Vector3(0, 0, -r * 42f));
            // The snow is a second, slightly smaller slab, which leaves the roof's own colour
            // showing at the edges.
            if (s.SnowOnRoofs) m.Box(new Vector3(6.6f, 0.3f, length + 2.6f), new Vector3(back + r * 2.55f, y0 + 7.2f, 0), roof, new Vector3(0, 0, -r * 42f));
        }
        m.Box(new Vector3(4.5f, 2.6f, 0.15f), new Vector3(back, y0 + 6.4f, length / 2 + 0.05f), s.Walls);
        float doorZ = DoorZ(length, 4, 1);
        m.Box(new Vector3(0.12f, 2.6f, 1.8f), new Vector3(front, y0 + 1.3f, doorZ), Paint.DarkWood);
        Windows(m, glass, s.Trim, side, front, y0 + 2.0f, length, 4, 1);
    }

    /// <summary>
    /// The shed is 1.6 times the length passed in, 25.6 for 16, so it needs more room along the
    /// track than the caller's figure suggests. Its roof angle carries side, so the higher edge
    /// faces the track on both sides.
    /// </summary>
    static void FreightTerminal(ModelBuilder m, Glazing glass, StationStyle s, float side, float back, float front, float length)
    {
        float y0 = Platform.Height;
        float shed = length * 1.6f;
        m.Box(new Vector3(10f, 7f, shed), new Vector3(back + side * 0.5f, y0 + 2.5f, 0), s.Walls);
        // Corrugation: ribs up the front wall.
        for (float z = -shed / 2 + 0.8f; z < shed / 2; z += 1.6f)
            m.Box(new Vector3(0.08f, 7f, 0.25f), new Vector3(front - side * 0.52f, y0 + 2.5f, z), Paint.Shade(s.Walls, -0.15f));
        // A shallow roof and a band in the trim colour.
        m.Box(new Vector3(10.6f, 0.35f, shed + 0.6f), new Vector3(back + side * 0.5f, y0 + 6.2f, 0), s.SnowOnRoofs ? Snow : s.Roof, new Vector3(0, 0, side * -4f));
        m.Box(new Vector3(0.1f, 0.6f, shed), new Vector3(front - side * 0.58f, y0 + 5.0f, 0), s.Trim);
        // Two big loading doors and a hanging crane beam over the platform.
        foreach (float z in (ReadOnlySpan<float>)[-shed / 4, shed / 4])
            m.Box(new Vector3(0.1f, 4.2f, 4.2f), new Vector3(front - side * 0.58f, y0 + 1.1f, z), Paint.Shade(s.Walls, -0.35f));
        m.Box(new Vector3(0.4f, 7.5f, 0.4f), new Vector3(front - side * 1.2f, y0 + 2.75f, shed / 2 - 2f), s.Trim);
        // The beam runs from 0.85 to 6.35 in front of the house. As front lies 6.18 beyond the
        // platform's edge, the tip passes that edge by 0.17 and the hook hangs 0.28 inside it.
        m.Box(new Vector3(5.5f, 0.4f, 0.4f), new Vector3(front - side * 3.6f, y0 + 6.3f, shed / 2 - 2f), s.Trim);
        m.Box(new Vector3(0.05f, 2.2f, 0.05f), new Vector3(front - side * 5.9f, y0 + 5.0f, shed / 2 - 2f), Paint.DarkSteel);
        m.Box(new Vector3(0.6f, 0.4f, 0.3f), new Vector3(front - side * 5.9f, y0 + 3.8f, shed / 2 - 2f), Paint.DarkSteel);
        // Crates waiting on the platform.
        for (int i = 0; i < 3; i++)
            m.Box(new Vector3(1.3f, 1.1f, 1.3f), new Vector3(front - side * (1.6f + i % 2 * 0.5f), y0 + 0.55f, shed / 2 - 6f - i * 1.5f), Paint.Wood);
    }

    static void StiltHut(ModelBuilder m, Glazing glass, StationStyle s, float side, float back, float front, float length)
    {
        float y0 = Platform.Height;
        float floor = y0 + 1.8f;
        // The stilts' length and centre both follow floor, so their tops always end 0.05 above it,
        // inside the deck, and their feet at −2.45. The z loop gives four rows, with 0.1 to spare
        // for rounding.
        foreach (float x in (ReadOnlySpan<float>)[-3.8f, 3.8f])
            for (float z = -length / 2 + 0.6f; z <= length / 2 - 0.5f; z += (length - 1.2f) / 3)
                m.Cylinder(0.22f, floor + 2.5f, new Vector3(back + x, floor / 2 - 1.2f, z), Paint.Bark);
        m.Box(new Vector3(9.4f, 0.3f, length + 0.4f), new Vector3(back, floor, 0), Paint.DarkWood);
        m.Box(new Vector3(8.4f, 3.2f, length - 1f), new Vector3(back, floor + 1.75f, 0), s.Walls);
        // Slatted walls and a deep thatch.
        for (float z = -length / 2 + 1f; z < length / 2 - 0.5f; z += 1.2f)
            m.Box(new Vector3(0.06f, 3.2f, 0.12f), new Vector3(front + side * 0.48f, floor + 1.75f, z), Paint.Shade(s.Walls, -0.2f));
        foreach (float r in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(6.6f, 0.6f, length + 2.4f), new Vector3(back + r * 2.7f, floor + 4.4f, 0), s.Roof, new Vector3(0, 0, -r * 35f));
        // The ridge cap covers the seam where the two thatch slabs meet.
        m.Box(new Vector3(1.2f, 0.9f, length + 2.4f), new Vector3(back, floor + 6.1f, 0), Paint.Shade(s.Roof, -0.15f));
        // A ladder up from the platform.
        float ladderZ = DoorZ(length, 4, 1);
        m.Box(new Vector3(1.4f, 0.12f, 1.6f), new Vector3(front - side * 0.2f, floor, ladderZ), Paint.DarkWood);
        foreach (float e in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            m.Box(new Vector3(0.1f, 2.2f, 0.1f), new Vector3(front - side * 0.9f, y0 + 0.9f, ladderZ + e), Paint.Bark, new Vector3(0, 0, side * 20f));
        m.Box(new Vector3(0.12f, 2.2f, 1.4f), new Vector3(front + side * 0.45f, floor + 1.2f, ladderZ), Paint.DarkWood);
        Windows(m, glass, s.Trim, side, front + side * 0.45f, floor + 1.9f, length - 1f, 4, 1, 1.0f);
    }

    /// <summary>
    /// The hall is 1.8 times the length passed in, 28.8 for 16. It sets its own windows instead of
    /// calling Windows, because it has two storeys and leaves no slot free for a door.
    /// </summary>
    static void CityTerminus(ModelBuilder m, Glazing glass, StationStyle s, float side, float back, float front, float length)
    {
        float y0 = Platform.Height;
        float hall = length * 1.8f;
        m.Box(new Vector3(10f, 9f, hall), new Vector3(back + side * 0.5f, y0 + 3.5f, 0), s.Walls);
        // A cornice, a slate mansard and tall arched windows in two storeys.
        m.Box(new Vector3(10.5f, 0.6f, hall + 0.4f), new Vector3(back + side * 0.5f, y0 + 8.2f, 0), s.Trim);
        foreach (float r in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(4.6f, 0.4f, hall), new Vector3(back + side * 0.5f + r * 2.6f, y0 + 9.6f, 0), s.SnowOnRoofs ? Snow : s.Roof, new Vector3(0, 0, -r * 55f));
        for (int i = 0; i < 8; i++)
        {
            // Eight equal bays centred on 0; a hall of 28.8 puts them 3.6 apart, from −12.6 to
            // 12.6.
            float z = -hall / 2 + hall * (i + 0.5f) / 8;
            foreach (float y in (ReadOnlySpan<float>)[2.2f, 5.8f])
            {
                m.Box(new Vector3(0.12f, 2.5f, 1.5f), new Vector3(front - side * 0.5f, y0 + y, z), s.Trim);
                glass.Panes.Box(new Vector3(0.14f, 2.2f, 1.2f), new Vector3(front - side * 0.51f, y0 + y, z), glass.Pane);
                // Centred on the pane's top edge with half the pane's width as radius, so the
                // upper half rounds off the window.
                m.Cylinder(0.6f, 0.14f, new Vector3(front - side * 0.51f, y0 + y + 1.1f, z), s.Trim, 'x');
            }
        }
        // A clock tower over the middle, with faces to the track and along the line.
        float towerX = back + side * 0.5f;
        // The tower starts at y0 + 8, exactly where the hall's walls end, so a change to the
        // hall's height must move the tower and all its parts too.
        m.Box(new Vector3(4f, 9f, 4f), new Vector3(towerX, y0 + 12.5f, 0), s.Walls);
        m.Box(new Vector3(4.4f, 0.5f, 4.4f), new Vector3(towerX, y0 + 17.2f, 0), s.Trim);
        m.Cone(3.2f, 4f, new Vector3(towerX, y0 + 19.4f, 0), s.SnowOnRoofs ? Snow : s.Roof);
        // The tower's face is 2 from its middle. The dial is centred at 2.02 and the hands at 2.1,
        // so each layer stands in front of the one behind.
        m.Cylinder(1.3f, 0.12f, new Vector3(towerX - side * 2.02f, y0 + 14.5f, 0), Paint.SignWhite, 'x');
        m.Box(new Vector3(0.14f, 0.1f, 0.9f), new Vector3(towerX - side * 2.1f, y0 + 14.6f, 0.3f), Paint.SignBlack, new Vector3(35, 0, 0));
        m.Box(new Vector3(0.14f, 0.8f, 0.1f), new Vector3(towerX - side * 2.1f, y0 + 14.85f, 0), Paint.SignBlack);
        // Flags on the corners.
        foreach (float z in (ReadOnlySpan<float>)[-hall / 2 + 1, hall / 2 - 1])
        {
            m.Cylinder(0.06f, 3f, new Vector3(front - side * 1f, y0 + 10f, z), Paint.DarkSteel);
            // The cloth begins 0.05 from the pole's middle and flies towards +z at both ends of
            // the hall, in the colour of the station's name board.
            m.Box(new Vector3(0.04f, 0.8f, 1.3f), new Vector3(front - side * 1f, y0 + 11f, z + 0.7f), s.BoardFace);
        }
    }
}
