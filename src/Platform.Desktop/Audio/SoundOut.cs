using Raylib_cs;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Desktop.Audio;

/// <summary>
/// The sound device, fed from the engine's software mixer through one stereo float stream.
/// Each buffer holds about 90 ms, so a slow frame or two is bridged without a gap. With no
/// device the game runs silent after one log line, and every call stays behind that test.
/// </summary>
internal sealed unsafe class SoundOut : IDisposable
{
    public const int FramesPerBuffer = 4096;
    readonly Engine engine;
    readonly float[] buffer = new float[FramesPerBuffer * 2];
    AudioStream stream;
    bool deviceOpen;

    public SoundOut(Engine engine, bool wanted)
    {
        this.engine = engine;
        // until a device takes the mix, nobody hears it
        engine.Audio.Heard = false;
        if (!wanted) return;
        Native.Alsa.Quiet();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            engine.Log.Debug("No sound device: the game runs silent");
            return;
        }
        deviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            engine.Log.Debug("The sound device refused a stream: the game runs silent");
            Raylib.CloseAudioDevice();
            deviceOpen = false;
            return;
        }
        Active = true;
        engine.Audio.Heard = true;
        // two silent buffers first, so the stream starts without a click
        Array.Clear(buffer);
        Raylib.PlayAudioStream(stream);
        Pump();
    }

    /// <summary>True while sound goes to a device.</summary>
    public bool Active { get; private set; }

    /// <summary>Once a frame: refill every buffer the device has finished with.</summary>
    public void Pump()
    {
        if (!Active) return;
        int guard = 0;
        while (Raylib.IsAudioStreamProcessed(stream) && guard++ < 4)
        {
            engine.Audio.Mix(buffer);
            fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (Active)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            Active = false;
        }
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
    }
}
