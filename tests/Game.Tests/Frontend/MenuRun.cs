using System.Numerics;
using FarmCart.Game.Audio;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>What the menu tests do with a run of the game: the player's key taps and slider drags, and a sound capture.</summary>
internal static class MenuRun
{
    public static SoundsManager Sounds(this GameRun run) => SoundsManager.instance ?? throw new Xunit.Sdk.XunitException("no audio manager");

    public static M_Controller Menu(this GameRun run) => M_Controller.instance ?? throw new Xunit.Sdk.XunitException("no main menu");

    /// <summary>A fresh install's main menu with the privacy policy accepted.</summary>
    /// <summary>The main menu with the first-run questions answered: the privacy card, and the ads' consent when it asks.</summary>
    public static GameRun ReadyMenu(this GameRun run)
    {
        run.Load(GameScenes.MainMenu).Click(nameof(M_Controller.PolicyAcceptBtn));
        if (run.Find("consentPanel") is not null) run.Click(nameof(FarmCart.Game.Ads.ConcentAndPolicy.Accept));
        return run;
    }

    public static GameRun TapKey(this GameRun run, Key key)
    {
        run.Engine.Input.SetKey(key, true);
        run.Frames(1);
        run.Engine.Input.SetKey(key, false);
        return run.Frames(1);
    }

    /// <summary>
    /// Take the slider's knob with the mouse in the middle, drag it to a fraction of its track
    /// (below 0 or past 1 runs off the end, as a hurried player does) and let go: three frames.
    /// </summary>
    public static GameRun DragSlider(this GameRun run, Slider slider, float fraction)
    {
        var screen = run.Engine.Screen;
        var (min, size) = slider.Owner.GetComponent<UiRect>()!.ScreenRect(screen.Width, screen.Height);
        float y = min.Y + size.Y / 2;
        var to = new Vector2(min.X + size.X * fraction, y);
        run.Engine.Input.SetPointer(new Vector2(min.X + size.X / 2, y), true);
        run.Frames(1);
        run.Engine.Input.SetPointer(to, true);
        run.Frames(1);
        run.Engine.Input.SetPointer(to, false);
        return run.Frames(1);
    }

    /// <summary>Everything the game sounds like over the next frames, as written to a WAV capture.</summary>
    public static float[] Capture(this GameRun run, int frames)
    {
        var path = Path.Combine(Path.GetTempPath(), $"farmcart-test-{Guid.NewGuid():N}.wav");
        try
        {
            run.Engine.Audio.StartCapture(path);
            run.Frames(frames);
            run.Engine.Audio.StopCapture();
            return WavFile.Read(path).Samples;
        }
        finally { File.Delete(path); }
    }

    public static float Rms(float[] samples) =>
        samples.Length == 0 ? 0 : (float)Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Length);

    /// <summary>The active objects of the keep-alive holder with this name.</summary>
    public static int KeptAlive(this GameRun run, string name) =>
        run.Engine.Scenes.KeepAliveScene.Objects().Count(o => o.Name == name);
}
