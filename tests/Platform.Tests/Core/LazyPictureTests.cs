/*
 * Checks a Texture whose pixels come from a paint callback run by the first read. One test counts
 * the calls on a single thread; the other holds the callback open with two events while a second
 * reader is started. The callbacks use tex themselves, so the painter must reach the pixels
 * without starting another paint or blocking on itself.
 */
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Tests.Core;

public class LazyPictureTests
{
    [Fact]
    public void A_painted_picture_is_painted_on_its_first_read_only_and_once()
    {
        int paints = 0;
        var t = new Texture("p", 2, 1, tex =>
        {
            paints++;
            tex.SetPixel(1, 0, Color.White);
            tex.Apply();
        });
        Assert.False(t.IsPainted);
        Assert.Equal(0, paints);
        Assert.Equal(0, t.Version);
        Assert.Equal(Color.White, t.GetPixel(1, 0));
        Assert.Equal(Color.Clear, t.GetPixel(0, 0));
        _ = t.Pixels;
        Assert.Equal(1, paints);
        Assert.True(t.IsPainted);
        Assert.Equal(1, t.Version);
    }

    [Fact]
    public async Task Readers_on_other_threads_wait_for_the_painting_and_see_it_whole()
    {
        using var painting = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var t = new Texture("p", 64, 64, tex =>
        {
            painting.Set();
            release.Wait();
            Array.Fill(tex.Pixels, (byte)200);
        });
        var first = Task.Run(() => t.Pixels);
        // Makes sure the first task is the one painting before the second read is started.
        painting.Wait();
        // a read while the first one paints is held until it is done, never handed half a picture
        var second = Task.Run(() => t.Pixels.Sum(b => b));
        release.Set();
        // All 16384 bytes at 200 sum to 3276800; an unpainted byte would lower it.
        Assert.Equal(64 * 64 * 4 * 200, await second);
        Assert.Same(await first, t.Pixels);
    }
}
