using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// A CPU particle emitter. While playing it emits <see cref="RateOverTime"/> particles a second plus its bursts over
/// cycles of <see cref="Duration"/> seconds (repeating when <see cref="Looping"/>), from its <see cref="Shape"/>, up to
/// <see cref="MaxParticles"/>. Particles age, fall by <see cref="Gravity"/> and fade and shrink by their life curves; a
/// stopped emitter lets its live particles finish. Random picks come from <see cref="Seed"/>, so a run is repeatable.
/// Stepped by the animation system in the update phase. Units are the emitter's local units (its parent's for world
/// simulation), seconds and degrees; <see cref="AppendTo"/> draws it.
/// </summary>
public sealed class ParticleEmitter : Component, IAnimationStepped
{
    private Particle[] _particles = new Particle[100];
    private Random _random = new(0);
    private double _cycleTime;
    private float _emitCarry;
    private bool _cycleFresh = true;

    // Curves are kept as key lists (not shared objects) so copies of the object get their own.
    private List<ParticleBurst> _bursts = [];
    private List<(float Time, Color Color)>? _colorOverLife;
    private List<(float Time, float Value)>? _sizeOverLife;
    private readonly ParticleMesh _mesh = new();

    public int MaxParticles { get; set; } = 100;

    /// <summary>Seconds per emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts => _bursts;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 100f;

    /// <summary>Width and height of a particle's quad, in units.</summary>
    public FloatRange StartSize { get; set; } = 10f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over the particle's life. The emitter keeps a copy: set it again to change it.</summary>
    public Gradient? ColorOverLifetime
    {
        get => _colorOverLife == null ? null : new Gradient(_colorOverLife);
        set => _colorOverLife = value?.CopyKeys();
    }

    /// <summary>Multiplies the start size over the particle's life. The emitter keeps a copy: set it again to change it.</summary>
    public FloatCurve? SizeOverLifetime
    {
        get => _sizeOverLife == null ? null : new FloatCurve(_sizeOverLife);
        set => _sizeOverLife = value?.CopyKeys();
    }

    /// <summary>Acceleration in units per second squared, in simulation space.</summary>
    public Vector2 Gravity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    public float Radius { get; set; }

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector2 RectSize { get; set; }

    /// <summary>Circle shape: born on the rim instead of inside.</summary>
    public bool EmitFromEdge { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;
    public int Seed { get; set; }

    /// <summary>Drawn on each particle's quad; null draws plain quads.</summary>
    public Sprite? Sprite { get; set; }

    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Still emitting (playing and not past the end of a non-looping cycle).</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || ParticleCount > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    Component IAnimationStepped.Owner => this;

    /// <summary>
    /// Starts emitting from the start of a cycle with a fresh random sequence from <see cref="Seed"/>; live particles
    /// stay. Playing an emitter that plays already changes nothing.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static e => e.PlaySelf());
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForEach(withChildren, clear ? static e => { e.StopSelf(); e.ParticleCount = 0; } : static e => e.StopSelf());
    }

    public void Clear(bool withChildren = true) => ForEach(withChildren, static e => e.ParticleCount = 0);

    /// <summary>Emits <paramref name="count"/> particles now (playing or not).</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
            Spawn();
    }

    /// <summary>Plays (if it wasn't) and runs the simulation ahead by <paramref name="seconds"/> in steps of 1/60 s: a pre-warm.</summary>
    public void Simulate(float seconds)
    {
        if (!IsPlaying)
            PlaySelf();
        const float step = 1f / 60f;
        for (var left = seconds; left > 1e-6f; left -= step)
            Step(MathF.Min(step, left));
    }

    /// <summary>
    /// The particles as triangles in this object's local units (y up), one quad each: for a UI mesh graphic. The spans
    /// stay valid until the next build. Returns the number of triangles.
    /// </summary>
    public int BuildMesh(out ReadOnlySpan<UiVertex> vertices, out ReadOnlySpan<int> indices)
    {
        var simToLocal = Matrix3x2.Identity;
        if (SimulationSpace == ParticleSpace.World)
        {
            Matrix4x4.Invert(Transform.WorldMatrix, out var worldToLocal);
            simToLocal = To2D(worldToLocal);
        }
        _mesh.Build(Particles, simToLocal, Sprite, _colorOverLife, _sizeOverLife);
        vertices = _mesh.Vertices;
        indices = _mesh.Indices;
        return indices.Length / 3;
    }

    /// <summary>
    /// Appends the particles' quads to <paramref name="list"/>; <paramref name="localToWindow"/> maps this object's
    /// local units to window pixels (origin top-left, y down).
    /// </summary>
    public void AppendTo(DrawList list, Matrix3x2 localToWindow)
    {
        if (ParticleCount == 0)
            return;
        BuildMesh(out _, out var indices);
        _mesh.TransformVertices(localToWindow);
        list.AddTriangles(Sprite?.Texture, _mesh.Vertices, indices);
    }

    void IAnimationStepped.Step(float dt) => Step(dt);

    protected internal override void OnEnable()
    {
        AnimationSystem.Register(this);
        if (PlayOnEnable)
            PlaySelf();
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Unregister(this);
        StopSelf();
        ParticleCount = 0;
    }

    internal static Matrix3x2 To2D(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private void PlaySelf()
    {
        if (IsPlaying)
            return;
        _random = new Random(Seed);
        _cycleTime = 0;
        _emitCarry = 0;
        _cycleFresh = true;
        IsPlaying = IsEmitting = true;
    }

    private void StopSelf() => IsPlaying = IsEmitting = false;

    private void ForEach(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (!withChildren)
            return;
        foreach (var child in GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            if (child != this)
                action(child);
        }
    }

    private void Step(float dt)
    {
        if (dt <= 0)
            return;
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order among particles is not kept: the last takes the dead one's place.
                _particles[i] = _particles[--ParticleCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
        }
        if (IsEmitting)
            EmitOver(dt);
    }

    private void EmitOver(float dt)
    {
        if (dt < 0)
            return;
        EnsureCapacity();
        var duration = Math.Max(Duration, 1e-3f);
        var prev = _cycleTime;
        var now = prev + dt;
        var fresh = _cycleFresh;
        _cycleFresh = false;
        foreach (var burst in _bursts)
        {
            if ((burst.Time > prev || (fresh && burst.Time == prev)) && burst.Time <= Math.Min(now, duration))
                Emit(burst.Count);
        }
        var emitUntil = Looping ? now : Math.Min(now, duration);
        _emitCarry += RateOverTime * (float)Math.Max(0, emitUntil - prev);
        var whole = (int)_emitCarry;
        _emitCarry -= whole;
        Emit(whole);
        if (now < duration)
        {
            _cycleTime = now;
            return;
        }
        if (!Looping)
        {
            IsEmitting = false;
            return;
        }
        // A new cycle, at once: its bursts from the start up to the time left over.
        _cycleTime = 0;
        _cycleFresh = true;
        var rest = (float)(now - duration);
        _emitCarry -= RateOverTime * rest;
        EmitOver(rest);
    }

    private void Spawn()
    {
        var (position, direction) = ShapePoint();
        var speed = StartSpeed.Pick(_random);
        var velocity = direction * speed;
        if (SimulationSpace == ParticleSpace.World)
        {
            var world = Transform.WorldMatrix;
            position = Vector2.Transform(position, To2D(world));
            var dir = Vector2.TransformNormal(direction, To2D(world));
            velocity = dir.LengthSquared() > 0 ? Vector2.Normalize(dir) * speed : Vector2.Zero;
        }
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = Math.Max(StartLifetime.Pick(_random), 1e-3f),
            Size = StartSize.Pick(_random),
            Rotation = StartRotation.Pick(_random),
            RotationSpeed = RotationSpeed.Pick(_random),
            Color = StartColor.Pick(_random),
        };
    }

    private (Vector2 Position, Vector2 Direction) ShapePoint()
    {
        float Next() => _random.NextSingle();
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                var angle = Next() * MathF.Tau;
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var r = EmitFromEdge ? Radius : Radius * MathF.Sqrt(Next());
                return (dir * r, dir);
            }
            case ParticleShape.Cone:
            {
                var offset = (Next() * 2 - 1) * Radius;
                var angle = (Next() * 2 - 1) * ConeAngle * MathUtil.Deg2Rad;
                return (new Vector2(offset, 0), new Vector2(-MathF.Sin(angle), MathF.Cos(angle)));
            }
            case ParticleShape.Rect:
                return (new Vector2((Next() - 0.5f) * RectSize.X, (Next() - 0.5f) * RectSize.Y), Vector2.UnitY);
            default:
            {
                var angle = Next() * MathF.Tau;
                return (Vector2.Zero, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
    }

    private void EnsureCapacity()
    {
        MaxParticles = Math.Max(0, MaxParticles);
        if (_particles.Length < MaxParticles)
            Array.Resize(ref _particles, MaxParticles);
        ParticleCount = Math.Min(ParticleCount, MaxParticles);
    }
}
