using FarmCart.Platform.Core;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// Something that plays the game from outside, once per frame, in whichever host runs it: the
/// scenario script, the autoplay driver. It acts only through the real input path and can end
/// the run through <see cref="FrameDrivers.Stop"/>.
/// </summary>
public interface IFrameDriver
{
    /// <summary>Called before every engine step, in the order the drivers were added.</summary>
    void BeforeStep(Engine engine, FrameDrivers run);

    /// <summary>
    /// The run is ending for another reason (frame limit, quit, window closed). A driver that
    /// had not finished may still fail the run here.
    /// </summary>
    void RunEnding(Engine engine, FrameDrivers run) { }
}
