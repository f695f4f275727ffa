using System.Numerics;

namespace Tossling.Engine;

/// <summary>
/// A node of the scene tree. Positions are in design-canvas units (1920 x 1080, origin at the centre, y up) and
/// local positions are relative to the parent. Every object has a rectangle (<see cref="Size"/>) centred on its
/// position; hit-testing and drawing use it scaled by the world scale. There is no rotation.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private string _name;
    private bool _activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        _name = name;
    }

    public Scene Scene { get; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            _name = value;
            if (!IsDestroyed)
            {
                Scene.NameRemoved(this, old);
                Scene.NameAdded(this);
            }
            Scene.StructureChanged();
        }
    }

    public string Tag { get; set; } = "";
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Width and height of the object's rectangle, in local units (before scaling).</summary>
    public Vector2 Size { get; set; }

    public int SiblingIndex => Parent is null ? Scene.RootIndexOf(this) : Parent._children.IndexOf(this);

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are shown.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>World position (the canvas position of the centre).</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.Position + Parent.WorldScale * LocalPosition;
        set => LocalPosition = Parent is null ? value : SafeDivide(value - Parent.Position, Parent.WorldScale);
    }

    /// <summary>The object's rectangle on the canvas: centre and full size after world scaling.</summary>
    public (Vector2 Centre, Vector2 Size) WorldRect
    {
        get
        {
            var p = Position;
            var s = WorldScale;
            return (new Vector2(p.X, p.Y), new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)));
        }
    }

    public bool ContainsPoint(Vector2 canvasPoint)
    {
        var (c, size) = WorldRect;
        return MathF.Abs(canvasPoint.X - c.X) <= size.X / 2 && MathF.Abs(canvasPoint.Y - c.Y) <= size.Y / 2;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        // The object's own flag flipped, so it is shown in the hierarchy now exactly when it was hidden before,
        // and that changed only where every parent is shown.
        if (ParentsShown()) Scene.OnActivityChanged(this, value);
    }

    private bool ParentsShown()
    {
        for (var o = Parent; o is not null; o = o.Parent)
            if (!o._activeSelf) return false;
        return true;
    }

    /// <summary>Moves the object under another parent (null: to the scene root).</summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.Scene != Scene)
            throw new InvalidOperationException($"'{Name}' cannot be moved under '{parent.Name}' of another scene.");
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be moved under its own descendant.");
        var worldPos = Position;
        var worldScale = WorldScale;
        var wasActive = ActiveInHierarchy;
        Detach();
        Parent = parent;
        if (parent is null) Scene.AddRoot(this); else parent._children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            LocalScale = parent is null ? worldScale : SafeDivide(worldScale, parent.WorldScale);
        }
        Scene.StructureChanged();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Scene.OnActivityChanged(this, isActive);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? Scene.RootList : Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Scene.StructureChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private void Detach()
    {
        if (Parent is null) Scene.RemoveRoot(this);
        else Parent._children.Remove(this);
    }

    /// <summary>A direct child by name, or a path of names below this object ("a/b"). Null when absent.</summary>
    public GameObject? FindChild(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in current._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Any descendant with this name, depth first.</summary>
    public GameObject? FindDescendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d is not null) return d;
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.Bind(this);
        _components.Add(c);
        Scene.ComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name} component.");

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Copies an object with its children and components under a parent (null: the scene root).</summary>
    public static GameObject Instantiate(GameObject template, GameObject? parent) =>
        template.Scene.Instantiate(template, parent);

    /// <summary>Removes an object and its children from the scene at once.</summary>
    public static void Destroy(GameObject obj) => obj.Scene.Destroy(obj);

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>This object's place in the scene's draw order, as of the last time the order was made.</summary>
    internal int DrawIndex { get; set; }
    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;
    internal void SetActiveSilently(bool value) => _activeSelf = value;
    internal void SetParentSilently(GameObject? parent) => Parent = parent;

    public override string ToString() => Path;

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
