using System.Buffers.Binary;
using System.Text;

namespace TrainGame.Engine.Imaging;

/// <summary>
/// The icon containers desktops expect, each holding PNG pictures: a Windows .ico (every size up to
/// 256 pixels, PNG entries as Windows has read them since Vista) and a macOS .icns (the sizes that
/// have a PNG type code: 16, 32, 64, 128, 256 and 512).
/// </summary>
public static class IconFiles
{
    static readonly Dictionary<int, string> IcnsTypes = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09",
    };

    public static byte[] Ico(IEnumerable<PixelCanvas> pictures)
    {
        var entries = pictures.Where(p => p.Width <= 256 && p.Height <= 256).Select(p => (p, Png: PngFile.Encode(p))).ToList();
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0);
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)entries.Count);
        int offset = 6 + 16 * entries.Count;
        foreach (var (picture, png) in entries)
        {
            w.Write((byte)(picture.Width % 256)); // 0 means 256
            w.Write((byte)(picture.Height % 256));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in entries) w.Write(png);
        w.Flush();
        return file.ToArray();
    }

    public static byte[] Icns(IEnumerable<PixelCanvas> pictures)
    {
        var entries = pictures.Where(p => p.Width == p.Height && IcnsTypes.ContainsKey(p.Width))
            .Select(p => (Type: IcnsTypes[p.Width], Png: PngFile.Encode(p))).ToList();
        int total = 8 + entries.Sum(e => 8 + e.Png.Length);
        using var file = new MemoryStream();
        WriteTag(file, "icns", total);
        foreach (var (type, png) in entries)
        {
            WriteTag(file, type, 8 + png.Length);
            file.Write(png);
        }
        return file.ToArray();
    }

    static void WriteTag(Stream file, string type, int length)
    {
        file.Write(Encoding.ASCII.GetBytes(type));
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, length);
        file.Write(number);
    }
}
