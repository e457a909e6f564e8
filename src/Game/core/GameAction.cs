namespace FarmCart.Game.Core;

/// <summary>What the player can give a key of their own in the settings' Controls panel.</summary>
public enum GameAction { Walk, TurnLeft, TurnRight, Stop, Pause, CameraView, JoystickCart }
