// Usage: FarmCart.IconMaker OUT.png [SIZE]
// Paints the game's icon (a hay cart on a green disc, in the farm's own colours) and writes it
// as a PNG, SIZE pixels square (256 unless told).
using System.Numerics;
using FarmCart.Game.Scenes.Art;
using FarmCart.IconMaker;
using FarmCart.Platform.Rendering;

if (args.Length is not (1 or 2) || (args.Length == 2 && !int.TryParse(args[1], out _)))
{
    Console.Error.WriteLine("usage: FarmCart.IconMaker OUT.png [SIZE]");
    return 2;
}
int size = args.Length == 2 ? int.Parse(args[1]) : 256;
if (size is < 16 or > 1024) { Console.Error.WriteLine("SIZE must be 16 to 1024"); return 2; }

var p = Painter.New("Icon", size, size, Color.Clear);
float s = size / 256f;
// the disc: a field under a sky, with the road the cart walks on
p.Circle(128 * s, 132 * s, 122 * s, Palette.Shadow);
p.Circle(128 * s, 128 * s, 120 * s, Palette.GrassDark);
p.Circle(128 * s, 128 * s, 112 * s, Palette.Grass);
p.Polygon(Palette.Dirt, new Vector2(70 * s, 222 * s), new Vector2(186 * s, 222 * s), new Vector2(156 * s, 180 * s), new Vector2(100 * s, 180 * s));
// the load of hay, the cart's box and its shaft
p.RoundRect(62 * s, 70 * s, 132 * s, 52 * s, 24 * s, Palette.Straw);
p.RoundRect(70 * s, 64 * s, 70 * s, 30 * s, 14 * s, Palette.Wheat);
p.RoundRect(52 * s, 110 * s, 152 * s, 48 * s, 8 * s, Palette.WoodDark);
p.RoundRect(56 * s, 112 * s, 144 * s, 40 * s, 6 * s, Palette.Wood);
p.Rect((int)(60 * s), (int)(128 * s), (int)(136 * s), (int)(4 * s), Palette.WoodLight);
p.Line(196 * s, 140 * s, 236 * s, 160 * s, 8 * s, Palette.WoodDark);
// two wheels with hubs
foreach (float x in new[] { 88f, 168f })
{
    p.Circle(x * s, 170 * s, 30 * s, Palette.WoodDark);
    p.Ring(x * s, 170 * s, 24 * s, 6 * s, Palette.WoodLight);
    p.Line((x - 22) * s, 170 * s, (x + 22) * s, 170 * s, 4 * s, Palette.WoodLight);
    p.Line(x * s, 148 * s, x * s, 192 * s, 4 * s, Palette.WoodLight);
    p.Circle(x * s, 170 * s, 7 * s, Palette.Metal);
}
var picture = p.Done();
PngFile.Write(args[0], picture.Width, picture.Height, picture.Pixels);
return 0;
