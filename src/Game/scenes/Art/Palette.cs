/*
 * Holds fixed colours as red, green and blue fractions from 0 to 1, with alpha as a fourth number
 * on the see-through ones. Painter scales each fraction to 255 and rounds it to a byte, so 0.42 is
 * stored as 107. ModelBuilder keys its material slots by colour, so parts built from the same
 * entry share one material. No entry is computed from another, so changing one leaves the rest as
 * they are.
 */
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes.Art;

/// <summary>The farm's colours, so meshes and pictures agree.</summary>
public static class Palette
{
    public static readonly Color Grass = new(0.42f, 0.66f, 0.29f);
    public static readonly Color GrassDark = new(0.30f, 0.52f, 0.22f);
    public static readonly Color Dirt = new(0.66f, 0.52f, 0.34f);
    public static readonly Color DirtDark = new(0.52f, 0.40f, 0.26f);
    public static readonly Color Wheat = new(0.91f, 0.78f, 0.36f);
    public static readonly Color Corn = new(0.56f, 0.70f, 0.24f);
    public static readonly Color Cabbage = new(0.36f, 0.62f, 0.34f);
    public static readonly Color BarnRed = new(0.70f, 0.16f, 0.13f);
    public static readonly Color Roof = new(0.33f, 0.30f, 0.30f);
    public static readonly Color RoofRed = new(0.55f, 0.20f, 0.16f);
    public static readonly Color Trim = new(0.96f, 0.94f, 0.88f);
    public static readonly Color Wood = new(0.55f, 0.37f, 0.20f);
    public static readonly Color WoodLight = new(0.72f, 0.54f, 0.33f);
    public static readonly Color WoodDark = new(0.36f, 0.24f, 0.13f);
    public static readonly Color Stone = new(0.62f, 0.62f, 0.60f);
    public static readonly Color Metal = new(0.70f, 0.72f, 0.75f);
    public static readonly Color Leaves = new(0.25f, 0.50f, 0.20f);
    public static readonly Color LeavesLight = new(0.38f, 0.62f, 0.25f);
    public static readonly Color Trunk = new(0.42f, 0.29f, 0.18f);
    public static readonly Color Water = new(0.30f, 0.55f, 0.80f);
    public static readonly Color CowWhite = new(0.95f, 0.94f, 0.90f);
    public static readonly Color CowBrown = new(0.55f, 0.35f, 0.22f);
    public static readonly Color CowBlack = new(0.12f, 0.11f, 0.10f);
    public static readonly Color Muzzle = new(0.93f, 0.70f, 0.68f);
    public static readonly Color Horn = new(0.90f, 0.86f, 0.72f);
    public static readonly Color Skin = new(0.94f, 0.76f, 0.60f);
    public static readonly Color Denim = new(0.22f, 0.36f, 0.62f);
    public static readonly Color Shirt = new(0.85f, 0.25f, 0.22f);
    public static readonly Color Straw = new(0.93f, 0.82f, 0.46f);
    public static readonly Color Gate = new(1.00f, 0.80f, 0.16f);
    public static readonly Color Goal = new(0.20f, 0.85f, 0.35f);
    public static readonly Color Arrow = new(1.00f, 0.62f, 0.10f);
    public static readonly Color Hill = new(0.38f, 0.58f, 0.30f);
    public static readonly Color Cloud = new(1f, 1f, 1f);

    // pictures
    public static readonly Color Panel = new(0.99f, 0.96f, 0.86f);
    /// <summary>
    /// Painted first and slightly larger than the face on the cards and round icons, so the strip
    /// left uncovered becomes their rim.
    /// </summary>
    public static readonly Color PanelEdge = new(0.55f, 0.36f, 0.18f);
    public static readonly Color Ink = new(0.22f, 0.15f, 0.08f);
    public static readonly Color Title = new(0.72f, 0.18f, 0.12f);
    public static readonly Color Button = new(0.26f, 0.62f, 0.24f);
    public static readonly Color ButtonDark = new(0.16f, 0.42f, 0.15f);
    /// <summary>
    /// Alpha 0.35 keeps 65% of what lies beneath: over an opaque red of 252 the result is 164. On a
    /// transparent pixel it stays black, with alpha 89. Overlapping strokes add up, so two layers
    /// cover about 58%.
    /// </summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    /// <summary>
    /// At alpha 0.55 the plate lets 45% of the scene behind it through.
    /// </summary>
    public static readonly Color Glass = new(0.10f, 0.12f, 0.10f, 0.55f);
}
