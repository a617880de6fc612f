using System.Numerics;

namespace TrainGame.Engine.Scenes;

/// <summary>Which axes a rotation or translation is expressed in.</summary>
public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the parent and the
/// ordered children. Axes: +x right, +y up, +z forward. The world matrix is cached and rebuilt when
/// this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public ListView<Transform> Children => new(children);

    /// <summary>The children's own list, for the engine's copies of it.</summary>
    internal List<Transform> ChildList => children;

    /// <summary>Bumped on every change of this transform or an ancestor; renderers use it to
    /// know when a cached matrix is stale.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles { get => EulerMath.ToEuler(localRotation); set => LocalRotation = EulerMath.FromEuler(value); }

    public Matrix4x4 LocalToWorld { get { Refresh(); return localToWorld; } }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles { get => EulerMath.ToEuler(Rotation); set => Rotation = EulerMath.FromEuler(value); }

    /// <summary>Scale in world space, ignoring any skew the ancestors introduce.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Re-parents this transform; keeps the world pose when <paramref name="keepWorldPose"/>.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become its own descendant");
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Vector3.Divide(scale, SafeScale(parent.LossyScale));
        }
        MarkDirty();
        SceneObject.OnParentChanged();
    }

    /// <summary>Index among the parent's children, which sets drawing order in the UI.</summary>
    public int GetSiblingIndex() => Parent is null ? SceneObject.RootIndex() : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { SceneObject.SetRootIndex(index); return; }
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        SceneObject.NotifyOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform? Find(string childName) => Find(childName.AsSpan());

    /// <summary>The first child named <paramref name="childName"/>, for a name cut out of a
    /// longer path without making a string of it.</summary>
    public Transform? Find(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
            if (childName.SequenceEqual(child.SceneObject.Name)) return child;
        return null;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    /// <summary>Turns the forward axis towards <paramref name="worldTarget"/>.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(direction, worldUp);
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = EulerMath.FromEuler(eulerDegrees);
        if (relativeTo == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    /// <summary>Rotates about an axis through the world point <paramref name="point"/>.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? Vector3.Transform(offset, Rotation) : offset;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    void MarkDirty()
    {
        Version++;
        if (dirty) { foreach (var c in children) c.MarkDirtyFromParent(); return; }
        dirty = true;
        foreach (var c in children) c.MarkDirtyFromParent();
    }

    void MarkDirtyFromParent()
    {
        Version++;
        dirty = true;
        foreach (var c in children) c.MarkDirtyFromParent();
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null) { localToWorld = local; worldRotation = localRotation; }
        else { localToWorld = local * Parent.LocalToWorld; worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation); }
        dirty = false;
    }

    static Vector3 SafeScale(Vector3 s) => new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);
}
