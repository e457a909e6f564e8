/*
 * Builds the screen on which the player changes keys, in two layers: a panel with one button per
 * entry of KeyBindings.Rows, and above it a smaller card that asks for the new letter. The buttons
 * reach ControlsMenu by method name through the root object, and that component is attached last,
 * once the panel, card and texts it is given exist. Both layers start hidden.
 */
using System.Globalization;
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

// The settings' Controls panel: each action's key on a button, and the card that asks for a letter.
public static partial class MainMenuScene
{
    static void AddControlsPanel(Scene scene, SceneObject root, SceneObject settingsCard)
    {
        // top right, across from the title: the frame rate and the ads test take the bottom corners
        AdsUi.Button(scene, settingsCard, "ControlsButton", "Controls", new Vector2(222, -228), new Vector2(120, 44), AdsUi.Blue,
            new Binding(root, nameof(ControlsMenu.OpenControls)));

        // a canvas of its own over the settings, so the focus walks only its rows while it is up
        var panel = AdsUi.Canvas(scene, "ControlsPanel", 22, root, active: false);
        AdsUi.Shade(scene, panel, "ControlsShade");
        var card = AdsUi.Block(scene, panel, "ControlsCard", Vector2.Zero, new Vector2(600, 620), AdsUi.Card, corner: 18).Owner;
        AdsUi.Label(scene, card, "ControlsTitle", "Controls", new Vector2(0, -262), new Vector2(400, 56), 44, AdsUi.Ink, bold: true);
        AdsUi.Label(scene, card, "ControlsHint", "Press a key's button, then the letter you want", new Vector2(0, -214), new Vector2(560, 30), 22, AdsUi.Ink);

        // Filled in the order of KeyBindings.Rows, so one index means the same action here, in
        // KeyTexts and in the argument passed to ChooseKey.
        var texts = new Text[KeyBindings.Rows.Length];
        for (int i = 0; i < KeyBindings.Rows.Length; i++)
        {
            // Offsets run downwards from the card's centre: row 0 sits at -160, row 1 at -106, row
            // 6 at 164. An eighth row would land at 218, on top of the fixed-keys line at 222.
            float y = -160 + i * 54;
            var row = KeyBindings.Rows[i];
            AdsUi.Label(scene, card, "Controls" + row.Action + "Label", row.Caption, new Vector2(-90, y), new Vector2(300, 40), 28, AdsUi.Ink, align: TextAlign.Left);
            var key = AdsUi.Button(scene, card, "Controls" + row.Action + "Key", KeyBindings.Name(row.Default), new Vector2(170, y), new Vector2(110, 44), AdsUi.Blue,
                new Binding(root, nameof(ControlsMenu.ChooseKey), i.ToString(CultureInfo.InvariantCulture)));
            // The caption is looked up by the button's name plus "Caption"; if that naming
            // changes, the lookup fails here while the scene is being built.
            texts[i] = key.Owner.Child("Controls" + row.Action + "KeyCaption")!.GetComponent<Text>()!;
        }
        AdsUi.Label(scene, card, "ControlsFixed", "Arrows and Space walk and stop too; Escape is back and pause", new Vector2(0, 222), new Vector2(560, 30), 20, AdsUi.Ink);
        AdsUi.Button(scene, card, "ControlsDefaults", "Defaults", new Vector2(-120, 270), new Vector2(190, 56), AdsUi.Grey,
            new Binding(root, nameof(ControlsMenu.DefaultKeys)));
        var ok = AdsUi.Button(scene, card, "ControlsOk", "OK", new Vector2(120, 270), new Vector2(190, 56), AdsUi.Green,
            new Binding(root, nameof(ControlsMenu.CloseControls))).Owner;
        FocusHint.MarkBack(ok);

        // A child of the panel, with a higher canvas number (24 against 22), so it lies over the
        // rows and cannot show while the panel is off.
        var asking = AdsUi.Canvas(scene, "ControlsAsking", 24, panel, active: false);
        AdsUi.Shade(scene, asking, "ControlsAskingShade");
        var askCard = AdsUi.Block(scene, asking, "ControlsAskingCard", Vector2.Zero, new Vector2(560, 220), AdsUi.Card, corner: 18).Owner;
        var line = AdsUi.Label(scene, askCard, "ControlsAskingLine", "", new Vector2(0, -40), new Vector2(520, 40), 26, AdsUi.Ink, bold: true);
        var keep = AdsUi.Button(scene, askCard, "ControlsKeep", "Keep it", new Vector2(0, 50), new Vector2(190, 56), AdsUi.Grey,
            new Binding(root, nameof(ControlsMenu.KeepKey))).Owner;
        // Keep it is both the starting focus and the back button, so confirming at once or backing
        // out both call KeepKey.
        FocusHint.MarkDefault(keep);
        FocusHint.MarkBack(keep);

        root.AddComponent<ControlsMenu>(m =>
        {
            m.Panel = panel;
            m.Asking = asking;
            m.AskingLine = line;
            m.KeyTexts = texts;
        });
    }
}
