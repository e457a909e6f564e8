// The executable: reads the command line and runs the game in the window or headless.
// The ad profiles of --ads are read first, so a bad one ends the run with one line.
if (!FarmCart.Platform.Ads.AdLaunch.TryRead(args, out var adLaunch, out var adError))
{
    Console.Error.WriteLine($"FarmCart: {adError}");
    return FarmCart.Platform.Hosting.HostRunner.Usage;
}
FarmCart.Platform.Ads.AdNetworks.Launch = adLaunch;
return FarmCart.Cli.Run(args, Console.Out, Console.Error);
