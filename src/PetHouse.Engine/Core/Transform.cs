using System.Numerics;

namespace PetHouse.Engine;

/// <summary>
/// Where a scene object is: a local position, a local rotation as Euler angles in degrees (applied
/// about z, then x, then y) and a local scale, relative to the parent's transform.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Vector3 LocalEulerAngles { get => localEulerAngles; set => localEulerAngles = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>The position in world units.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => localPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>The rotation about z in world space, in degrees (what a 2D scene needs).</summary>
    public float WorldAngleZ => localEulerAngles.Z + (Parent?.WorldAngleZ ?? 0);

    /// <summary>The scale of the object in world space, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The matrix of this transform alone (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale)
        * Matrix4x4.CreateRotationZ(Radians(localEulerAngles.Z))
        * Matrix4x4.CreateRotationX(Radians(localEulerAngles.X))
        * Matrix4x4.CreateRotationY(Radians(localEulerAngles.Y))
        * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Maps local points of this transform to world points.</summary>
    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The object's up direction (local y) in world space, normalised.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));

    /// <summary>The object's right direction (local x) in world space, normalised.</summary>
    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Makes this a child of <paramref name="parent"/> (or a root), keeping the world position when asked.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var world = Position;
        var wasActive = SceneObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        SceneObject.World.UpdateRoot(SceneObject);
        if (keepWorldPosition) Position = world;
        SceneObject.OnParentChanged(wasActive);
    }

    /// <summary>Finds a descendant by a path of child names such as "Body/Head/Eyes", active or not.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The names from the root down to this object, joined with "/".</summary>
    public string Path => Parent is null ? SceneObject.Name : Parent.Path + "/" + SceneObject.Name;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
