using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Autoplay;

/// <summary>
/// The keyboard-only and pad-only random player's hands: key taps and holds, pad buttons and
/// stick pushes, all as input events. Enter (A on the pad) comes most often, so the player gets
/// through screens; it (and Start, which presses as A does) is held back while the focus is on a way out of the game, as the mixed
/// player never clicks one.
/// </summary>
public sealed class RandomKeys
{
    static readonly Key[] KeyboardKeys =
    [
        Key.Enter, Key.Enter, Key.Enter, Key.Space, Key.Tab, Key.Tab, Key.Shift, Key.Escape,
        Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.P, Key.C, Key.J,
    ];
    static readonly GamepadButton[] PadButtons =
    [
        GamepadButton.A, GamepadButton.A, GamepadButton.A, GamepadButton.B, GamepadButton.Start,
        GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.X,
    ];
    // the "yes" of the exit questions ends the process: a run that presses it has nothing left to try
    static readonly HashSet<string> Leaving = new(StringComparer.Ordinal) { "quit_Yes", "quitYes", "ExitYes" };

    readonly Random rng;
    readonly RandomPlayCounts counts;
    readonly Action<string> note;
    readonly List<(Key Key, int Until)> keysDown = new();
    readonly List<(GamepadButton Button, int Until)> padDown = new();
    int stickUntil = -1;

    public RandomKeys(Random rng, RandomPlayCounts counts, Action<string> note)
    {
        this.rng = rng;
        this.counts = counts;
        this.note = note;
    }

    public void Press(Engine engine, int step, bool pad)
    {
        if (pad) { PressPad(engine, step); return; }
        var key = KeyboardKeys[rng.Next(KeyboardKeys.Length)];
        if (engine.Input.IsDown(key) || (key is Key.Enter or Key.Space && OnWayOut(engine))) return;
        foreach (var (down, _) in keysDown) if (down == key) return;
        engine.Events.Add(InputEvent.KeyDown(key));
        int until = step + rng.Next(1, 90);
        keysDown.Add((key, until));
        counts.KeyTaps++;
        note($"> key {key} to step {until}");
    }

    void PressPad(Engine engine, int step)
    {
        if (rng.Next(6) == 0)
        {
            if (stickUntil >= 0) return;
            float angle = rng.Next(8) * MathF.PI / 4;
            var push = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.6f + 0.4f * (float)rng.NextDouble());
            engine.Events.Add(InputEvent.GamepadStick(push));
            stickUntil = step + rng.Next(5, 120);
            counts.StickPushes++;
            note($"> stick {push.X:0.00},{push.Y:0.00} to step {stickUntil}");
            return;
        }
        var b = PadButtons[rng.Next(PadButtons.Length)];
        if (engine.Input.IsDown(b) || (b is GamepadButton.A or GamepadButton.Start && OnWayOut(engine))) return;
        engine.Events.Add(InputEvent.GamepadDown(b));
        int until = step + rng.Next(1, 60);
        padDown.Add((b, until));
        counts.PadPresses++;
        note($"> pad {b} to step {until}");
    }

    public void LetGo(Engine engine, int step)
    {
        for (int i = keysDown.Count - 1; i >= 0; i--)
        {
            if (keysDown[i].Until > step) continue;
            engine.Events.Add(InputEvent.KeyUp(keysDown[i].Key));
            keysDown.RemoveAt(i);
        }
        for (int i = padDown.Count - 1; i >= 0; i--)
        {
            if (padDown[i].Until > step) continue;
            engine.Events.Add(InputEvent.GamepadUp(padDown[i].Button));
            padDown.RemoveAt(i);
        }
        if (stickUntil >= 0 && step >= stickUntil)
        {
            engine.Events.Add(InputEvent.GamepadStick(Vector2.Zero));
            stickUntil = -1;
        }
    }

    static bool OnWayOut(Engine engine) => engine.Focus.Focused switch
    {
        Button b => b.OnClick.Exists(bind => Leaving.Contains(bind.Operation)),
        Button2D b2 => b2.ClickMessage is { } m && Leaving.Contains(m),
        _ => false,
    };
}
