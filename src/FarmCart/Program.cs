// The executable: reads the command line and runs the game in the window or headless.
using FarmCart.Platform.Hosting;

// Ctrl+C or kill while the game starts up quits it as well, once it is up, rather than cutting it off
using var signals = QuitSignals.Listen();
return FarmCart.Cli.Run(args, Console.Out, Console.Error, signals);
