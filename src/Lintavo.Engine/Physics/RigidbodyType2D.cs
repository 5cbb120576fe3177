namespace Lintavo.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity, joints and contacts.</summary>
    Dynamic,

    /// <summary>Moved by its velocity or by code through its transform; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Meant to stay put; moving its transform by code still moves it (and pushes what it meets).</summary>
    Static,
}
