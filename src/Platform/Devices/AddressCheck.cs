using System.Text;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Devices;

/// <summary>
/// Which addresses the game may open: absolute http, https and market (store) addresses with a
/// host, and nothing with spaces or control characters in it. Everything else (file:, javascript:,
/// relative paths, a bare word) is refused, so no content of a page or setting can make the
/// desktop run a local file.
/// </summary>
internal static class AddressCheck
{
    static readonly string[] schemes = { "http", "https", "market" };

    public static bool TryAccept(string? address, out string uri, out string why)
    {
        uri = "";
        if (string.IsNullOrEmpty(address)) { why = "empty address"; return false; }
        foreach (var c in address)
        {
            if (char.IsControl(c)) { why = "control character in the address"; return false; }
            if (char.IsWhiteSpace(c)) { why = "space in the address"; return false; }
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) { why = "not an absolute address"; return false; }
        if (Array.IndexOf(schemes, parsed.Scheme) < 0) { why = $"scheme \"{parsed.Scheme}\" is not opened"; return false; }
        // the address must say scheme://host itself: "http:x" or "market:details" are not accepted
        if (!address.StartsWith(parsed.Scheme + "://", StringComparison.OrdinalIgnoreCase) || parsed.Host.Length == 0)
        { why = "no host"; return false; }
        uri = parsed.AbsoluteUri;
        why = "";
        return true;
    }

    /// <summary>The address as a log line can show it: control characters as \uXXXX, cut when long.</summary>
    public static string Printable(string? address)
    {
        if (address is null) return "";
        var sb = new StringBuilder();
        foreach (var c in address.Length > 200 ? address[..200] : address)
        {
            if (char.IsControl(c)) sb.Append($"\\u{(int)c:X4}");
            else sb.Append(c);
        }
        if (address.Length > 200) sb.Append('…');
        return sb.ToString();
    }
}
