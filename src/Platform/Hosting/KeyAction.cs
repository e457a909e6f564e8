/*
 * Says what a script's key command does with its key.
 */
namespace FarmCart.Platform.Hosting;

public enum KeyAction { Down, Up, Tap }
