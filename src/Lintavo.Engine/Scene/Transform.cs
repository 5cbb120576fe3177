using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Scene;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the parent/child links of the hierarchy.
/// The world matrix is cached behind a dirty flag: a change marks the transform and its descendants, and the matrix is
/// rebuilt on the next read. Sibling order is draw order (later siblings draw on top).
/// Units: UI objects use the 1080x1920 reference units of their canvas; rotations are degrees, positive counter-clockwise.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Transform? Parent => _parent;
    /// <summary>The children in order; a foreach over them allocates nothing.</summary>
    public ChildList Children => new(_children);
    public int ChildCount => _children.Count;

    /// <summary>Raised after this transform's own position, rotation, scale or size changed (not its parent's).</summary>
    public event Action<Transform>? Changed;

    public Vector3 LocalPosition
    {
        get => GetLocalPosition();
        set => SetLocalPosition(value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (x, y, z), applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
        Matrix4x4.CreateTranslation(GetLocalPosition());

    /// <summary>Local to world (canvas or scene) space.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>The scale along each axis in world space, ignoring rotation skew.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Transform Root => _parent == null ? this : _parent.Root;

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;
        set => SetSiblingIndex(value);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name or by a path of names separated by '/' ("Panel/Ok/Label"); null if none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
                continue;
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for the first object of that name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
                return child;
            var found = child.FindDeep(name);
            if (found != null)
                return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this object under a new parent (null: a root of its scene). With <paramref name="worldPositionStays"/>
    /// the world position, rotation and scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"can't parent '{GameObject.Name}' under its own descendant");
        var world = WorldMatrix;
        var rotation = Rotation;
        var lossy = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        Detach();
        _parent = parent;
        if (parent != null)
            parent._children.Add(this);
        else
            GameObject.Scene?.AddRoot(GameObject);
        if (parent != null && parent.GameObject.Scene != GameObject.Scene && parent.GameObject.Scene != null)
            GameObject.MoveToScene(parent.GameObject.Scene);
        if (worldPositionStays)
            KeepWorld(world, rotation, lossy);
        OnParentChanged();
        MarkDirty();
        GameObject.HierarchyActiveChanged(wasActive);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            GameObject.Scene?.SetRootIndex(GameObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.OnChildrenOrderChanged();
    }

    internal void Detach()
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent.OnChildrenOrderChanged();
        }
        else
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
        _parent = null;
    }

    /// <summary>Marks the world matrix of this transform and its subtree stale.</summary>
    protected internal void MarkDirty()
    {
        MarkSubtreeDirty();
        Changed?.Invoke(this);
    }

    // Walks the whole subtree: rect sizes cached below depend on this one, even where a world matrix is already stale.
    private void MarkSubtreeDirty()
    {
        _worldDirty = true;
        OnWorldDirty();
        foreach (var child in _children)
            child.MarkSubtreeDirty();
    }

    /// <summary>Called when this transform's world matrix (or, for rects, its size) may have changed.</summary>
    protected virtual void OnWorldDirty()
    {
    }

    protected virtual void OnParentChanged()
    {
    }

    protected virtual void OnChildrenOrderChanged()
    {
    }

    protected virtual Vector3 GetLocalPosition() => _localPosition;

    protected virtual void SetLocalPosition(Vector3 value)
    {
        _localPosition = value;
        MarkDirty();
    }

    private void KeepWorld(Matrix4x4 world, Quaternion rotation, Vector3 lossy)
    {
        var parentWorld = _parent?.WorldMatrix ?? Matrix4x4.Identity;
        Matrix4x4.Invert(parentWorld, out var inverse);
        var local = world * inverse;
        // A matrix with a zero scale (an object popping in from nothing) holds no orientation: decomposing it makes
        // one up (a half turn), so such an object takes its rotation and scale from its own parts instead.
        if (MathF.Abs(world.GetDeterminant()) > 1e-12f && Matrix4x4.Decompose(local, out var scale, out var r, out _))
        {
            _localScale = scale;
            _localRotation = r;
        }
        else
        {
            var parentScale = _parent?.LossyScale ?? Vector3.One;
            _localRotation = _parent == null ? rotation : Quaternion.Inverse(_parent.Rotation) * rotation;
            _localScale = new Vector3(Ratio(lossy.X, parentScale.X), Ratio(lossy.Y, parentScale.Y), Ratio(lossy.Z, parentScale.Z));
        }
        SetLocalPosition(local.Translation);
    }

    private static float Ratio(float a, float b) => b == 0 ? a : a / b;

    internal static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * MathUtil.Deg2Rad) *
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * MathUtil.Deg2Rad) *
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * MathUtil.Deg2Rad);

    internal static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of FromEuler's z-x-y order; angles in [0, 360).
        var m = Matrix4x4.CreateFromQuaternion(q);
        var sinX = Math.Clamp(-m.M32, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Positive(x * MathUtil.Rad2Deg), Positive(y * MathUtil.Rad2Deg), Positive(z * MathUtil.Rad2Deg));
    }

    private static float Positive(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0) a += 360f;
        return MathF.Abs(a - 360f) < 1e-3f || MathF.Abs(a) < 1e-4f ? 0 : a;
    }
}

/// <summary>A transform's children, read-only, enumerated without allocating (the UI walks them every frame).</summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => children.GetEnumerator();
}
