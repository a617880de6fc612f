/*
 * Checks the calculations behind the desktop renderer, UI fills, font search and audio by calling
 * them directly and comparing the results with values worked out by hand. The merge tests build
 * tiny meshes with Triangle, send draws through Merge, which plans chunks and then fills one
 * buffer per plan, and judge the result by vertex counts, bounds and indices. The remaining tests
 * call one or two functions each and need no set-up in common. The tests share no state, and the
 * font test, which writes to disk, deletes its folder afterwards.
 */
using System.Numerics;
using TrainGame.Engine.Desktop.Audio;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Ui;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>The desktop backend's CPU-side decisions, which need no window.</summary>
public sealed class DesktopBackendLogicTests
{
    /// <summary>
    /// Builds the same right triangle the given number of times, with three vertices of its own for
    /// each copy. The vertex count is therefore copies * 3 and the indices simply run 0, 1, 2 and
    /// so on, which the counts expected below rely on.
    /// </summary>
    static Mesh Triangle(int copies = 1)
    {
        var positions = new Vector3[copies * 3];
        var indices = new int[copies * 3];
        for (int i = 0; i < positions.Length; i++)
        {
            // The remainder picks the corner: 0 gives (0,0,0), 1 gives (1,0,0) and 2 gives
            // (0,1,0), so each triangle spans one unit in x and y and is flat in z.
            positions[i] = new Vector3(i % 3 == 1 ? 1 : 0, i % 3 == 2 ? 1 : 0, 0);
            indices[i] = i;
        }
        // The normals all point along -Z; the test of packed normals works out its expected
        // directions from that.
        return new Mesh("tri", positions, Enumerable.Repeat(PackedNormal.From(-Vector3.UnitZ), positions.Length).ToArray(), indices);
    }

    /// <summary>Every planned chunk filled into a buffer of its own, as a caller that keeps them would.</summary>
    static List<(Material Material, GeometryBuffer Geometry, float CullDistance, DetailBand? Band)> Merge(IReadOnlyList<MeshDraw> draws) =>
        StaticMerge.Plan(draws).Select(plan =>
        {
            // The plan knows its sizes before any geometry is written, so the buffer can be made
            // with the right capacity first.
            var geometry = new GeometryBuffer(plan.Vertices, plan.Indices);
            plan.FillInto(geometry);
            return (plan.Material, geometry, plan.CullDistance, plan.Band);
        }).ToList();

    /// <summary>
    /// The first two stone draws lie in one cell and merge into 6 vertices. The wood draw shares
    /// the cell but not the material, and the last stone draw lies just past the cell's edge, so
    /// each of those stays at 3.
    /// </summary>
    [Fact]
    public void Static_draws_merge_by_material_and_ground_cell()
    {
        var stone = new Material(Color.Grey);
        var wood = new Material(Color.Red);
        var mesh = Triangle();
        MeshDraw At(float x, float z, Material m) => new(mesh, Matrix4x4.CreateTranslation(x, 0, z), m);

        var chunks = Merge([At(1, 1, stone), At(5, 2, stone), At(3, 3, wood), At(StaticMerge.DefaultCellSize + 1, 1, stone)]);

        Assert.Equal([(stone, 6), (wood, 3), (stone, 3)], chunks.Select(c => (c.Material, c.Geometry.VertexCount)));
        // The triangles at (1,0,1) and (5,0,2) each reach one unit further in x and y, so together
        // they span x 1 to 6, y 0 to 1 and z 1 to 2.
        Assert.Equal(new Vector3(1, 0, 1), chunks[0].Geometry.BoundsMin);
        Assert.Equal(new Vector3(6, 1, 2), chunks[0].Geometry.BoundsMax);
    }

    [Fact]
    public void Detail_with_a_cull_distance_and_meshes_bigger_than_a_cell_keep_chunks_of_their_own()
    {
        var stone = new Material(Color.Grey);
        var mesh = Triangle();
        // Matrices apply from left to right here, so the triangle is first stretched to three
        // cells wide and then moved; the other order would stretch the offset too.
        var wide = Matrix4x4.CreateScale(StaticMerge.DefaultCellSize * 3, 1, 1) * Matrix4x4.CreateTranslation(-200, 0, 1);

        var chunks = Merge([
            new(mesh, Matrix4x4.CreateTranslation(1, 0, 1), stone),
            new(mesh, Matrix4x4.CreateTranslation(2, 0, 1), stone, CullDistance: 450),
            new(mesh, Matrix4x4.CreateTranslation(3, 0, 1), stone, CullDistance: 450),
            new(mesh, wide, stone),
        ]);

        // The two draws with a limit of 450 merge with each other but not with the unlimited one
        // beside them, and the wide mesh stays alone although its material and limit equal those
        // of the first draw.
        Assert.Equal([(float.PositiveInfinity, 3), (450f, 6), (float.PositiveInfinity, 3)], chunks.Select(c => (c.CullDistance, c.Geometry.VertexCount)));
        // A right edge at 2, from x = 1 plus one unit, shows that the first chunk holds only the
        // first triangle.
        Assert.Equal(2f, chunks[0].Geometry.BoundsMax.X);
    }

    [Fact]
    public void The_view_distance_fades_into_the_fog_or_the_skys_horizon_unless_the_fog_already_hides_it()
    {
        var frame = new RenderFrame { Sky = new SkyState(true, Color.Blue, new Color(0.8f, 0.6f, 0.4f), 0.5f) };

        // Fog that reaches 3000 does not hide the edge at 1400, so a haze is needed. With fog off
        // its colour is the horizon's times the sky's 0.5: (0.8, 0.6, 0.4) becomes (0.4, 0.3,
        // 0.2).
        var haze = DistanceHaze.For(frame, viewDistance: 1400, fogVisibleDistance: 3000);
        Assert.Equal((new Color(0.4f, 0.3f, 0.2f), 1400 * DistanceHaze.StartFraction, 1400f), (haze.Color, haze.Start, haze.End));

        frame.Fog = new FogState(true, Color.Grey, 50, 0.002f);
        // Once fog is on, its colour replaces the horizon's, so the haze blends with the fog in
        // front of it.
        Assert.Equal(Color.Grey, DistanceHaze.For(frame, 1400, 2000).Color);
        // An end of 0 stands for no haze: fog that closes at 900 already hides everything at 1400,
        // and an unlimited view has no edge to hide.
        Assert.Equal(0f, DistanceHaze.For(frame, 1400, 900).End);
        Assert.Equal(0f, DistanceHaze.For(frame, float.PositiveInfinity, 900).End);
    }

    [Fact]
    public void Levels_of_detail_in_different_bands_keep_chunks_of_their_own()
    {
        var stone = new Material(Color.Grey);
        var mesh = Triangle();
        // Both bands meet at 600, yet they must not share a chunk, because a chunk carries a
        // single band.
        DetailBand near = new(Vector2.Zero, 0, 600), far = new(Vector2.Zero, 600, float.PositiveInfinity);

        var chunks = Merge([
            new(mesh, Matrix4x4.CreateTranslation(1, 0, 1), stone, Band: near),
            new(mesh, Matrix4x4.CreateTranslation(2, 0, 1), stone, Band: far),
            new(mesh, Matrix4x4.CreateTranslation(3, 0, 1), stone, Band: near),
        ]);

        // The far draw sits between the two near ones in the list, so a count of 6 shows that
        // draws are grouped by band and not just joined to their neighbour.
        Assert.Equal([(near, 6), (far, 3)], chunks.Select(c => (c.Band!.Value, c.Geometry.VertexCount)));
    }

    [Fact]
    public void Merged_geometry_starts_a_new_buffer_at_the_16_bit_index_limit_and_splits_huge_meshes()
    {
        var material = new Material(Color.White);
        // One big mesh has 45,000 vertices and fits a buffer with 16-bit indices, but two need
        // 90,000 and do not. The huge mesh has 90,000 by itself, so it has to be split.
        var big = Triangle(copies: 15_000);
        var huge = Triangle(copies: 30_000);

        var chunks = Merge([new(big, Matrix4x4.Identity, material), new(big, Matrix4x4.Identity, material), new(huge, Matrix4x4.Identity, material)]);

        Assert.All(chunks, c => Assert.InRange(c.Geometry.VertexCount, 1, GeometryBuffer.MaxVertices));
        // The total shows that splitting neither drops nor repeats a vertex, which holds because
        // the triangles share none.
        Assert.Equal(45_000 + 45_000 + 90_000, chunks.Sum(c => c.Geometry.VertexCount));
        // Indices count from the start of their own chunk, so one that still counted from the
        // start of the source mesh would fall outside.
        Assert.All(chunks, c => Assert.All(c.Geometry.Indices, i => Assert.True(i < c.Geometry.VertexCount)));
    }

    [Fact]
    public void Chunks_filled_one_after_another_into_one_cleared_buffer_match_chunks_of_their_own()
    {
        var stone = new Material(Color.Grey);
        // Each copy has 60,000 vertices, so the two large draws cannot share a 16-bit buffer, and
        // the small draw far away makes the third plan.
        var mesh = Triangle(copies: 20_000);
        var plans = StaticMerge.Plan([
            new(mesh, Matrix4x4.CreateTranslation(500, 7, 500), stone),
            new(mesh, Matrix4x4.CreateTranslation(520, 0, 510), stone),
            new(Triangle(), Matrix4x4.CreateTranslation(-300, -2, 1), stone),
        ]);
        var shared = new GeometryBuffer();

        foreach (var plan in plans)
        {
            var own = new GeometryBuffer(plan.Vertices, plan.Indices);
            plan.FillInto(own);
            // Clearing has to reset the bounds as well as the lists. The draws differ in height
            // and place, so bounds left over from an earlier chunk would show up in the
            // comparison.
            shared.Clear();
            plan.FillInto(shared);

            Assert.Equal((plan.Vertices, plan.Indices), (shared.VertexCount, shared.Indices.Count));
            Assert.Equal((own.BoundsMin, own.BoundsMax), (shared.BoundsMin, shared.BoundsMax));
            Assert.Equal(own.Positions, shared.Positions);
            Assert.Equal(own.Indices, shared.Indices);
        }
        Assert.Equal(3, plans.Count);
    }

    [Fact]
    public void A_mirroring_transform_keeps_faces_facing_out()
    {
        var mesh = Triangle();
        var normalFacing = new GeometryBuffer();
        normalFacing.Append(mesh, Matrix4x4.Identity);
        var mirrored = new GeometryBuffer();
        // A negative scale on one axis turns the winding round, so Append has to swap two indices
        // of each triangle, 0 1 2 becoming 0 2 1, or the face would look inward.
        mirrored.Append(mesh, Matrix4x4.CreateScale(-1, 1, 1));

        Assert.Equal([0, 1, 2], normalFacing.Indices.Select(i => (int)i));
        Assert.Equal([0, 2, 1], mirrored.Indices.Select(i => (int)i));
    }

    /// <summary>
    /// Turning -Z by 90 degrees about Y gives -X, and by 180 degrees gives +Z. The scale of 3 must
    /// not lengthen the normal, and the shift of 40 must not bend it.
    /// </summary>
    [Theory]
    [InlineData(90f, 3f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 1f, 40f, 0f, 0f, -1f)]
    [InlineData(180f, 1f, 40f, 0f, 0f, 1f)]
    public void Merged_normals_are_packed_in_world_space(float turnDegrees, float scale, float shift, float x, float y, float z)
    {
        var world = Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180f) * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(shift, 0, shift);
        var whole = new GeometryBuffer();
        whole.Append(Triangle(), world);
        var byTriangles = new GeometryBuffer();
        // Appending a range of triangles is a separate call from appending a whole mesh, so both
        // results are checked against the same normal.
        byTriangles.AppendTriangles(Triangle(), world, 0, 1);

        Assert.All(whole.Normals.Concat(byTriangles.Normals), n => Assert.Equal(PackedNormal.From(new Vector3(x, y, z)), n));
    }

    /// <summary>
    /// The 60 degrees are vertical, so at z = 20 the view reaches about 11.5 up and, at 16:9, about
    /// 20.5 sideways. A sphere of radius 1 is thus kept at x = 18 but dropped at x = 30 or y = 15.
    /// At z = 950 it is inside the far plane of 1000 but beyond the limit of 900.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, true)]
    [InlineData(0, 0, -20, false)]
    [InlineData(0, 0, 950, false)]
    [InlineData(30, 0, 20, false)]
    [InlineData(18, 0, 20, true)]
    [InlineData(0, 15, 20, false)]
    public void View_culling_keeps_spheres_inside_the_view(float x, float y, float z, bool visible)
    {
        var camera = new CameraView(Vector3.Zero, Quaternion.Identity, 60, 0.1f, 1000);
        var view = new ViewSetup(camera, Vector3.Zero, 16f / 9f);

        Assert.Equal(visible, view.SphereVisible(new Vector3(x, y, z), 1f, 900f));
    }

    [Fact]
    public void Thick_fog_shortens_the_visible_distance()
    {
        // Fog that is switched off leaves the limit of 1000 as it is, however dense its settings
        // are.
        Assert.Equal(1000f, RaylibRenderer.VisibleDistance(1000f, new FogState(false, Color.White, 10, 0.5f)));
        float fogged = RaylibRenderer.VisibleDistance(1000f, new FogState(true, Color.White, 50, 0.01f));
        Assert.InRange(fogged, 550f, 610f);
    }

    /// <summary>
    /// The box is 100 by 20, so 0.4 across is 40 wide and 0.25 upright is 5 high. Origin 1 across
    /// starts at 100 - 40 = 60. As y grows downward, origin 0 upright is the bottom edge and starts
    /// at 20 - 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 40f, 20f)]
    [InlineData(FillMethod.Horizontal, 1, 60f, 0f, 40f, 20f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 15f, 100f, 5f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 0f, 100f, 5f)]
    public void Linear_fills_grow_from_their_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        float fill = method == FillMethod.Horizontal ? 0.4f : 0.25f;

        var (position, size) = FillGeometry.Linear(Vector2.Zero, new Vector2(100, 20), method, origin, fill);

        Assert.Equal((new Vector2(x, y), new Vector2(w, h)), (position, size));
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_bottom_sweeps_clockwise_to_the_left()
    {
        var outline = FillGeometry.Radial(Vector2.Zero, new Vector2(100, 100), origin: 0, fill: 0.25f, elliptical: true);

        // The outline begins at the centre, then runs from the middle of the bottom edge (50,100)
        // to the middle of the left edge (0,50).
        Assert.Equal(new Vector2(50, 50), outline[0]);
        Assert.Equal(50f, outline[1].X, 3);
        Assert.Equal(100f, outline[1].Y, 3);
        Assert.Equal(0f, outline[^1].X, 3);
        Assert.Equal(50f, outline[^1].Y, 3);
        // An empty fill gives the centre alone, which is too few points to draw a triangle.
        Assert.Single(FillGeometry.Radial(Vector2.Zero, new Vector2(100, 100), 0, 0f, true));
    }

    [Fact]
    public void Fonts_are_found_by_preference_in_any_folder()
    {
        var root = Path.Combine(Path.GetTempPath(), "fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "a", "deep"));
        // Empty files are enough, because the search goes by file name and not by content.
        File.WriteAllText(Path.Combine(root, "a", "deep", "NotoSans-Regular.ttf"), "");
        File.WriteAllText(Path.Combine(root, "LiberationSans-Regular.ttf"), "");
        try
        {
            // The list includes a folder that does not exist, which must be passed over without an
            // error.
            Assert.EndsWith("LiberationSans-Regular.ttf", FontLocator.Find([root, "/no/such/folder"], FontLocator.RegularNames));
            Assert.Null(FontLocator.Find([root], FontLocator.BoldNames));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Backward_playback_uses_reversed_samples_and_a_positive_device_pitch()
    {
        Assert.Equal([3f, 2f, 1f], ClipSamples.Reversed([1f, 2f, 3f]));
        // Samples are held to the range -1 to 1, so 4 becomes 1 and -9 becomes -1, and NaN turns
        // into silence.
        Assert.Equal([1f, -1f, 0f, 0.5f], ClipSamples.Sanitized([4f, -9f, float.NaN, 0.5f]));
        Assert.Equal(1.5f, ClipSamples.DevicePitch(-1.5f));
        // A pitch of 0 still has to give the device something above zero; the exact value is left
        // open.
        Assert.True(ClipSamples.DevicePitch(0f) > 0f);
    }

    /// <summary>
    /// Places outside the clip are held to its ends: -1 starts at 0 and 9 starts at 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.5f, true, 1.5f)]
    [InlineData(2f, true, 0f)]
    [InlineData(-1f, false, 0f)]
    [InlineData(9f, false, 2f)]
    public void A_voice_starts_at_its_place_in_the_copy_it_plays(float clipSeconds, bool backward, float expected)
    {
        // A 2 s clip: a reversed voice at 0.5 s into the clip is 1.5 s into the reversed copy.
        Assert.Equal(expected, ClipSamples.StartInCopy(2f, clipSeconds, backward));
    }
}
