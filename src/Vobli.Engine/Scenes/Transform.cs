namespace Vobli.Engine;

/// <summary>
/// An object's place in the tree and on screen: a rectangle anchored in its parent's. Y is up; sibling order is draw order.
/// </summary>
public sealed class Transform : IDestroyable
{
    private static readonly Vector2 Middle = new(0.5f);

    private readonly List<Transform> children = [];

    internal Transform(Entity entity) => Entity = entity;

    public Entity Entity { get; }

    public Transform? Parent { get; private set; }

    public bool IsDestroyed => Entity.IsDestroyed;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The anchored position: from the anchor in the parent's rectangle to this one's pivot.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The rectangle's size, on top of whatever the anchors span.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Pivot { get; set; } = Middle;

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>Both anchors at once, as fractions of the parent's rectangle from its lower left corner.</summary>
    public Vector2 Anchor
    {
        get => AnchorMin;
        set => AnchorMin = AnchorMax = value;
    }

    /// <summary>The anchors span the whole parent.</summary>
    public bool Stretch
    {
        get => AnchorMin == Vector2.Zero && AnchorMax == Vector2.One;
        set => (AnchorMin, AnchorMax) = value ? (Vector2.Zero, Vector2.One) : (Middle, Middle);
    }

    /// <summary>Fades this object and all below it, on top of their own colours.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether this object and all below it are drawn. Unlike deactivating, hiding stops nothing.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Recolours the art of this object and all below it.</summary>
    public Palette? Palette { get; set; }

    /// <summary>The rectangle, measured from its own pivot.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = AnchorMin == AnchorMax || Parent is null ? Size : Size + (Parent.Rect.Size * (AnchorMax - AnchorMin));
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>From the parent's pivot to this one's.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    /// <summary>In units of the 1280 × 720 reference screen, from its centre.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out Matrix3x2 inverse)
            ? Vector2.Transform(value, inverse)
            : Vector2.Zero;
    }

    public Matrix3x2 WorldMatrix => PlacementIn(null).Matrix;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { children: var siblings } && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            (float sin, float cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            Vector2 at = LocalPosition;
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, at.X, at.Y);
        }
    }

    private Vector2 AnchorPoint => Parent?.Rect.At(AnchorMin + ((AnchorMax - AnchorMin) * Pivot)) ?? Vector2.Zero;

    public Transform Child(int index) => children[index];

    /// <summary>Moves in front of all siblings.</summary>
    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Gives the children a new order; the list holds each of them once.</summary>
    public void ReorderChildren(IReadOnlyList<Transform> order)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(order.Count, children.Count);
        for (int i = 0; i < order.Count; i++)
        {
            children[i] = order[i];
        }
    }

    /// <summary>Becomes the last child of another parent, or a root object. Nothing happens if it is that parent's child already.</summary>
    /// <param name="parent">The new parent; null for the root of the object's scene.</param>
    /// <param name="keepPlace">Keep the place, size and angle on screen rather than the local values.</param>
    public void SetParent(Transform? parent, bool keepPlace = true)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, Entity.Path);
        if (parent == Parent && (parent is not null || Entity.RootOf is not null))
        {
            return;
        }

        // Measuring from the nearest shared ancestor keeps whole-number positions exact under a zoomed camera.
        Transform? shared = keepPlace ? SharedAncestorWith(parent) : null;
        Placement before = keepPlace ? PlacementIn(shared) : default;
        Scene scene = Entity.Scene ?? Scenes.Active;
        Unlink();
        Link(parent);
        if (parent is null)
        {
            scene.Adopt(Entity);
        }

        if (keepPlace)
        {
            Assume(before, parent?.PlacementIn(shared) ?? Placement.Identity);
        }

        Entity.RefreshActivity(Entity);
    }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
    }

    internal void Unlink()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Entity.RootOf?.Release(Entity);
    }

    private void Assume(Placement wanted, Placement parent)
    {
        if (Matrix3x2.Invert(parent.Matrix, out Matrix3x2 inverse))
        {
            LocalPosition = Vector2.Transform(wanted.Matrix.Translation, inverse);
            Scale = wanted.Scale / parent.Scale;
            Rotation = (wanted.Rotation - parent.Rotation) * parent.Handedness;
        }
    }

    private Placement PlacementIn(Transform? ancestor)
    {
        if (this == ancestor)
        {
            return Placement.Identity;
        }

        Placement outer = Parent?.PlacementIn(ancestor) ?? Placement.Identity;
        return new Placement(LocalMatrix * outer.Matrix, Scale * outer.Scale, outer.Rotation + (Rotation * outer.Handedness));
    }

    private Transform? SharedAncestorWith(Transform? other)
    {
        for (; other is not null; other = other.Parent)
        {
            for (Transform? mine = Parent; mine is not null; mine = mine.Parent)
            {
                if (mine == other)
                {
                    return mine;
                }
            }
        }

        return null;
    }

    private readonly record struct Placement(Matrix3x2 Matrix, Vector2 Scale, float Rotation)
    {
        public static readonly Placement Identity = new(Matrix3x2.Identity, Vector2.One, 0);

        /// <summary>-1 in a mirror, where angles turn the other way.</summary>
        public float Handedness => Scale.X * Scale.Y < 0 ? -1 : 1;
    }
}
