/*
 * Reads the icon files from build/icons byte by byte, walking the ICO, ICNS and PNG structures by
 * hand so that the writers are not checked with their own code. Both container tests cut out the
 * embedded pictures and pass them to AssertPngIsDrawing, which inflates the pixels and compares
 * them with a fresh GameIcon.Draw. A change to the drawing therefore fails here until the icon
 * files are generated again.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using TrainGame.Engine.Imaging;
using TrainGame.Game.Content.Branding;

namespace TrainGame.Game.Tests.Branding;

/// <summary>The committed icon files are what build/IconTool makes from today's drawing, and each
/// container holds well-formed pictures of the sizes it lists.</summary>
public sealed class IconFilesTests
{
    static string IconFolder => Path.Combine(RepositoryRoot(), "build", "icons");

    [Fact]
    public void The_ico_holds_every_size_up_to_256_as_the_drawing_makes_it()
    {
        var ico = File.ReadAllBytes(Path.Combine(IconFolder, IconFileNames.Ico));

        // An ICO file opens with three little-endian 16-bit numbers: a reserved 0, the type 1 for
        // icons, and the picture count.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var expectedSizes = GameIcon.FileSizes.Where(s => s <= 256).ToList();
        Assert.Equal(expectedSizes.Count, count);
        for (int i = 0; i < count; i++)
        {
            // Directory entries of 16 bytes follow the 6-byte header, so entry 0 starts at byte 6
            // and entry 1 at byte 22.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The width has a single byte, which cannot hold 256, so the format stores that size
            // as 0.
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(expectedSizes[i], side);
            AssertPngIsDrawing(ico.AsSpan(offset, length).ToArray(), side);
        }
    }

    [Fact]
    public void The_icns_and_the_png_hold_the_drawing()
    {
        var icns = File.ReadAllBytes(Path.Combine(IconFolder, IconFileNames.Icns));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The ICNS header gives the length of the whole file, its own 8 bytes included, in
        // big-endian order.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var sides = new List<int>();
        // Blocks start after the 8-byte file header. A block's length counts its own 8-byte header
        // too, so the picture is length - 8 bytes long and the next block begins at + length.
        for (int at = 8; at < icns.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            var png = icns.AsSpan(at + 8, length - 8).ToArray();
            // A PNG's width lies at byte 16, after the 8-byte signature and the length and type of
            // the IHDR chunk.
            int side = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
            AssertPngIsDrawing(png, side);
            sides.Add(side);
            at += length;
        }
        Assert.Equal([16, 32, 64, 128, 256, 512], sides);

        AssertPngIsDrawing(File.ReadAllBytes(Path.Combine(IconFolder, IconFileNames.Png)), IconFileNames.PngSize);
    }

    /// <summary>Decodes a PNG as <see cref="PngFile"/> writes it (RGBA, unfiltered rows) and
    /// compares it with the drawing at that size.</summary>
    static void AssertPngIsDrawing(byte[] png, int side)
    {
        Assert.Equal(0x89, png[0]);
        Assert.Equal("PNG", Encoding.ASCII.GetString(png, 1, 3));
        using var data = new MemoryStream();
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            // An empty IEND chunk always ends with this CRC: a known answer for the checksum code.
            if (type == "IEND") Assert.Equal(0xAE426082u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            if (type == "IHDR") Assert.Equal((side, side), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 8)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 12))));
            // Image data may be split over several IDAT chunks, which form one zlib stream only
            // when joined in file order.
            if (type == "IDAT") data.Write(png, at + 8, length);
            // The 12 bytes beside the data are the chunk's length, type and CRC, 4 bytes each.
            at += 12 + length;
        }
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(data, CompressionMode.Decompress)) z.CopyTo(inflated);
        var rows = inflated.ToArray();
        var expected = GameIcon.Draw(side).ToRgba();
        int stride = side * 4;
        // Each row carries one filter byte before its pixels: a 16-pixel icon has 65 bytes a row
        // and 1040 in all.
        Assert.Equal((stride + 1) * side, rows.Length);
        for (int y = 0; y < side; y++)
        {
            Assert.Equal(0, rows[y * (stride + 1)]);
            Assert.True(rows.AsSpan(y * (stride + 1) + 1, stride).SequenceEqual(expected.AsSpan(y * stride, stride)),
                $"row {y} of the {side}-pixel icon differs from the drawing: run 'dotnet run --project build/IconTool -- build/icons'");
        }
    }

    static string RepositoryRoot()
    {
        // Climbs from the test's output folder until a parent holds the solution file, so the
        // tests work from any build configuration.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TrainGame.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
