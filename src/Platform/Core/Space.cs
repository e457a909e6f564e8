/*
 * Names the axes that Transform.Translate and Rotate work in; both default to Self.
 */
namespace FarmCart.Platform.Core;

public enum Space { Self, World }
