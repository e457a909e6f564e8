namespace FarmCart.Game.Scenes.Art;

/// <summary>The buttons of the outcome and pause dialogs.</summary>
public enum DialogButtonKind { Next, Replay, Menu, Resume }
