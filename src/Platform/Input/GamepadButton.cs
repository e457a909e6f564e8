namespace FarmCart.Platform.Input;

/// <summary>A gamepad's buttons by where they sit (A is the bottom face button, B the right one).</summary>
public enum GamepadButton
{
    None,
    A, B, X, Y,
    Start, Back,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder,
}
