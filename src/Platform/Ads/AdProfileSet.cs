/*
 * Turns the text given to --ads into one profile per network, and a set of profiles back into
 * text. TryParse walks the comma-separated entries, resolves each profile name through Lookup and
 * merges the results after the last entry; Parse wraps it for callers that want an exception.
 * Lookup and Fail hand back false with the message filled in, so the first mistake ends the parse.
 */
namespace FarmCart.Platform.Ads;

/// <summary>
/// The profiles of both networks, as <c>--ads</c> gives them: <c>mobile:nofill,second:fill</c>
/// names each network; a bare <c>nofill</c> is for every network the text does not name.
/// A network left out keeps <c>fill</c>.
/// </summary>
public sealed record AdProfileSet(AdProfile Mobile, AdProfile Second)
{
    public const string MobileName = "mobile", SecondName = "second";

    public static readonly AdProfileSet Default = new(AdProfile.Fill, AdProfile.Fill);

    /// <summary>Parse the text; on a mistake, false and one line that says what is wrong.</summary>
    public static bool TryParse(string? text, out AdProfileSet set, out string error)
    {
        // Set before any check, so a failed parse still hands back the default pair and not a
        // half-read one.
        set = Default;
        error = "";
        if (string.IsNullOrWhiteSpace(text)) return Fail(out error, "is empty");

        // Null means not named so far: the duplicate checks and the final merge both rely on it.
        AdProfile? mobile = null, second = null, both = null;
        foreach (var raw in text.Split(','))
        {
            var item = raw.Trim();
            // A stray comma is an error too: "mobile:fill," splits into a second, empty entry.
            if (item.Length == 0) return Fail(out error, $"has an empty entry in '{text}'");
            // Only the first colon splits, so "mobile:slow:x" looks up "slow:x" and fails as an
            // unknown profile.
            int colon = item.IndexOf(':');
            if (colon < 0)
            {
                if (both is not null) return Fail(out error, $"names a profile for every network twice ('{both.Name}' and '{item}')");
                if (!Lookup(item, "every network", out both, out error)) return false;
                continue;
            }
            var network = item[..colon].Trim();
            var name = item[(colon + 1)..].Trim();
            if (network.Equals(MobileName, StringComparison.OrdinalIgnoreCase))
            {
                if (mobile is not null) return Fail(out error, "names the mobile network twice");
                if (!Lookup(name, MobileName, out mobile, out error)) return false;
            }
            else if (network.Equals(SecondName, StringComparison.OrdinalIgnoreCase))
            {
                if (second is not null) return Fail(out error, "names the second network twice");
                if (!Lookup(name, SecondName, out second, out error)) return false;
            }
            else return Fail(out error, $"names an unknown network '{network}' (the networks are {MobileName} and {SecondName})");
        }
        // Merging here makes the order of entries irrelevant: "nofill,mobile:slow" and
        // "mobile:slow,nofill" both give slow for mobile and nofill for second.
        set = new AdProfileSet(mobile ?? both ?? AdProfile.Fill, second ?? both ?? AdProfile.Fill);
        return true;
    }

    /// <summary>Parse the text or throw a <see cref="FormatException"/> with the one-line reason.</summary>
    public static AdProfileSet Parse(string? text) =>
        TryParse(text, out var set, out var error) ? set : throw new FormatException(error);

    static bool Lookup(string name, string forWhom, out AdProfile? profile, out string error)
    {
        // An empty name, as in "mobile:", gets its own message below.
        profile = name.Length == 0 ? null : AdProfile.Find(name);
        error = "";
        if (profile is not null) return true;
        string known = string.Join(", ", AdProfile.Named.Select(p => p.Name));
        return Fail(out error, name.Length == 0
            ? $"gives no profile for {forWhom} (the profiles are {known})"
            : $"names an unknown profile '{name}' for {forWhom} (the profiles are {known})");
    }

    /// <summary>
    /// Returns false so that a caller can report and leave in one statement.
    /// </summary>
    static bool Fail(out string error, string what)
    {
        error = $"--ads {what}";
        return false;
    }

    /// <summary>
    /// Names both networks, in a form TryParse reads back when the profiles are among the named
    /// ones.
    /// </summary>
    public override string ToString() => $"{MobileName}:{Mobile.Name},{SecondName}:{Second.Name}";
}
