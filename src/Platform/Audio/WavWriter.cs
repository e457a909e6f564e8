using System.Buffers.Binary;

namespace FarmCart.Platform.Audio;

/// <summary>
/// Writes 16-bit PCM WAV a block at a time. The header's sizes are brought up to date after
/// every block, so a process that dies mid-way, or a disk that fills, leaves a file that plays
/// up to its last whole block; closing it only makes that final. A file whose header could not
/// be written at all is removed rather than left empty. Every failed write is an IOException
/// (a size limit included, which .NET reports otherwise).
/// </summary>
public sealed class WavWriter : IDisposable
{
    const int HeaderBytes = 44;
    readonly FileStream stream;
    readonly int channels;
    byte[] scratch = new byte[4096];
    long dataBytes;

    public WavWriter(string path, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        Path = System.IO.Path.GetFullPath(path);
        stream = Hosting.OutputFile.Create(Path);
        this.channels = channels;
        SampleRate = sampleRate;
        Writes = (bytes, at) => RandomAccess.Write(stream.SafeFileHandle, bytes, at);
        try { WriteHeader(); }
        catch
        {
            stream.Dispose();
            try { File.Delete(Path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    internal delegate void WriteAt(ReadOnlySpan<byte> bytes, long offset);

    /// <summary>The file's writes, for tests that fill the disk: (bytes, offset) -> throws as the disk would.</summary>
    internal WriteAt Writes { get; set; }

    public string Path { get; }
    public int SampleRate { get; }
    public long FramesWritten => dataBytes / (2 * channels);

    /// <summary>Append interleaved float samples (clamped to -1..1, then rounded to 16 bits).</summary>
    public void Append(ReadOnlySpan<float> samples)
    {
        if (samples.Length % channels != 0) throw new ArgumentException($"samples must be whole frames of {channels} channels", nameof(samples));
        if (dataBytes + 2L * samples.Length > uint.MaxValue - HeaderBytes) throw new IOException("the WAV file is full (4 GiB)");
        if (scratch.Length < 2 * samples.Length) scratch = new byte[2 * samples.Length];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(scratch.AsSpan(2 * i), ToPcm16(samples[i]));
        // the samples first, then the header that counts them: a failure in between leaves the
        // header of the last whole block
        Write(scratch.AsSpan(0, 2 * samples.Length), HeaderBytes + dataBytes);
        dataBytes += 2L * samples.Length;
        WriteHeader();
    }

    void Write(ReadOnlySpan<byte> bytes, long at)
    {
        try { Writes(bytes, at); }
        // a size limit (ulimit -f) comes as ArgumentOutOfRangeException: to the caller it is a full disk
        catch (ArgumentOutOfRangeException e) { throw new IOException(Hosting.OutputFile.Reason(e), e); }
    }

    public static short ToPcm16(float v) =>
        float.IsNaN(v) ? (short)0 : (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);

    void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        int blockAlign = 2 * channels;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(SampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)dataBytes);
        Write(h, 0);
    }

    public void Dispose() => stream.Dispose();
}
