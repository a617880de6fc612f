/*
 * Builds the file in memory: signature, then header, data and end chunks, in that order. Pixels go
 * from the canvas through Rows, which adds the filter bytes, and Compress, before WriteChunk
 * frames them with length and checksum. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace TrainGame.Engine.Imaging;

/// <summary>Writes a <see cref="PixelCanvas"/> as a PNG file: 8-bit RGBA, no filtering, one
/// compressed data chunk. Enough for icons; the game reads no PNG.</summary>
public static class PngFile
{
    static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(PixelCanvas canvas)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(Rows(canvas)));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    // Each row starts with its filter type, 0 (none).
    static byte[] Rows(PixelCanvas canvas)
    {
        var rgba = canvas.ToRgba();
        int stride = canvas.Width * 4;
        var rows = new byte[(stride + 1) * canvas.Height];
        // The + 1 skips the filter byte, which stays 0 from allocation: at width 2 the stride is
        // 8, so row 1 is copied from 8 to 10.
        for (int y = 0; y < canvas.Height; y++) rgba.AsSpan(y * stride, stride).CopyTo(rows.AsSpan(y * (stride + 1) + 1));
        return rows;
    }

    static byte[] Compress(byte[] data)
    {
        using var packed = new MemoryStream();
        // The compressor writes its last bytes when disposed, so its block must close before the
        // buffer is read.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(data);
        return packed.ToArray();
    }

    static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(typeBytes, data));
        file.Write(number);
    }
}
