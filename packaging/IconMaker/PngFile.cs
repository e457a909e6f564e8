/*
 * Turns a flat array of RGBA bytes, top row first, into a PNG file. Write puts down the signature,
 * then sends header, compressed pixels and end marker through Chunk in the order the format
 * demands. Chunk frames each with its length and a CRC-32 taken from a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace FarmCart.IconMaker;

/// <summary>The smallest PNG writer that does: 8-bit RGBA, one image chunk, no filtering.</summary>
public static class PngFile
{
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        // Checked before the file is created, so a mismatch leaves a file already at the path
        // untouched.
        if (rgba.Length != width * height * 4) throw new ArgumentException("RGBA bytes do not match the size", nameof(rgba));
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;   // bits per channel
        header[9] = 6;   // colour type: RGBA
        Chunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // The inner block must end before the bytes are taken, since disposing the compressor
        // writes its last data and checksum; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // Each row grows by its filter byte: 256 by 256 pixels give 256 * 1025 = 262400 bytes
            // before compression.
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0);  // row filter: none
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data.
    /// </summary>
    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The first result seeds the second call, which equals one pass over both arrays joined;
        // the final XOR inverts the bits.
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    static readonly uint[] table = MakeTable();

    static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // For n = 128, seven shifts bring c to 1 and the eighth leaves 0xEDB88320 as the
            // entry.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
