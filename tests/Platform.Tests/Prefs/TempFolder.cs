/*
 * Makes a uniquely named folder under the system's temporary path, so tests running side by side
 * never share files; hold it with using, since Dispose deletes it with all it contains.
 */
namespace FarmCart.Platform.Tests.Prefs;

/// <summary>A fresh folder for one test's files, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "farmcart-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }
    public string File(string name) => System.IO.Path.Combine(Path, name);
    public string Prefs => File("prefs.json");
    /// <summary>
    /// Sorted ordinally because GetFiles promises no order, so tests can compare the whole list.
    /// </summary>
    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // A failed clean-up with an IOException must not fail a test that passed.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
