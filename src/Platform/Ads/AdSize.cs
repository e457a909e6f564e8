namespace FarmCart.Platform.Ads;

/// <summary>A banner's size in reference pixels (1280x720 screen); a width of 0 spans the screen.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>Screen-wide, 50 high.</summary>
    public static readonly AdSize SmartBanner = new(0, 50);
    public static readonly AdSize Banner = new(320, 50);
    /// <summary>The 300x250 medium rectangle.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    public bool FullWidth => Width == 0;
    public override string ToString() => FullWidth ? $"screen-wide x {Height}" : $"{Width}x{Height}";
}
