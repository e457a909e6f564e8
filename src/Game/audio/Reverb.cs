/*
 * Turns mono samples, one per call, into a wet-only stereo pair. Each side sums four feedback
 * delays, then passes the sum through two shorter delays in series. The buffers carry over between
 * calls, so samples must arrive in order and an unrelated sound needs its own instance.
 */
namespace FarmCart.Game.Audio;

/// <summary>A small room: parallel damped combs into allpasses, one set per side.</summary>
internal sealed class Reverb
{
    readonly Comb[] left, right;
    readonly Allpass[] apL, apR;

    public Reverb()
    {
        int[] combs = { 1557, 1617, 1491, 1422 };
        left = combs.Select(n => new Comb(n, 0.80f, 0.3f)).ToArray();
        // Delays 23 samples longer than the left's keep the two sides from being identical, which
        // gives a mono input width.
        right = combs.Select(n => new Comb(n + 23, 0.80f, 0.3f)).ToArray();
        apL = new[] { new Allpass(556), new Allpass(225) };
        apR = new[] { new Allpass(579), new Allpass(248) };
    }

    public (float L, float R) Process(float x)
    {
        float l = 0, r = 0;
        for (int i = 0; i < left.Length; i++) { l += left[i].Process(x); r += right[i].Process(x); }
        foreach (var a in apL) l = a.Process(l);
        foreach (var a in apR) r = a.Process(r);
        return (l * 0.25f, r * 0.25f);
    }

    sealed class Comb(int size, float feedback, float damp)
    {
        readonly float[] buf = new float[size];
        int pos;
        float low;
        public float Process(float x)
        {
            float y = buf[pos];
            // Low-pass inside the loop: each repeat returns duller, and feedback below 1 makes it
            // die away.
            low = y * (1 - damp) + low * damp;
            buf[pos] = x + low * feedback;
            if (++pos == buf.Length) pos = 0;
            return y;
        }
    }

    sealed class Allpass(int size)
    {
        readonly float[] buf = new float[size];
        int pos;
        public float Process(float x)
        {
            float b = buf[pos];
            float y = -x + b;
            buf[pos] = x + b * 0.5f;
            if (++pos == buf.Length) pos = 0;
            return y;
        }
    }
}
