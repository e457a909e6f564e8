using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Core;

/// <summary>
/// The player's key for each action, kept in the preferences (one integer a key, the letter's
/// character code, so a file stays readable and old files without them still load). Any letter
/// can be given to any action; a letter already taken moves to the action that gave it up, so no
/// action is left without a key. The arrows, Space (stop) and Escape (back and pause) stay as
/// they are besides, and so does the pad.
/// </summary>
public sealed class KeyBindings
{
    public readonly record struct Row(GameAction Action, string Caption, string PrefKey, Key Default);

    /// <summary>The actions in the order the Controls panel lists them.</summary>
    public static readonly Row[] Rows =
    [
        new(GameAction.Walk, "Walk", "Key_Walk", Key.W),
        new(GameAction.TurnLeft, "Turn left", "Key_TurnLeft", Key.A),
        new(GameAction.TurnRight, "Turn right", "Key_TurnRight", Key.D),
        new(GameAction.Stop, "Stop", "Key_Stop", Key.S),
        new(GameAction.Pause, "Pause", "Key_Pause", Key.P),
        new(GameAction.CameraView, "Camera view", "Key_CameraView", Key.C),
        new(GameAction.JoystickCart, "Joystick cart", "Key_JoystickCart", Key.J),
    ];

    readonly Key[] keys = new Key[Rows.Length];

    KeyBindings() => Reset();

    public Key this[GameAction action] => keys[(int)action];

    /// <summary>A key the panel takes: the letters (the arrows, Space, Enter, Tab and Escape work the menus).</summary>
    public static bool Bindable(Key k) => k is >= Key.A and <= Key.Z;

    /// <summary>The letter's name as the panel shows it.</summary>
    public static string Name(Key k) => k.ToString();

    /// <summary>The saved keys; one that is missing, not a letter, or taken twice gives the defaults back (said once in the log).</summary>
    public static KeyBindings Load(Preferences prefs, Log? log = null)
    {
        var b = new KeyBindings();
        bool damaged = false;
        for (int i = 0; i < Rows.Length; i++)
        {
            if (!prefs.HasKey(Rows[i].PrefKey)) continue;
            int code = prefs.GetInt(Rows[i].PrefKey);
            if (code < 'A' || code > 'Z') { damaged = true; continue; }
            b.keys[i] = Key.A + (code - 'A');
        }
        if (b.keys.Distinct().Count() != b.keys.Length) damaged = true;
        if (damaged)
        {
            log?.Error("The saved keys could not be used (not letters, or one letter twice): the default keys are back");
            b.Reset();
        }
        return b;
    }

    /// <summary>Give the action this key; the action that had it takes the action's old key.</summary>
    public void Bind(GameAction action, Key key)
    {
        if (!Bindable(key)) throw new ArgumentException($"{key} cannot be bound", nameof(key));
        int had = Array.IndexOf(keys, key);
        if (had >= 0) keys[had] = keys[(int)action];
        keys[(int)action] = key;
    }

    public void Reset()
    {
        for (int i = 0; i < Rows.Length; i++) keys[i] = Rows[i].Default;
    }

    public void Save(Preferences prefs)
    {
        for (int i = 0; i < Rows.Length; i++) prefs.SetInt(Rows[i].PrefKey, 'A' + (keys[i] - Key.A));
    }
}
