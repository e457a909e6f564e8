using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Replays;

/// <summary>
/// Plays a recording back through the same input path its run took. Before each step: the
/// screen's size as the host set it, then the clicks, holds, ad choices and network pins in
/// the order they were asked for, as a script asks for them; the keys, pointer, gamepad and
/// window changes go into the engine's input events, which the step takes as it takes the
/// window's devices'. It stops the run where the recording ended. In the window the devices
/// are left out meanwhile (see the desktop host), so a person at the window only watches.
/// </summary>
public sealed class ReplayPlayer : IFrameDriver
{
    readonly Recording recording;
    readonly string name;
    int index, ran;
    bool pointerDown;

    public ReplayPlayer(Recording recording, string name)
    {
        this.recording = recording;
        this.name = name;
    }

    /// <summary>Steps played so far.</summary>
    public int Played => ran;
    /// <summary>True once every step of the recording has been played.</summary>
    public bool Finished => ran >= recording.PlayableSteps;

    public void BeforeStep(Engine engine, FrameDrivers run)
    {
        int next = ran + 1;
        if (next > recording.PlayableSteps)
        {
            run.Stop(0);
            return;
        }
        var entries = recording.Entries;
        int end = index;
        while (end < entries.Count && entries[end].Step <= next) end++;
        // the host sized the screen before any driver looked at it
        for (int i = index; i < end; i++)
            if (entries[i].Op == ReplayOp.Screen) engine.Screen.Resize((int)entries[i].At.X, (int)entries[i].At.Y);
        for (int i = index; i < end; i++) Apply(engine, entries[i]);
        index = end;
        ran = next;
    }

    public void RunEnding(Engine engine, FrameDrivers run)
    {
        // the game quit, or --frames came first: the state is then not the recording's end
        if (!Finished) engine.Log.Debug($"Replay of {name} ended after {ran} of {recording.PlayableSteps} steps");
    }

    void Apply(Engine engine, in ReplayEntry e)
    {
        var events = engine.Events;
        switch (e.Op)
        {
            case ReplayOp.Click: engine.Ui.Click(e.Name!, e.Argument); break;
            case ReplayOp.Press: engine.Ui.Press(e.Name!); break;
            case ReplayOp.Release: engine.Ui.Release(e.Name!); break;
            case ReplayOp.Ad: engine.Ads.Choices.Push(e.Choice); break;
            case ReplayOp.Network: engine.Device.OverrideReachability(e.Network); break;
            case ReplayOp.Key: events.Add(e.On ? InputEvent.KeyDown(e.Key) : InputEvent.KeyUp(e.Key)); break;
            case ReplayOp.Pad: events.Add(e.On ? InputEvent.GamepadDown(e.Button) : InputEvent.GamepadUp(e.Button)); break;
            case ReplayOp.Stick: events.Add(InputEvent.GamepadStick(e.At)); break;
            case ReplayOp.Focus: events.Add(InputEvent.Focus(e.On)); break;
            case ReplayOp.Shown: events.Add(InputEvent.Visible(e.On)); break;
            case ReplayOp.Window: events.Add(InputEvent.Resized((int)e.At.X, (int)e.At.Y)); break;
            case ReplayOp.Fullscreen: events.Add(InputEvent.Fullscreen(e.On)); break;
            case ReplayOp.Pointer:
                // a step takes one change of the button, where it happened (the pointer is over the game then)
                if (e.On != pointerDown) events.Add(e.On ? InputEvent.PointerDown(e.At) : InputEvent.PointerUp(e.At));
                else events.Add(InputEvent.PointerMove(e.At, e.Present));
                pointerDown = e.On;
                break;
            case ReplayOp.Screen or ReplayOp.Mark: break;
        }
    }
}
