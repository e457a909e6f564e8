// The executable: reads the command line and runs the game in the window or headless.
using FarmCart;

return FarmCart.Cli.Run(args, Console.Out, Console.Error);
