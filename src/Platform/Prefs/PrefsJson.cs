using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Prefs;

/// <summary>
/// The file format: {"version":1,"ints":{...},"floats":{...}}. Floats are written in their
/// shortest form that reads back to the same bits; the three values JSON has no number for are
/// written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PrefsJson
{
    public const int Version = 1;
    static readonly JsonWriterOptions writerOptions = new() { Indented = true };
    static readonly JsonDocumentOptions readerOptions = new() { MaxDepth = 8 };

    public static byte[] Encode(Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("ints");
            foreach (var key in Sorted(ints.Keys)) w.WriteNumber(key, ints[key]);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var key in Sorted(floats.Keys))
            {
                float v = floats[key];
                if (float.IsFinite(v)) w.WriteNumber(key, v);
                else w.WriteString(key, float.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity");
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Read a whole file. False, with a short reason, when its frame is not ours (not JSON, no
    /// version 1, "ints" or "floats" not an object) or any of its bytes are damaged (not UTF-8, an
    /// escaped half of a surrogate pair, anywhere in the file). A single value of the wrong kind
    /// does not cost the rest: it is left out, counted in <paramref name="skipped"/>, and the first
    /// such reason is given. One byte-order mark at the start is read past. Never throws.
    /// </summary>
    public static bool TryDecode(ReadOnlyMemory<byte> json, Dictionary<string, int> ints, Dictionary<string, float> floats, out string why, out int skipped)
    {
        why = "";
        skipped = 0;
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        // the parser takes bytes that are no UTF-8 inside strings and only fails when a text is
        // read, so a bad byte in a part we skip would pass: the whole file is checked first
        if (!Utf8.IsValid(json.Span)) { why = "bytes that are not UTF-8 text"; return false; }
        try
        {
            using var doc = JsonDocument.Parse(json, readerOptions);
            var root = doc.RootElement;
            if (FirstBadText(root) is string bad) { why = $"{bad} that does not decode"; return false; }
            if (root.ValueKind != JsonValueKind.Object) { why = "not a JSON object"; return false; }
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int n) || n != Version)
            { why = "no version 1"; return false; }

            if (root.TryGetProperty("ints", out var intsNode))
            {
                if (intsNode.ValueKind != JsonValueKind.Object) { why = "\"ints\" is not an object"; return false; }
                foreach (var p in intsNode.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v)) ints[p.Name] = v;
                    else Skip(ref skipped, ref why, $"int \"{p.Name}\" is not a 32-bit integer");
                }
            }
            if (root.TryGetProperty("floats", out var floatsNode))
            {
                if (floatsNode.ValueKind != JsonValueKind.Object) { why = "\"floats\" is not an object"; return false; }
                foreach (var p in floatsNode.EnumerateObject())
                {
                    if (TryFloat(p.Value, out float v)) floats[p.Name] = v;
                    else Skip(ref skipped, ref why, $"float \"{p.Name}\" is not a number");
                }
            }
            return true;
        }
        catch (JsonException e)
        {
            why = e.Message;
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or DecoderFallbackException)
        {
            // whatever else the decoder makes of damaged bytes is a damaged file, not a crash
            why = e.Message;
            return false;
        }
    }

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>The first name or string anywhere under <paramref name="e"/> that does not decode, or null.</summary>
    static string? FirstBadText(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                return Decodes(e) ? null : "a string";
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    if (FirstBadText(item) is string bad) return bad;
                return null;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    if (!NameDecodes(p)) return "a name";
                    if (FirstBadText(p.Value) is string bad) return bad;
                }
                return null;
            default:
                return null;
        }
    }

    // the decoder refuses an escaped lone surrogate (\ud800) when the text is read
    static bool Decodes(JsonElement e)
    {
        try { e.GetString(); return true; }
        catch (InvalidOperationException) { return false; }
    }

    static bool NameDecodes(JsonProperty p)
    {
        try { _ = p.Name; return true; }
        catch (InvalidOperationException) { return false; }
    }

    static void Skip(ref int skipped, ref string why, string reason)
    {
        if (skipped++ == 0) why = reason;
    }

    static bool TryFloat(JsonElement e, out float v)
    {
        if (e.ValueKind == JsonValueKind.Number)
            return float.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out v);
        if (e.ValueKind == JsonValueKind.String)
        {
            switch (e.GetString())
            {
                case "NaN": v = float.NaN; return true;
                case "Infinity": v = float.PositiveInfinity; return true;
                case "-Infinity": v = float.NegativeInfinity; return true;
            }
        }
        v = 0;
        return false;
    }

    static List<string> Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}
