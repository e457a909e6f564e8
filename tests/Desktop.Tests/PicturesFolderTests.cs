using FarmCart.Platform.Desktop;

namespace FarmCart.Desktop.Tests;

public class PicturesFolderTests
{
    // XDG_PICTURES_DIR -> where F12 pictures go (home is /home/ann)
    [Theory]
    [InlineData("/data/shots", "/data/shots")]
    [InlineData(null, "/home/ann/Pictures")]
    [InlineData("", "/home/ann/Pictures")]
    [InlineData("shots", "/home/ann/Pictures")]        // relative: ignored, as a relative XDG_DATA_HOME is
    [InlineData("./shots", "/home/ann/Pictures")]
    public void A_relative_pictures_folder_is_ignored(string? xdg, string folder)
    {
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg, ["HOME"] = "/home/ann" };
        Assert.Equal(folder, Screenshots.PicturesFolder(name => env.GetValueOrDefault(name)));
    }
}
