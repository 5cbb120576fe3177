namespace Lintavo.Content.Audio;

/// <summary>A tiny xorshift generator of our own, so generated content never depends on a library's random sequence.</summary>
internal struct Rng
{
    private uint _state;

    public Rng(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) / 16777216f;

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2 - 1;

    /// <summary>Uniform integer in [0, max).</summary>
    public int Next(int max) => (int)(NextUInt() % (uint)max);
}
