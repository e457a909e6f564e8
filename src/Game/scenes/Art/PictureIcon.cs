namespace FarmCart.Game.Scenes.Art;

/// <summary>The pictures on the four walking buttons.</summary>
public enum PictureIcon { Walk, Left, Right, Stop }
