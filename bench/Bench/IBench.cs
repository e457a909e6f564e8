namespace FarmCart.Bench;

/// <summary>A benchmark: runs and prints its figures (never asserts).</summary>
public interface IBench
{
    string Name { get; }
    void Run();
}
