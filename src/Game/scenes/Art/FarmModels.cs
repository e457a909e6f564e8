/*
 * Composes farm models out of coloured boxes, cylinders, cones and balls added to a ModelBuilder,
 * which the caller then attaches to a scene object. A part is given by its centre and full size,
 * so something standing on the ground has its centre at half its height. Rotations are in degrees
 * and must be converted before they go into trigonometry. Parts that lie on one another differ by
 * a few hundredths in depth or overlap slightly, which keeps their faces from flickering, so keep
 * those small offsets when changing sizes. Models with a seed come out the same for the same
 * arguments. Sails and GuideArrow are centred on the origin instead of standing on it.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// The farm's buildings, plants and machines as composite meshes. Each model stands on its origin
/// (y = 0 is the ground) and faces +z.
/// </summary>
public static class FarmModels
{
    /// <summary>
    /// Walls, gable and roof follow the arguments, but the doors have a fixed size. With their trim
    /// they are about 4.95 wide and reach 4.6 high, so the barn should be larger than that both
    /// ways.
    /// </summary>
    public static ModelBuilder Barn(float width = 12, float depth = 16, float wallHeight = 6)
    {
        var m = new ModelBuilder("Barn");
        m.Box(Palette.BarnRed, new Vector3(0, wallHeight / 2, 0), new Vector3(width, wallHeight, depth));
        float pitch = 38, half = width / 2;
        // Each half of the roof is the long side of a right triangle over half the width. For a
        // width of 8, half is 4, the slope is 4 / cos 38 = 5.08 and the rise is 4 * tan 38 = 3.13.
        float slope = half / MathF.Cos(pitch * MathUtil.Deg2Rad);
        float rise = half * MathF.Tan(pitch * MathUtil.Deg2Rad);
        // gable: stacked boxes fill the triangle under the roof
        for (int k = 0; k < 6; k++)
        {
            // Height of the layer's middle as a share of the rise, which also sets its width: at a
            // width of 8 the layers go from 7.33 (f = 0.083) down to 0.67 (f = 0.917). The extra
            // 0.02 makes neighbours overlap, and the smaller depth sets the gable just behind the
            // wall's face.
            float f = (k + 0.5f) / 6;
            m.Box(Palette.BarnRed, new Vector3(0, wallHeight + rise * f, 0), new Vector3(width * (1 - f), rise / 6 + 0.02f, depth - 0.1f));
        }
        // The slab is centred halfway up its slope. The added 0.6 carries it past the eave and the
        // ridge, and the added 0.8 lets it overhang each end by 0.4.
        m.Box(Palette.Roof, new Vector3(-half / 2, wallHeight + rise / 2 + 0.15f, 0), new Vector3(slope + 0.6f, 0.25f, depth + 0.8f), new Vector3(0, 0, pitch));
        m.Box(Palette.Roof, new Vector3(half / 2, wallHeight + rise / 2 + 0.15f, 0), new Vector3(slope + 0.6f, 0.25f, depth + 0.8f), new Vector3(0, 0, -pitch));
        // big doors with white cross trim, front and back
        foreach (float side in new[] { 1f, -1f })
        {
            // Door and trim share this centre, so their thickness alone decides what lies in
            // front: the door at 0.12, the straight trim at 0.16 and the slanting braces at 0.17.
            float z = side * (depth / 2 + 0.05f);
            m.Box(Palette.BarnRed, new Vector3(0, 2.2f, z), new Vector3(4.6f, 4.4f, 0.12f));
            m.Box(Palette.Trim, new Vector3(0, 4.45f, z), new Vector3(4.9f, 0.25f, 0.16f));
            m.Box(Palette.Trim, new Vector3(-2.35f, 2.2f, z), new Vector3(0.25f, 4.5f, 0.16f));
            m.Box(Palette.Trim, new Vector3(2.35f, 2.2f, z), new Vector3(0.25f, 4.5f, 0.16f));
            m.Box(Palette.Trim, new Vector3(0, 2.2f, z), new Vector3(0.2f, 4.4f, 0.16f));
            m.Box(Palette.Trim, new Vector3(-1.15f, 2.2f, z), new Vector3(0.18f, 4.9f, 0.17f), new Vector3(0, 0, 27));
            m.Box(Palette.Trim, new Vector3(1.15f, 2.2f, z), new Vector3(0.18f, 4.9f, 0.17f), new Vector3(0, 0, -27));
            m.Box(Palette.Trim, new Vector3(0, wallHeight + 1.2f, z), new Vector3(1.6f, 1.6f, 0.14f));
            // Multiplying by side pushes the dark opening outwards at both ends. A plain + 0.02
            // would sink it behind its frame at the back.
            m.Box(Palette.WoodDark, new Vector3(0, wallHeight + 1.2f, z + side * 0.02f), new Vector3(1.2f, 1.2f, 0.14f));
        }
        // corner trim
        foreach (float x in new[] { -half, half })
            foreach (float z in new[] { -depth / 2, depth / 2 })
                m.Box(Palette.Trim, new Vector3(x, wallHeight / 2, z), new Vector3(0.3f, wallHeight, 0.3f));
        return m;
    }

    public static ModelBuilder Farmhouse()
    {
        var m = new ModelBuilder("Farmhouse");
        m.Box(new Color(0.93f, 0.88f, 0.76f), new Vector3(0, 2.5f, 0), new Vector3(10, 5, 8));
        // At 33 degrees a slab 6.6 long covers 6.6 * cos 33 = 5.54 across, from about -5.52 to
        // 0.02, so the two slabs meet over the middle and pass the wall at 5 by half a unit.
        m.Box(Palette.RoofRed, new Vector3(-2.75f, 6.1f, 0), new Vector3(6.6f, 0.3f, 9), new Vector3(0, 0, 33));
        m.Box(Palette.RoofRed, new Vector3(2.75f, 6.1f, 0), new Vector3(6.6f, 0.3f, 9), new Vector3(0, 0, -33));
        for (int k = 0; k < 5; k++)
        {
            // Five layers of 3.1 / 5 = 0.62 each, drawn 0.64 high so that no gap shows between
            // them.
            float f = (k + 0.5f) / 5;
            m.Box(new Color(0.93f, 0.88f, 0.76f), new Vector3(0, 5 + 3.1f * f, 0), new Vector3(10 * (1 - f), 0.64f, 7.9f));
        }
        m.Box(Palette.Stone, new Vector3(3, 7.5f, 1.5f), new Vector3(0.9f, 2.6f, 0.9f));
        m.Box(Palette.WoodDark, new Vector3(0, 1.1f, 4.05f), new Vector3(1.4f, 2.2f, 0.1f));
        foreach (float x in new[] { -3.2f, 3.2f })
        {
            m.Box(Palette.Trim, new Vector3(x, 2.8f, 4.05f), new Vector3(1.7f, 1.5f, 0.1f));
            // The pane's front is at 4.14 and the trim's at 4.10, so the pane shows in front and
            // leaves the trim as a border.
            m.Box(new Color(0.45f, 0.62f, 0.80f), new Vector3(x, 2.8f, 4.1f), new Vector3(1.4f, 1.2f, 0.08f));
        }
        m.Box(Palette.WoodLight, new Vector3(0, 0.15f, 5), new Vector3(4, 0.3f, 2));
        m.Box(Palette.RoofRed, new Vector3(0, 2.9f, 5.1f), new Vector3(4.4f, 0.15f, 2.4f), new Vector3(-12, 0, 0));
        return m;
    }

    public static ModelBuilder Silo(float radius = 2.6f, float height = 13)
    {
        var m = new ModelBuilder("Silo");
        m.Cylinder(Palette.Metal, new Vector3(0, height / 2, 0), new Vector3(radius * 2, height, radius * 2));
        // Bands at each fifth of the height, leaving out the ground and the top: 2.2, 4.4, 6.6 and
        // 8.8 for a height of 11. They are 2 percent wider than the wall, or they would vanish
        // into it.
        for (int k = 1; k < 5; k++)
            m.Cylinder(new Color(0.6f, 0.62f, 0.65f), new Vector3(0, height * k / 5, 0), new Vector3(radius * 2.04f, 0.2f, radius * 2.04f));
        // Centred on the top edge, so the lower half is hidden inside the cylinder and the upper
        // half makes the dome. It adds 0.65 of the radius to the height.
        m.Ball(Palette.BarnRed, new Vector3(0, height, 0), new Vector3(radius * 2.05f, radius * 1.3f, radius * 2.05f));
        return m;
    }

    /// <summary>An open-sided shed on posts (the milking shed).</summary>
    public static ModelBuilder Shed(float width = 9, float depth = 7)
    {
        var m = new ModelBuilder("Shed");
        // Three posts along the front and three along the back; the sides stay open and only the
        // back, at -z, gets a wall.
        foreach (float x in new[] { -width / 2, 0, width / 2 })
            foreach (float z in new[] { -depth / 2, depth / 2 })
                m.Box(Palette.Wood, new Vector3(x, 1.7f, z), new Vector3(0.3f, 3.4f, 0.3f));
        m.Box(Palette.RoofRed, new Vector3(0, 3.6f, 0), new Vector3(width + 1, 0.25f, depth + 1.2f), new Vector3(-8, 0, 0));
        m.Box(Palette.Wood, new Vector3(0, 1.2f, -depth / 2), new Vector3(width, 2.4f, 0.15f));
        m.Box(Palette.Straw, new Vector3(0, 0.05f, 0), new Vector3(width, 0.1f, depth));
        // The churns keep to the back wall at any depth, but their x runs from -2.5 to -0.3
        // whatever the width, so a much narrower shed would leave the first one outside.
        for (int k = 0; k < 3; k++)
            m.Cylinder(Palette.Metal, new Vector3(-2.5f + k * 1.1f, 0.45f, -depth / 2 + 0.8f), new Vector3(0.5f, 0.9f, 0.5f));
        return m;
    }

    /// <summary>
    /// The sails are a separate model, to be placed on an object of their own. The cap spans 10.4
    /// to 12.8 and so covers the tower cone's tip at 12.
    /// </summary>
    public static ModelBuilder Windmill()
    {
        var m = new ModelBuilder("Windmill");
        m.Cone(Palette.Trim, new Vector3(0, 6, 0), new Vector3(4.5f, 12, 4.5f));
        m.Cylinder(Palette.Trim, new Vector3(0, 4, 0), new Vector3(4, 8, 4));
        m.Cone(Palette.RoofRed, new Vector3(0, 11.6f, 0), new Vector3(3.2f, 2.4f, 3.2f));
        m.Box(Palette.WoodDark, new Vector3(0, 1.2f, 2.02f), new Vector3(1.2f, 2.4f, 0.1f));
        return m;
    }

    /// <summary>The windmill's sails, turning about z on their own object.</summary>
    public static ModelBuilder Sails()
    {
        var m = new ModelBuilder("Sails");
        // Cylinders stand along y, so this turn lays the hub along z, the axis the sails turn
        // about.
        m.Cylinder(Palette.WoodDark, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), new Vector3(90, 0, 0));
        for (int k = 0; k < 4; k++)
        {
            float a = k * 90;
            var dir = new Vector3(MathF.Cos(a * MathUtil.Deg2Rad), MathF.Sin(a * MathUtil.Deg2Rad), 0);
            m.Box(Palette.WoodDark, dir * 2.7f, new Vector3(5.4f, 0.2f, 0.1f), new Vector3(0, 0, a));
            // The spar reaches from the hub to 5.4, and the cloth covers 1.2 to 5.0 of it. The
            // 0.45 sideways shift is turned with the spar, so the cloth lies on the same side of
            // each: for k = 1 its centre is (-0.45, 3.1). Unturned, the shift would always point
            // up and spoil the symmetry.
            m.Box(Palette.Trim, dir * 3.1f + Vector3.Transform(new Vector3(0, 0.45f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathUtil.Deg2Rad)),
                new Vector3(3.8f, 0.8f, 0.05f), new Vector3(0, 0, a));
        }
        return m;
    }

    public static ModelBuilder LeafTree(float size, int seed)
    {
        var rng = new Random(seed);
        var m = new ModelBuilder("Tree");
        float h = 2.4f * size;
        m.Cylinder(Palette.Trunk, new Vector3(0, h / 2, 0), new Vector3(0.45f * size, h, 0.45f * size));
        for (int k = 0; k < 4; k++)
        {
            // The draws from rng happen in a fixed order: radius, then x, y and z. An added or
            // moved draw changes the shape of each tree already placed by its seed. The radius
            // runs from 1.5 to 2.3 times the size.
            float r = (1.5f + (float)rng.NextDouble() * 0.8f) * size;
            var at = new Vector3(((float)rng.NextDouble() - 0.5f) * 1.6f * size, h + (0.4f + (float)rng.NextDouble() * 1.4f) * size, ((float)rng.NextDouble() - 0.5f) * 1.6f * size);
            m.Ball(k % 2 == 0 ? Palette.Leaves : Palette.LeavesLight, at, new Vector3(r * 2, r * 1.8f, r * 2));
        }
        return m;
    }

    public static ModelBuilder PineTree(float size)
    {
        var m = new ModelBuilder("Pine");
        m.Cylinder(Palette.Trunk, new Vector3(0, 1f * size, 0), new Vector3(0.4f * size, 2f * size, 0.4f * size));
        // The cones are 2.6 high but only 1.5 apart, so each hides the tip of the one below. They
        // narrow from 3.6 to 1.8, all times the size.
        for (int k = 0; k < 3; k++)
            m.Cone(new Color(0.18f, 0.40f, 0.22f), new Vector3(0, (2.2f + k * 1.5f) * size, 0), new Vector3((3.6f - k * 0.9f) * size, 2.6f * size, (3.6f - k * 0.9f) * size));
        return m;
    }

    /// <summary>A fence along a line from a to b on the ground (local to the model's origin).</summary>
    public static void Fence(ModelBuilder m, Vector2 a, Vector2 b)
    {
        float len = Vector2.Distance(a, b);
        // Vector2.Y holds the ground's z. The rails are long along z, so the angle is measured
        // from +z towards +x, which is why X comes first in Atan2.
        float heading = MathF.Atan2(b.X - a.X, b.Y - a.Y) * MathUtil.Rad2Deg;
        // Counts the gaps, not the posts; the loop below sets one post more. From (1.4, -10) to
        // (4.8, 14) the length is 24.24, giving 8 gaps of 3.03 and 9 posts. The minimum of 1 keeps
        // both end posts and avoids a division by zero on a very short fence.
        int posts = Math.Max(1, (int)MathF.Round(len / 3f));
        for (int k = 0; k <= posts; k++)
        {
            var p = Vector2.Lerp(a, b, k / (float)posts);
            m.Box(Palette.Wood, new Vector3(p.X, 0.6f, p.Y), new Vector3(0.18f, 1.2f, 0.18f));
        }
        var mid = (a + b) / 2;
        // One rail spans the whole fence, centred between its ends, so it needs no joints at the
        // posts.
        m.Box(Palette.WoodLight, new Vector3(mid.X, 0.95f, mid.Y), new Vector3(0.08f, 0.12f, len), new Vector3(0, heading, 0));
        m.Box(Palette.WoodLight, new Vector3(mid.X, 0.5f, mid.Y), new Vector3(0.08f, 0.12f, len), new Vector3(0, heading, 0));
    }

    /// <summary>A planted field: soil with rows of a crop, centred on the origin.</summary>
    public static ModelBuilder Field(Vector2 size, Color crop, float cropHeight, bool rowsAlongZ, int seed)
    {
        var m = new ModelBuilder("Field");
        m.Box(new Color(0.48f, 0.36f, 0.22f), new Vector3(0, 0.02f, 0), new Vector3(size.X, 0.04f, size.Y));
        var rng = new Random(seed);
        // Everything below is worked out in these two directions, and only the last step maps them
        // back to x and z. Both sides of the field must exceed 2.4, twice the margin, or the rows
        // get no length or width to stand on.
        float across = rowsAlongZ ? size.X : size.Y, along = rowsAlongZ ? size.Y : size.X;
        // the rows stop a stride short of the fence all round, so none shows through its rails
        const float FenceRoom = 1.2f;
        float sown = across - 2 * FenceRoom;
        // Rounding down keeps the rows at least 1.6 apart whenever two or more fit. A field 16
        // across has 13.6 sown, so 13.6 / 1.6 = 8.5 gives 8 rows, 1.7 apart.
        int rows = Math.Max(1, (int)(sown / 1.6f));
        for (int r = 0; r < rows; r++)
        {
            // Puts each row in the middle of its own strip: with 8 rows over 13.6 the first is at
            // -5.95 and the last at 5.95.
            float o = -sown / 2 + (r + 0.5f) * sown / rows;
            // Between 85 and 115 percent of the asked height. The centre then sits at half of h,
            // so that uneven rows still start from the ground.
            float h = cropHeight * (0.85f + (float)rng.NextDouble() * 0.3f);
            var c = Color.Lerp(crop, Palette.GrassDark, (float)rng.NextDouble() * 0.25f);
            var at = rowsAlongZ ? new Vector3(o, h / 2, 0) : new Vector3(0, h / 2, o);
            var s = rowsAlongZ ? new Vector3(0.8f, h, along - 2 * FenceRoom) : new Vector3(along - 2 * FenceRoom, h, 0.8f);
            m.Box(c, at, s);
        }
        return m;
    }

    /// <summary>A few round bales in one piece, on a loose grid of 2.2 m so that none passes through another.</summary>
    public static ModelBuilder HayBales(int count, int seed)
    {
        var rng = new Random(seed);
        var m = new ModelBuilder("Hay");
        // Side of the smallest square grid that holds them all: 3 bales need 2 to a row. A count
        // of zero gives 0, but then the loop that divides by it does not run.
        int perRow = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int k = 0; k < count; k++)
        {
            // The remainder picks the column and the whole-number division the row, both centred
            // on the origin. Three bales land at (-1.1, -1.1), (1.1, -1.1) and (-1.1, 1.1). The
            // 0.7 is the bale's radius, which rests it on the ground.
            var at = new Vector3(k % perRow - (perRow - 1) / 2f, 0, k / perRow - (perRow - 1) / 2f) * 2.2f + new Vector3(0, 0.7f, 0);
            // The 90 about z lays the bale down; its heading is 0 or 90 degrees, give or take 10.
            // A bale's corner is at most 1.03 from its centre, less than half the 2.2 grid, so no
            // heading makes two bales touch.
            m.Cylinder(Palette.Straw, at, new Vector3(1.4f, 1.5f, 1.4f), new Vector3(0, rng.Next(0, 2) * 90 + ((float)rng.NextDouble() - 0.5f) * 20, 90));
        }
        return m;
    }

    /// <summary>One round bale lying on its side, 1.4 across and 1.5 long, its axis along x.</summary>
    public static ModelBuilder HayBale() =>
        new ModelBuilder("Hay").Cylinder(Palette.Straw, new Vector3(0, 0.7f, 0), new Vector3(1.4f, 1.5f, 1.4f), new Vector3(0, 0, 90));

    public static ModelBuilder Pond(float radius)
    {
        var m = new ModelBuilder("Pond");
        m.Cylinder(new Color(0.55f, 0.5f, 0.38f), new Vector3(0, 0.02f, 0), new Vector3(radius * 2 + 1.6f, 0.04f, radius * 1.6f + 1.6f));
        // The water's top is at 0.07, above the bank's 0.04, and its disc is 1.6 smaller, which
        // leaves a rim of bank 0.8 wide.
        m.Cylinder(Palette.Water, new Vector3(0, 0.05f, 0), new Vector3(radius * 2, 0.04f, radius * 1.6f));
        for (int k = 0; k < 7; k++)
        {
            float a = k / 7f * MathF.Tau;
            // The stalks stand 0.6 outside the water, within that rim. For a radius of 4 they
            // follow an oval reaching 4.6 in x and 3.8 in z.
            m.Cylinder(Palette.GrassDark, new Vector3(MathF.Cos(a) * (radius + 0.6f), 0.5f, MathF.Sin(a) * (radius * 0.8f + 0.6f)), new Vector3(0.12f, 1.0f, 0.12f));
        }
        return m;
    }

    /// <summary>A signpost with a blank board (the picture goes on as a texture).</summary>
    public static ModelBuilder Signpost(Texture? board)
    {
        var m = new ModelBuilder("Sign");
        m.Box(Palette.Wood, new Vector3(0, 1.1f, 0), new Vector3(0.16f, 2.2f, 0.16f));
        m.Box(Palette.WoodLight, new Vector3(0, 2.0f, 0.1f), new Vector3(1.8f, 0.9f, 0.08f));
        // The picture floats 0.01 in front of the board's face and is turned half round to look
        // the same way, towards +z. Without a texture the board stays bare.
        if (board is not null) m.Part(PrimitiveShape.Quad, m.Slot(Color.White, true, board), new Vector3(0, 2.0f, 0.15f), new Vector3(1.7f, 0.8f, 1), new Vector3(0, 180, 0));
        return m;
    }

    /// <summary>A hand pump over a stone trough.</summary>
    public static ModelBuilder WaterPump()
    {
        var m = new ModelBuilder("WaterPump");
        m.Box(Palette.Stone, new Vector3(0, 0.4f, 0.9f), new Vector3(2.4f, 0.8f, 1.0f));
        // The trough is a solid block, so the water is a thin slab whose top, at 0.805, just
        // clears the stone at 0.8. Lower it and it disappears.
        m.Box(Palette.Water, new Vector3(0, 0.78f, 0.9f), new Vector3(2.1f, 0.05f, 0.75f));
        m.Cylinder(new Color(0.25f, 0.35f, 0.30f), new Vector3(0, 1.1f, 0), new Vector3(0.35f, 2.2f, 0.35f));
        m.Cylinder(new Color(0.25f, 0.35f, 0.30f), new Vector3(0, 1.7f, 0.35f), new Vector3(0.14f, 0.7f, 0.14f), new Vector3(90, 0, 0));
        m.Box(new Color(0.25f, 0.35f, 0.30f), new Vector3(0, 2.3f, -0.5f), new Vector3(0.1f, 0.1f, 1.2f), new Vector3(-20, 0, 0));
        return m;
    }

    /// <summary>A crossroads finger post and a bench.</summary>
    public static ModelBuilder Crossroads()
    {
        var m = new ModelBuilder("Crossroads");
        m.Box(Palette.Trim, new Vector3(0, 1.6f, 0), new Vector3(0.16f, 3.2f, 0.16f));
        // Each finger is centred half its length from the post, so it starts at the post: this one
        // points along +x, the next along +z.
        m.Box(Palette.Trim, new Vector3(0.7f, 2.8f, 0), new Vector3(1.4f, 0.3f, 0.06f), new Vector3(0, 0, 5));
        m.Box(Palette.Trim, new Vector3(0, 2.4f, 0.6f), new Vector3(0.06f, 0.3f, 1.2f), new Vector3(-5, 0, 0));
        m.Box(Palette.Wood, new Vector3(2, 0.5f, 1.2f), new Vector3(2.2f, 0.1f, 0.6f));
        m.Box(Palette.WoodDark, new Vector3(2, 0.25f, 1.2f), new Vector3(2.0f, 0.5f, 0.4f));
        return m;
    }

    /// <summary>A raised stand with milk churns waiting for collection.</summary>
    public static ModelBuilder ChurnStand()
    {
        var m = new ModelBuilder("ChurnStand");
        m.Box(Palette.Wood, new Vector3(0, 0.6f, 0), new Vector3(2.6f, 0.15f, 1.4f));
        foreach (float x in new[] { -1.2f, 1.2f })
            foreach (float z in new[] { -0.6f, 0.6f })
                m.Box(Palette.WoodDark, new Vector3(x, 0.3f, z), new Vector3(0.15f, 0.6f, 0.15f));
        for (int k = 0; k < 3; k++)
        {
            // The stand's top is at 0.675, which is where this body begins; it ends at 1.525, just
            // inside the lid that follows.
            m.Cylinder(Palette.Metal, new Vector3(-0.8f + k * 0.8f, 1.1f, 0), new Vector3(0.55f, 0.85f, 0.55f));
            m.Cylinder(Palette.Metal, new Vector3(-0.8f + k * 0.8f, 1.58f, 0), new Vector3(0.3f, 0.12f, 0.3f));
        }
        return m;
    }

    /// <summary>A market stall with a striped awning and crates of produce.</summary>
    public static ModelBuilder MarketStall()
    {
        var m = new ModelBuilder("MarketStall");
        foreach (float x in new[] { -1.5f, 1.5f })
            foreach (float z in new[] { -0.8f, 0.8f })
                m.Box(Palette.Wood, new Vector3(x, 1.2f, z), new Vector3(0.12f, 2.4f, 0.12f));
        m.Box(Palette.WoodLight, new Vector3(0, 0.9f, 0.3f), new Vector3(3.2f, 0.12f, 1.1f));
        // Six strips of 0.54 side by side cover -1.62 to 1.62, a little past the posts. They share
        // one tilt, so they read as a single awning.
        for (int k = 0; k < 6; k++)
            m.Box(k % 2 == 0 ? Palette.BarnRed : Palette.Trim, new Vector3(-1.35f + k * 0.54f, 2.5f, 0), new Vector3(0.54f, 0.08f, 2.0f), new Vector3(12, 0, 0));
        Color[] produce = [Palette.Gate, Palette.BarnRed, Palette.Cabbage];
        for (int k = 0; k < 3; k++)
        {
            m.Box(Palette.WoodDark, new Vector3(-1 + k, 1.1f, 0.3f), new Vector3(0.8f, 0.3f, 0.6f));
            // Sunk into a solid crate whose top is at 1.25, so only a low heap shows. The colour
            // is picked by k, so produce needs one entry for each crate.
            m.Ball(produce[k], new Vector3(-1 + k, 1.3f, 0.3f), new Vector3(0.7f, 0.25f, 0.5f));
        }
        return m;
    }

    /// <summary>A five-bar farm gate standing open beside a lane.</summary>
    public static ModelBuilder LaneGate()
    {
        var m = new ModelBuilder("LaneGate");
        // The post stands on the origin and the bars reach out along +x, so turning the whole
        // object swings the gate about its post.
        m.Box(Palette.WoodDark, new Vector3(0, 0.8f, 0), new Vector3(0.25f, 1.6f, 0.25f));
        for (int k = 0; k < 5; k++)
            m.Box(Palette.Trim, new Vector3(1.6f, 0.3f + k * 0.28f, 0), new Vector3(3.2f, 0.1f, 0.08f));
        m.Box(Palette.Trim, new Vector3(1.6f, 0.85f, 0), new Vector3(0.1f, 3.4f, 0.08f), new Vector3(0, 0, 62));
        return m;
    }

    /// <summary>
    /// The guidance arrow: the outline of a flat arrow, its tip raised towards +z (35 degrees off
    /// straight up), so that the driving camera, which sees it from behind, reads an arrow pointing
    /// up for "straight on" and leaning the way to turn. It is hollow, so the goal ring ahead shows
    /// through it; a darker rim behind the bars keeps it clear against sky and grass.
    /// </summary>
    public static ModelBuilder GuideArrow()
    {
        var m = new ModelBuilder("GuideArrow");
        // Two material slots, made once and shared by the bars of the outline. Unlit, so the
        // arrow's colours do not change with the scene's light.
        int body = m.Slot(Palette.Arrow, unlit: true);
        int rim = m.Slot(new Color(0.55f, 0.25f, 0.03f), unlit: true);
        foreach (var (a, b) in ArrowOutline)
        {
            // The rim bar is 0.07 wider than the bar in front of it, which leaves a dark edge of
            // 0.035 along each side.
            ArrowBar(m, rim, a, b, 0.2f, 0.03f);
            ArrowBar(m, body, a, b, 0.13f, 0);
        }
        return m;
    }

    /// <summary>The arrow's outline in its own plane: x across, y from the tail to the tip.</summary>
    static readonly (Vector2 From, Vector2 To)[] ArrowOutline =
    [
        (new(0, 0.8f), new(0.6f, 0.1f)), (new(0.6f, 0.1f), new(0.26f, 0.1f)), (new(0.26f, 0.1f), new(0.26f, -0.8f)),
        (new(0.26f, -0.8f), new(-0.26f, -0.8f)),
        (new(-0.26f, -0.8f), new(-0.26f, 0.1f)), (new(-0.26f, 0.1f), new(-0.6f, 0.1f)), (new(-0.6f, 0.1f), new(0, 0.8f)),
    ];

    /// <summary>How far the arrow's plane leans from upright towards +z.</summary>
    const float ArrowLean = 35f;

    /// <summary>One bar of the outline, <paramref name="width"/> wide, a little longer than its edge so the corners close; <paramref name="back"/> moves it behind the plane, away from the camera that follows the cart.</summary>
    static void ArrowBar(ModelBuilder m, int slot, Vector2 a, Vector2 b, float width, float back)
    {
        var d = b - a;
        float angle = MathF.Atan2(d.Y, d.X) * FarmCart.Platform.Core.MathUtil.Rad2Deg;
        var lean = FarmCart.Platform.Core.MathUtil.Euler(ArrowLean, 0, 0);
        var mid = (a + b) * 0.5f;
        // The centre is leaned by hand because only the box itself is turned by the angles given
        // to Part; the two must use the same lean or the bars would leave the common plane. The
        // bottom edge, centred at (0, -0.8), moves to about y = -0.66 and z = -0.46.
        var at = Vector3.Transform(new Vector3(mid.X, mid.Y, back), lean);
        // The added width carries the bar half a width past each end, closing the corners: the
        // bottom edge, 0.52 long, becomes 0.65 at a width of 0.13.
        m.Part(PrimitiveShape.Cube, slot, at, new Vector3(d.Length() + width, width, 0.06f), new Vector3(ArrowLean, 0, angle));
    }
}
