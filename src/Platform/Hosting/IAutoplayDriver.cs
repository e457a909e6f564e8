namespace FarmCart.Platform.Hosting;

/// <summary>
/// The game's player-like driver for <c>--autoplay</c>: from the main menu it plays each level
/// through the same buttons a person holds and reports every outcome. The game registers one
/// in <see cref="FrameDrivers.Autoplay"/> from its boot hook; a build without one cannot autoplay.
/// </summary>
public interface IAutoplayDriver : IFrameDriver
{
}
