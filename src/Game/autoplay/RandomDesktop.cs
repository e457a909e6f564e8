using FarmCart.Game.Frontend;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Autoplay;

/// <summary>
/// What the desktop does to the random player's window, through the engine's input events as a
/// real window reports them: another window takes the focus for a while, the window is minimised
/// and shown again, dragged to a new size, put in and out of fullscreen. The game only ever sees
/// its 16:9 box, so every size is one. While the window is unfocused the player's keys go
/// elsewhere; while it is hidden there is nothing to click.
/// </summary>
public sealed class RandomDesktop
{
    const int WindowedWidth = 1280, WindowedHeight = 720, FullWidth = 1920, FullHeight = 1080;

    readonly Random rng;
    readonly Action<string> note;
    readonly RandomPlayCounts counts;
    int focusBackAt = -1, shownAt = -1;
    int width = WindowedWidth, height = WindowedHeight;
    bool fullscreen;

    public RandomDesktop(Random rng, RandomPlayCounts counts, Action<string> note)
    {
        this.rng = rng;
        this.counts = counts;
        this.note = note;
    }

    public bool Focused { get; private set; } = true;
    public bool Shown { get; private set; } = true;

    /// <summary>What was due this step comes back: the window shown again, then the focus.</summary>
    public void Return(Engine engine, int step)
    {
        if (!Shown && step >= shownAt)
        {
            Tell(engine, InputEvent.Visible(true), "window shown");
            Shown = true;
        }
        if (Shown && !Focused && step >= focusBackAt) Refocus(engine);
    }

    /// <summary>A click into the unfocused window takes the focus back first.</summary>
    public void Refocus(Engine engine)
    {
        Tell(engine, InputEvent.Focus(true), "focus back");
        Focused = true;
    }

    /// <summary>One thing the desktop does now, picked by <paramref name="roll"/> in 0..1.</summary>
    public void Act(Engine engine, int step, double roll)
    {
        if (roll < 0.4)
        {
            if (!Focused) return;
            Tell(engine, InputEvent.Focus(false), "focus lost");
            Focused = false;
            focusBackAt = step + rng.Next(1, 600);
            counts.FocusLosses++;
        }
        else if (roll < 0.6)
        {
            if (!Shown) return;
            // minimising takes the focus with it
            if (Focused) Tell(engine, InputEvent.Focus(false), "focus lost");
            Tell(engine, InputEvent.Visible(false), "window hidden");
            Focused = Shown = false;
            shownAt = focusBackAt = step + rng.Next(1, 600);
            counts.Hides++;
        }
        else if (roll < 0.8)
        {
            if (fullscreen) return;
            width = rng.Next(320, 2561);
            height = width * 9 / 16;
            Tell(engine, InputEvent.Resized(width, height), $"window resized to {width}x{height}");
            counts.Resizes++;
        }
        else
        {
            fullscreen = !fullscreen;
            Tell(engine, InputEvent.Fullscreen(fullscreen), fullscreen ? "fullscreen" : "fullscreen off");
            if (fullscreen) engine.Events.Add(InputEvent.Resized(FullWidth, FullHeight));
            else engine.Events.Add(InputEvent.Resized(width, height));
            counts.FullscreenToggles++;
        }
    }

    void Tell(Engine engine, InputEvent e, string what)
    {
        engine.Events.Add(e);
        if (Loading.instance?.LoadingObj is { ActiveInScene: true }) counts.DesktopWhileLoading++;
        note("> " + what);
    }
}
