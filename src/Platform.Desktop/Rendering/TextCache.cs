using System.Text;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// UTF-8 copies of the labels on screen, one per text component: the binding's string calls copy
/// to native memory every time, so a label is encoded once and again only when its text changes
/// (into the same buffer, so a ticking clock does not allocate either).
/// </summary>
internal sealed class TextCache
{
    sealed class Entry
    {
        public string Text = "";
        public byte[] Utf8 = new byte[32];
        public long LastUsed;
    }

    readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<object> stale = new();
    long frame;

    /// <summary>The null-terminated UTF-8 bytes of the owner's current text.</summary>
    public byte[] Get(object owner, string text)
    {
        if (!entries.TryGetValue(owner, out var e))
        {
            e = new Entry();
            entries.Add(owner, e);
            Grown++;
            Encode(e, text);
        }
        else if (!ReferenceEquals(e.Text, text) && e.Text != text) Encode(e, text);
        e.LastUsed = frame;
        return e.Utf8;
    }

    void Encode(Entry e, string text)
    {
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (e.Utf8.Length < need)
        {
            e.Utf8 = new byte[Math.Max(need, e.Utf8.Length * 2)];
            Grown++;
        }
        int n = Encoding.UTF8.GetBytes(text, e.Utf8);
        e.Utf8[n] = 0;
        e.Text = text;
    }

    public int Count => entries.Count;
    /// <summary>Labels first seen, or grown past their buffer, so far: the only times a label costs managed memory.</summary>
    public long Grown { get; private set; }

    /// <summary>Once a frame; labels of objects gone for a while are dropped.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        stale.Clear();
        foreach (var (owner, e) in entries)
            if (frame - e.LastUsed > 600) stale.Add(owner);
        foreach (var owner in stale) entries.Remove(owner);
        stale.Clear();
    }
}
