namespace FarmCart.Game.Autoplay;

/// <summary>What the random player plays with: everything, or only the keyboard, or only a gamepad (neither ever touches the pointer).</summary>
public enum RandomHands { All, KeyboardOnly, GamepadOnly }
