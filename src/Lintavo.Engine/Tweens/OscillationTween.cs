using System.Numerics;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// A punch (a decaying swing along the strength vector) or a shake (decaying random jolts within the strength box)
/// around the value the property has when it starts. Both are additive and come back to that value exactly.
/// </summary>
internal sealed class OscillationTween : PropertyTween
{
    private readonly bool _shake;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private readonly uint _seed;

    public OscillationTween(TweenProperty property, Vector4 strength, float seconds, bool shake, int vibrato,
        float elasticity, uint seed)
        : base(property, strength, seconds)
    {
        _shake = shake;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        _seed = seed;
        EaseKind = Ease.Linear;
    }

    internal override bool IsAdditive => true;

    internal override void OnBegin(Vector4 current)
    {
        // Relative and from mean nothing here: an oscillation always swings around where the property is.
        StartValue = current;
        EndValue = current;
    }

    internal override Vector4 Evaluate(float eased, int cycles)
    {
        var decay = 1f - Math.Clamp(eased, 0f, 1f);
        return StartValue + EndArgument * (decay * (_shake ? Jolt(eased) : Swing(eased)));
    }

    internal override float Distance() => EndArgument.Length();

    // _vibrato half-swings; the ones going back are damped by elasticity.
    private Vector4 Swing(float t)
    {
        var s = MathF.Sin(MathF.PI * _vibrato * t);
        return new Vector4(s < 0 ? s * _elasticity : s);
    }

    // _vibrato random offsets blended linearly; the first and last key are zero so it starts and ends at rest.
    private Vector4 Jolt(float t)
    {
        var k = Math.Clamp(t, 0f, 1f) * (_vibrato + 1);
        var i = (int)MathF.Floor(k);
        return Vector4.Lerp(Key(i), Key(i + 1), k - i);
    }

    private Vector4 Key(int i)
    {
        if (i <= 0 || i > _vibrato)
            return Vector4.Zero;
        return new Vector4(Noise(i, 0), Noise(i, 1), Noise(i, 2), Noise(i, 3));
    }

    private float Noise(int i, int axis)
    {
        var h = _seed ^ ((uint)i * 0x9E3779B1u) ^ ((uint)axis * 0x85EBCA77u);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
