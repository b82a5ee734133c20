using System.Numerics;

namespace Glintora.Engine.SceneGraph;

/// <summary>
/// Placement of an object: local position, z rotation (degrees, kept in 0..360) and scale relative
/// to the parent. World values are derived by walking up the parents; z is a plain offset scaled
/// by the parents' z scale, so "smaller z is nearer" holds for children too.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    internal Transform(GameObject owner) { GameObject = owner; }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform Root { get { var t = this; while (t.Parent != null) t = t.Parent; return t; } }

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>Rotation about z in degrees, 0..360.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = Mathx.NormalizeAngle(value); }

    /// <summary>World rotation about z in degrees, 0..360.</summary>
    public float Rotation
    {
        get => Mathx.NormalizeAngle(_localRotation + (Parent?.Rotation ?? 0f));
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => _localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Scale in world space (rotation ignored, as for 2D sprites).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 p = ApplyLocal(local);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 p = Parent == null ? world : Parent.InverseTransformPoint(world);
        Vector3 d = p - _localPosition;
        float rad = -_localRotation * Mathx.Deg2Rad;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        float x = d.X * c - d.Y * s, y = d.X * s + d.Y * c;
        return new Vector3(Div(x, _localScale.X), Div(y, _localScale.Y), Div(d.Z, _localScale.Z));
    }

    /// <summary>Maps a direction (no translation) from local to world space.</summary>
    public Vector3 TransformVector(Vector3 v) => TransformPoint(v) - TransformPoint(Vector3.Zero);

    private Vector3 ApplyLocal(Vector3 v)
    {
        float x = v.X * _localScale.X, y = v.Y * _localScale.Y;
        if (_localRotation != 0f)
        {
            float rad = _localRotation * Mathx.Deg2Rad;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            (x, y) = (x * c - y * s, x * s + y * c);
        }
        return new Vector3(x + _localPosition.X, y + _localPosition.Y, v.Z * _localScale.Z + _localPosition.Z);
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public void Translate(Vector3 delta) => Position += delta;

    public Transform GetChild(int index) => _children[index];

    /// <summary>A direct child by exact name (inactive ones included); "a/b" walks a path.</summary>
    public Transform? Find(string name)
    {
        if (name.Contains('/'))
        {
            Transform? t = this;
            foreach (var part in name.Split('/'))
            {
                t = t?.Find(part);
                if (t == null) return null;
            }
            return t;
        }
        foreach (var c in _children) if (!c.GameObject.IsDestroyed && c.GameObject.Name == name) return c;
        return null;
    }

    /// <summary>Depth-first search of all descendants by exact name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (!c.GameObject.IsDestroyed && c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent) if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Re-parents; with <paramref name="worldPositionStays"/> the world position, rotation and
    /// scale are kept, otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsChildOf(this))
        {
            Log.Error($"SetParent: '{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'");
            return;
        }
        Vector3 worldPos = Position;
        float worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            Rotation = worldRot;
            Position = worldPos;
        }
        GameObject.OnHierarchyChanged(wasActive);
    }

    internal void RemoveChildLink(Transform child) => _children.Remove(child);

    internal void DetachFromParentSilently()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }
}
