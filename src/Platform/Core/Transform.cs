using System.Numerics;

namespace FarmCart.Platform.Core;

/// <summary>
/// Placement of a scene object: local position, rotation and scale under an optional parent.
/// World values are derived through a cached matrix that is refreshed when the object or an
/// ancestor moves.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    readonly List<Transform> children = new();
    Matrix4x4 world = Matrix4x4.Identity;
    bool dirty = true;

    internal Transform(SceneObject owner) { Owner = owner; }

    public SceneObject Owner { get; }
    public Transform? Parent => parent;
    public ChildList Children => new(children);
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped whenever this transform or an ancestor changes (renderers and physics use it).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                            * Matrix4x4.CreateTranslation(localPosition);
                world = parent is null ? local : local * parent.LocalToWorld;
                dirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>Scale as seen in the world (product of the chain; rotation shear ignored).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Axes.Up, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        return Matrix4x4.Invert(LocalToWorld, out var inv) ? Vector3.Transform(p, inv) : p - Position;
    }

    /// <summary>Move by a vector, in the object's own axes (Self) or the world's.</summary>
    public void Translate(Vector3 by, Space space = Space.Self)
    {
        var worldBy = space == Space.Self ? TransformDirection(by) : by;
        Position += worldBy;
    }

    /// <summary>Turn by Euler angles; Self applies the turn after the current orientation, about own axes.</summary>
    public void Rotate(Vector3 euler, Space space = Space.Self)
    {
        var q = MathUtil.Euler(euler);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turn so that forward points at the target, with the world's up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Axes.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    /// <summary>Reparent; with keepWorld the world placement stays, else the local values stay.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Owner.Name}' cannot be parented under its own child");
        Vector3 pos = Position; Quaternion rot = Rotation;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorld) { Position = pos; Rotation = rot; }
        MarkDirty();
        Owner.OnParentChanged();
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children) if (c.Owner.Name == childName) return c;
        return null;
    }

    public int GetSiblingIndex() => parent is null ? 0 : parent.children.IndexOf(this);

    internal void DetachChild(Transform child) => children.Remove(child);

    void MarkDirty()
    {
        dirty = true;
        Version++;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }
}
