/*
 * Turns an RgbImage into the bytes of a PNG file held in memory. Encode writes the signature and
 * then the header, image data and end chunks, in the order the format demands. Compress prepares
 * the image data, and Chunk frames each part with its length and a checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Glintora.LevelBot;

/// <summary>A minimal PNG encoder: 8-bit RGB, one zlib-compressed image chunk, no filtering.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static byte[] Encode(RgbImage image)
    {
        using var ms = new MemoryStream();
        ms.Write(Signature);
        // The last three bytes stay zero: standard compression, standard filter method, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;   // bits per channel
        header[9] = 2;   // colour type: RGB
        Chunk(ms, "IHDR", header);
        Chunk(ms, "IDAT", Compress(image));
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    private static byte[] Compress(RgbImage image)
    {
        using var ms = new MemoryStream();
        // The inner using must end before ToArray, since disposing the zlib stream writes out its
        // remaining data and checksum.
        using (var z = new ZLibStream(ms, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = image.Width * 3;
            for (int y = 0; y < image.Height; y++)
            {
                // Every scanline needs its own filter byte, so the unpacked data is (Width * 3 +
                // 1) * Height bytes.
                z.WriteByte(0);   // no filter on this scanline
                z.Write(image.Pixels, y * stride, stride);
            }
        }
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        // The length counts the data alone, without type or checksum; the end chunk's is 0.
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = Crc32(head.AsSpan(4), data);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    /// <summary>
    /// The CRC-32 remainder of each byte value, worked out once so that Crc32 takes a byte per step
    /// instead of a bit.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc32(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        // One register runs through both spans, giving the checksum of type and data as if joined;
        // the length is left out, as PNG requires.
        uint c = 0xFFFFFFFFu;
        foreach (byte b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (byte b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
