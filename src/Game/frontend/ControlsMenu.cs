using System.Globalization;
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The settings' Controls panel: a row an action, with its key on a button. Pressing a row's
/// button asks for a letter (a card over the panel; Escape or its button keeps the old key), and
/// the letter pressed becomes the action's key, saved at once; "Defaults" puts every key back.
/// </summary>
public sealed class ControlsMenu : Component
{
    public SceneObject? Panel;
    /// <summary>The card that asks for a letter.</summary>
    public SceneObject? Asking;
    public Text? AskingLine;
    /// <summary>The key shown on each row's button, in the order of <see cref="KeyBindings.Rows"/>.</summary>
    public Text[] KeyTexts = [];

    KeyBindings? bindings;
    int choosing = -1;

    /// <summary>The keys as the panel last saved or read them.</summary>
    public KeyBindings Bindings => bindings ??= KeyBindings.Load(Prefs, Log);

    /// <summary>The action waiting for its letter, or null.</summary>
    public GameAction? Choosing => choosing < 0 ? null : KeyBindings.Rows[choosing].Action;

    public void OpenControls()
    {
        bindings = KeyBindings.Load(Prefs, Log);
        ShowKeys();
        Panel?.SetActive(true);
    }

    public void CloseControls()
    {
        KeepKey();
        Panel?.SetActive(false);
    }

    /// <summary>A row's button: ask for the action's letter (the argument is the row, from 0).</summary>
    public void ChooseKey(string row)
    {
        choosing = int.Parse(row, CultureInfo.InvariantCulture);
        var r = KeyBindings.Rows[choosing];
        if (AskingLine is not null) AskingLine.Value = $"Press a letter for \"{r.Caption}\" (now {KeyBindings.Name(Bindings[r.Action])})";
        Asking?.SetActive(true);
    }

    /// <summary>The asking card's own button, and Escape there: the key stays as it was.</summary>
    public void KeepKey()
    {
        choosing = -1;
        Asking?.SetActive(false);
    }

    public void DefaultKeys()
    {
        Bindings.Reset();
        Bindings.Save(Prefs);
        ShowKeys();
        Log.Debug("Keys back to the defaults");
    }

    protected override void Step()
    {
        if (choosing < 0) return;
        for (var k = Key.A; k <= Key.Z; k++)
        {
            if (!Input.WasPressed(k)) continue;
            var action = KeyBindings.Rows[choosing].Action;
            Bindings.Bind(action, k);
            Bindings.Save(Prefs);
            Log.Debug($"Key for {KeyBindings.Rows[choosing].Caption}: {KeyBindings.Name(k)}");
            ShowKeys();
            KeepKey();
            return;
        }
    }

    void ShowKeys()
    {
        for (int i = 0; i < KeyTexts.Length && i < KeyBindings.Rows.Length; i++)
            KeyTexts[i].Value = KeyBindings.Name(Bindings[KeyBindings.Rows[i].Action]);
    }
}
