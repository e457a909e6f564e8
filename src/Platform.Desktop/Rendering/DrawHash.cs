namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// A running 64-bit hash of what a widget would draw: two frames that hash alike draw alike, so a
/// cached picture of them can stand in for drawing them again.
/// </summary>
internal struct DrawHash
{
    ulong h;

    public DrawHash(ulong seed) { h = seed ^ 0x9E3779B97F4A7C15UL; }

    public readonly ulong Value => h;

    public void Add(ulong v)
    {
        h = (h ^ v) * 0x9E3779B97F4A7C15UL;
        h ^= h >> 31;
    }

    public void Add(int v) => Add((ulong)(uint)v);
    public void Add(bool v) => Add(v ? 1UL : 2UL);
    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    public void Add(System.Numerics.Vector2 v) { Add(v.X); Add(v.Y); }
    public void Add(System.Numerics.Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }

    public void Add(FarmCart.Platform.Rendering.Color c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }

    public void Add(string s)
    {
        Add(s.Length);
        for (int i = 0; i < s.Length; i++) Add((ulong)s[i]);
    }
}
