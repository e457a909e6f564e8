/*
 * Checks that a sprite collection can list and find pictures by name without making them, and that
 * the first Get runs the maker once and later ones return the same sprite.
 */
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Tests.Sprites2D;

public class SpriteCollectionTests
{
    [Fact]
    public void A_picture_added_as_a_maker_is_made_once_when_its_sprite_is_first_asked_for_and_the_others_never()
    {
        var made = new List<string>();
        var sprites = new SpriteCollection("cards");
        foreach (var name in new[] { "1", "2", "3" })
            sprites.Add(name, () => { made.Add(name); return new Texture("card " + name, 4, 4); });
        var plain = new Texture("plain", 2, 2);
        sprites.Add("plain", plain);

        Assert.True(sprites.Contains("2"));
        Assert.Equal(new[] { "1", "2", "3", "plain" }, sprites.Names.Order());
        // Contains and Names have both been called by now, and neither may run a maker.
        Assert.Empty(made);

        var first = sprites.Get("2");
        var again = sprites.Get("2");
        Assert.Same(first, again);
        Assert.Equal("card 2", first!.Name);
        Assert.Equal(new[] { "2" }, made);
        Assert.Same(plain, sprites.Get("plain"));
        // An unknown name gives null, and the check below shows that asking for it made nothing
        // either.
        Assert.Null(sprites.Get("4"));
        Assert.Equal(new[] { "2" }, made);
    }
}
