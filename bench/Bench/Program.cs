using System.Reflection;

// Runs every benchmark (or those named on the command line) and prints their figures.
using FarmCart.Bench;

var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBench).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBench)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();
var wanted = args.Length == 0 ? all : all.Where(b => args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
if (wanted.Count == 0)
{
    Console.Error.WriteLine("no such benchmark; known: " + string.Join(", ", all.Select(b => b.Name)));
    return 2;
}
foreach (var b in wanted)
{
    Console.WriteLine($"== {b.Name}");
    b.Run();
}
return 0;
