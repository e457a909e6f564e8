/*
 * Gives lists of changed rectangles to the planner for a 320x180 screen and judges the boxes it
 * returns. Cases with a known answer are compared exactly, order included; all of them must also
 * respect the limit on boxes and cover each changed point sampled on the screen.
 */
using Raylib_cs;
using FarmCart.Platform.Desktop.Rendering;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>The boxes a kept frame draws again: whole pixels on the screen, near ones joined, never too many.</summary>
public class RedrawBoxesTests
{
    static Rectangle R(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>
    /// Widening rounds the edges outwards: x 10.5 to 40.5 becomes 10 to 41, hence width 31. Joining
    /// takes the union: x 100 to 150 and 110 to 160 give width 60.
    /// </summary>
    public static TheoryData<string, Rectangle[], Rectangle[]> Cases => new()
    {
        { "nothing changed", [], [] },
        { "a box is widened to whole pixels", [R(10.5f, 20.2f, 30, 10)], [R(10, 20, 31, 11)] },
        { "cut to the screen, and one wholly off it dropped", [R(-20, -20, 60, 60), R(400, 10, 20, 20)], [R(0, 0, 40, 40)] },
        { "a widget's old and new place, overlapping, are one box", [R(100, 100, 50, 50), R(110, 104, 50, 50)], [R(100, 100, 60, 54)] },
        { "two far apart stay two", [R(0, 0, 40, 40), R(250, 130, 40, 40)], [R(0, 0, 40, 40), R(250, 130, 40, 40)] },
        {
            "five far apart become at most three",
            [R(0, 0, 10, 10), R(100, 0, 10, 10), R(200, 0, 10, 10), R(0, 150, 10, 10), R(300, 150, 10, 10)],
            null!
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Changed_boxes_become_few_whole_pixel_boxes_that_cover_them(string why, Rectangle[] changed, Rectangle[]? expected)
    {
        var boxes = new RedrawBoxes().Plan(changed, 320, 180).ToArray();

        // A null expectation leaves open which boxes get joined; only the limit and the coverage
        // are checked then.
        if (expected is not null) Assert.True(expected.SequenceEqual(boxes), $"{why}: got {string.Join(", ", boxes.Select(b => $"({b.X}, {b.Y}, {b.Width}, {b.Height})"))}");
        // Dropping boxes would satisfy this limit, which is why the coverage loops follow.
        Assert.True(boxes.Length <= RedrawBoxes.Most, why);
        // every changed pixel on the screen is inside a box drawn again
        foreach (var c in changed)
            for (float x = MathF.Max(0, c.X); x < MathF.Min(320, c.X + c.Width); x++)
                for (float y = MathF.Max(0, c.Y); y < MathF.Min(180, c.Y + c.Height); y++)
                    Assert.True(boxes.Any(b => x >= b.X && x < b.X + b.Width && y >= b.Y && y < b.Y + b.Height), $"{why}: ({x}, {y}) is not drawn again");
    }
}
