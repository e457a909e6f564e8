/*
 * Checks WAV writing, live capture of the mix and WAV parsing. The writer and capture tests go
 * through real files in a TempFolder and read them back with WavFile.Read, so both halves have to
 * agree. The parser tests build their bytes in memory instead: Fmt and Chunk make the pieces, Riff
 * joins them in the order given, and WavFile.Parse takes the result, so a case can leave a chunk
 * out or misplace it.
 */
using System.Buffers.Binary;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tests.Prefs;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Audio;

public class WavTests
{
    [Fact]
    public void Samples_written_read_back_at_16_bit_precision()
    {
        using var dir = new TempFolder();
        // Ten interleaved values over two channels make 5 frames. They include overshoots, which
        // clamp to ±1, NaN, which becomes 0, and a value too small for one 16-bit step.
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 1.5f, -1.5f, float.NaN, 0.123456f, -0.000001f };
        using (var w = new WavWriter(dir.File("a.wav"), 22050, 2)) w.Append(samples);

        var wav = WavFile.Read(dir.File("a.wav"));

        Assert.Equal((22050, 2, 16, 5), (wav.SampleRate, wav.Channels, wav.BitsPerSample, wav.Frames));
        var expected = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 1f, -1f, 0f, 0.123456f, 0f };
        for (int i = 0; i < samples.Length; i++) Assert.Equal(expected[i], wav.Samples[i], 1f / 32767);
    }

    [Fact]
    public void A_capture_holds_every_frame_s_share_and_plays_before_it_is_closed()
    {
        using var dir = new TempFolder();
        using var rig = new AudioRig();
        var clip = AudioRig.Ramp(2000);
        rig.Source(clip, a => a.Volume = 0.5f);
        var path = dir.File("capture/out.wav");
        // The path names a subfolder that the test does not create, so starting the capture has
        // to.
        rig.Audio.StartCapture(path);

        rig.Engine.Step(1 / 60f);
        rig.Engine.Step(1 / 60f);
        var midway = WavFile.Read(path);         // as a killed run would leave it
        rig.Engine.Step(1 / 60f);
        rig.Audio.StopCapture();
        rig.Engine.Step(1 / 60f);                // nothing more after the stop

        var wav = WavFile.Read(path);
        Assert.Equal(2 * 735, midway.Frames);
        Assert.Equal((44100, 2, 3 * 735), (wav.SampleRate, wav.Channels, wav.Frames));
        // the ramp runs on across frames: the 3 × 735 frames are the clip's first 2205, halved
        for (int i = 0; i < wav.Frames; i++)
        {
            // Three steps cover 2205 frames but the ramp has 2000, so the last 205 must be
            // silence. The mono clip appears equally in left and right.
            float want = i < clip.Frames ? clip.Samples[i] * 0.5f : 0f;
            Assert.Equal(want, wav.Samples[2 * i], 1f / 32767);
            Assert.Equal(want, wav.Samples[2 * i + 1], 1f / 32767);
        }
    }

    [Fact]
    public void A_capture_that_cannot_be_made_says_why()
    {
        using var dir = new TempFolder();
        // A plain file sits where the capture's folder would have to be.
        File.WriteAllText(dir.File("blocker"), "");
        using var rig = new AudioRig();
        Assert.False(rig.Audio.TryStartCapture(dir.File("blocker/out.wav"), out var why));
        Assert.Contains("blocker/out.wav", why);
        Assert.False(rig.Audio.IsCapturing);
    }

    static byte[] Chunk(string id, byte[] body)
    {
        // An odd body gets a zero pad byte that the size field leaves out: 3 bytes of body give 12
        // in all, with a size of 3.
        var c = new byte[8 + body.Length + (body.Length & 1)];
        System.Text.Encoding.ASCII.GetBytes(id).CopyTo(c, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(c.AsSpan(4), (uint)body.Length);
        body.CopyTo(c, 8);
        return c;
    }

    static byte[] Fmt(int format, int channels, int rate, int bits)
    {
        // Bytes 8 to 13, the byte rate and block align, stay 0, so these tests pass only if
        // parsing does not depend on them.
        var f = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(f, (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(f.AsSpan(4), (uint)rate);
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(14), (ushort)bits);
        return Chunk("fmt ", f);
    }

    /// <summary>
    /// The overall size field stays zero, so a reader that went by it would find no chunks.
    /// </summary>
    static byte[] Riff(params byte[][] chunks) =>
        "RIFF"u8.ToArray().Concat(new byte[4]).Concat("WAVE"u8.ToArray()).Concat(chunks.SelectMany(c => c)).ToArray();

    [Fact]
    public void Odd_sized_unknown_chunks_are_skipped_and_float_samples_read()
    {
        var data = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(data, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(4), -0.75f);
        // Format 3 is IEEE float. Skipping LIST by its size of 3 alone would land on the pad byte
        // and miss the data chunk.
        var wav = WavFile.Parse(Riff(Fmt(3, 1, 8000, 32), Chunk("LIST", new byte[3]), Chunk("data", data)));
        Assert.Equal(new[] { 0.25f, -0.75f }, wav.Samples);
        Assert.Equal(8000, wav.ToClip("x").SampleRate);
    }

    public static TheoryData<string, byte[]> NotWav => new()
    {
        { "too short", "RIFF"u8.ToArray() },
        { "not RIFF", "RIFX\0\0\0\0WAVE"u8.ToArray() },
        { "no data chunk", Riff(Fmt(1, 2, 44100, 16)) },
        { "data before format", Riff(Chunk("data", new byte[4]), Fmt(1, 2, 44100, 16)) },
        { "12-bit samples", Riff(Fmt(1, 1, 44100, 12), Chunk("data", new byte[4])) },
        { "no channels", Riff(Fmt(1, 0, 44100, 16), Chunk("data", new byte[4])) },
    };

    [Theory, MemberData(nameof(NotWav))]
    public void Files_that_are_not_readable_wav_are_refused(string _, byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => WavFile.Parse(bytes));
    }
}
