namespace Lintavo.Engine.Animation;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in any direction.</summary>
    Point,

    /// <summary>Inside a circle of <see cref="ParticleEmitter.Radius"/> (on its edge with EmitFromEdge), moving outwards.</summary>
    Circle,

    /// <summary>Across a base of <see cref="ParticleEmitter.Radius"/>, moving up (+y) within <see cref="ParticleEmitter.ConeAngle"/> degrees.</summary>
    Cone,

    /// <summary>Inside a rectangle of <see cref="ParticleEmitter.RectSize"/> centred on the emitter, moving up (+y).</summary>
    Rect,
}
