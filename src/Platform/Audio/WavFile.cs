using System.Buffers.Binary;

namespace FarmCart.Platform.Audio;

/// <summary>
/// A WAV file read whole: 8-, 16-, 24- and 32-bit PCM and 32-bit float, samples as floats in
/// -1..1, interleaved. Reads the captures of the tests and loads clips. Unknown chunks are
/// skipped; a data size past the end of the file (a capture still being written) is cut to what
/// is there.
/// </summary>
public sealed class WavFile
{
    WavFile(int sampleRate, int channels, int bitsPerSample, float[] samples)
    {
        SampleRate = sampleRate; Channels = channels; BitsPerSample = bitsPerSample; Samples = samples;
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public int BitsPerSample { get; }
    public float[] Samples { get; }
    public int Frames => Samples.Length / Channels;

    public static WavFile Read(string path) => Parse(File.ReadAllBytes(path));

    public AudioClip ToClip(string name) => new(name, Samples, SampleRate, Channels);

    /// <summary>Throws <see cref="InvalidDataException"/> for anything that is not a WAV file we can read.</summary>
    public static WavFile Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            int body = at + 8;
            long available = Math.Min(size, bytes.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) throw new InvalidDataException("format chunk too short");
                var f = bytes.Slice(body, 16);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (format == 0xFFFE && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 24)..]); // extensible: the sub-format's first two bytes
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("data before the format chunk");
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("no channels or no sample rate");
                return new WavFile(rate, channels, bits, Decode(bytes.Slice(body, (int)available), format, bits, channels));
            }
            at = body + (int)Math.Min(available + (size & 1), int.MaxValue - body); // chunks are padded to even sizes
        }
        throw new InvalidDataException("no data chunk");
    }

    static float[] Decode(ReadOnlySpan<byte> data, int format, int bits, int channels)
    {
        int width = bits / 8;
        bool known = (format == 1 && bits is 8 or 16 or 24 or 32) || (format == 3 && bits == 32);
        if (!known) throw new InvalidDataException($"sample format {format} with {bits} bits is not read");
        int frames = data.Length / (width * channels);
        var s = new float[frames * channels];
        for (int i = 0; i < s.Length; i++)
        {
            var p = data.Slice(i * width, width);
            s[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(p),
                (_, 8) => (p[0] - 128) / 127f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(p) / (float)short.MaxValue,
                (_, 24) => ((p[0] | p[1] << 8 | (sbyte)p[2] << 16)) / 8388607f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(p) / (float)int.MaxValue,
            };
            s[i] = Math.Clamp(s[i], -1f, 1f);
        }
        return s;
    }
}
