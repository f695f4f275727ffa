namespace Tossling.Engine;

/// <summary>
/// One loaded scene: the tree of objects, their components and their routines. The engine owns it; a scene change
/// discards every object and routine (static fields survive).
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private Component[] _updateOrder = Array.Empty<Component>();
    private GameObject[] _drawOrder = Array.Empty<GameObject>();
    private bool _orderDirty = true;
    private Dictionary<string, List<GameObject>>? _byName;
    private readonly List<Component> _pendingStart = new();
    private bool _started;

    internal Scene(string name, GameEngine engine)
    {
        Name = name;
        Engine = engine;
        Routines = new RoutineScheduler(engine.Clock);
    }

    public string Name { get; }
    public GameEngine Engine { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    internal RoutineScheduler Routines { get; }
    internal List<GameObject> RootList => _roots;
    public int RoutineCount => Routines.Count;

    /// <summary>Bumped on every change of the tree's shape, names or components; the host caches by it.</summary>
    public int Version { get; private set; }

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name);
        if (parent is null) _roots.Add(obj);
        else
        {
            if (parent.Scene != this) throw new InvalidOperationException("Parent belongs to another scene.");
            parent.ChildList.Add(obj);
            obj.SetParentSilently(parent);
        }
        StructureChanged();
        return obj;
    }

    /// <summary>Finds an object by unique name anywhere in the scene, or by a "parent/child" path whose first
    /// name is unique. Throws a clear error when it is missing or ambiguous.</summary>
    public GameObject Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/');
        var matches = FindAll(parts[0]);
        if (matches.Count == 0) throw new KeyNotFoundException($"Scene '{Name}' has no object named '{parts[0]}'.");
        if (parts.Length == 1)
        {
            if (matches.Count > 1)
                throw new InvalidOperationException($"Scene '{Name}' has {matches.Count} objects named '{nameOrPath}': {string.Join(", ", matches.Select(m => m.Path))}.");
            return matches[0];
        }
        var rest = string.Join('/', parts.Skip(1));
        var found = new List<GameObject>();
        foreach (var m in matches)
        {
            var f = m.FindChild(rest);
            if (f is not null) found.Add(f);
        }
        if (found.Count == 0) throw new KeyNotFoundException($"Scene '{Name}' has no object at '{nameOrPath}'.");
        if (found.Count > 1) throw new InvalidOperationException($"Scene '{Name}' has {found.Count} objects at '{nameOrPath}'.");
        return found[0];
    }

    public GameObject? TryFind(string nameOrPath)
    {
        try { return Find(nameOrPath); }
        catch (KeyNotFoundException) { return null; }
    }

    /// <summary>Every object with this name, in scene order.</summary>
    public IReadOnlyList<GameObject> FindAll(string name)
    {
        if (_byName is null)
        {
            _byName = new Dictionary<string, List<GameObject>>(StringComparer.Ordinal);
            foreach (var o in DrawOrder)
            {
                if (!_byName.TryGetValue(o.Name, out var list)) _byName[o.Name] = list = new List<GameObject>(1);
                list.Add(o);
            }
        }
        return _byName.TryGetValue(name, out var l) ? l : Array.Empty<GameObject>();
    }

    /// <summary>Every object in scene order: depth first, parents before children, siblings in order. Later
    /// objects are drawn over earlier ones.</summary>
    public GameObject[] DrawOrder
    {
        get
        {
            EnsureOrder();
            return _drawOrder;
        }
    }

    /// <summary>Every component in scene order (objects in <see cref="DrawOrder"/>, components as added).</summary>
    public Component[] ComponentOrder
    {
        get
        {
            EnsureOrder();
            return _updateOrder;
        }
    }

    public IEnumerable<T> FindComponents<T>() where T : class
    {
        foreach (var c in ComponentOrder)
            if (c is T t) yield return t;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in ComponentOrder)
            if (c is T t) return t;
        return null;
    }

    private void EnsureOrder()
    {
        if (!_orderDirty) return;
        var objs = new List<GameObject>();
        foreach (var r in _roots) Collect(r, objs);
        _drawOrder = objs.ToArray();
        var comps = new List<Component>();
        foreach (var o in _drawOrder) comps.AddRange(o.ComponentList);
        _updateOrder = comps.ToArray();
        _orderDirty = false;
    }

    private static void Collect(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        foreach (var c in o.ChildList) Collect(c, into);
    }

    internal void StructureChanged()
    {
        _orderDirty = true;
        _byName = null;
        Version++;
    }

    internal int RootIndexOf(GameObject o) => _roots.IndexOf(o);
    internal void AddRoot(GameObject o) => _roots.Add(o);
    internal void RemoveRoot(GameObject o) => _roots.Remove(o);

    internal void ComponentAdded(Component c)
    {
        StructureChanged();
        if (!_started) return;
        // Added while the scene runs: created now, started before the next frame.
        Engine.RunAwake(c);
        _pendingStart.Add(c);
    }

    internal void OnActivityChanged(GameObject root, bool nowActive)
    {
        var comps = new List<Component>();
        CollectComponents(root, comps);
        if (!nowActive) Routines.StopAllOf(root);
        if (!_started) return;
        foreach (var c in comps)
        {
            if (!c.Awoken || !c.Enabled || c.Destroyed) continue;
            // Only objects whose own flags allow it change state with this ancestor.
            if (nowActive != c.GameObject.ActiveInHierarchy) continue;
            if (nowActive) c.CallOnEnable(); else c.CallOnDisable();
        }
    }

    private static void CollectComponents(GameObject o, List<Component> into)
    {
        into.AddRange(o.ComponentList);
        foreach (var ch in o.ChildList) CollectComponents(ch, into);
    }

    internal GameObject Instantiate(GameObject template, GameObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, parent, map);
        var newComps = new List<Component>();
        foreach (var pair in map)
            if (pair.Value is Component c) newComps.Add(c);
        foreach (var c in newComps) ReferenceRemapper.Remap(c, map);
        // Attach in tree order so creation follows scene order.
        var ordered = new List<Component>();
        CollectComponents(copy, ordered);
        StructureChanged();
        foreach (var c in ordered)
        {
            if (_started)
            {
                Engine.RunAwake(c);
                _pendingStart.Add(c);
            }
        }
        return copy;
    }

    private GameObject CopyTree(GameObject src, GameObject? parent, Dictionary<object, object> map)
    {
        var o = CreateObject(src.Name, parent);
        map[src] = o;
        o.Tag = src.Tag;
        o.LocalPosition = src.LocalPosition;
        o.LocalScale = src.LocalScale;
        o.Size = src.Size;
        o.SetActiveSilently(src.ActiveSelf);
        foreach (var c in src.ComponentList)
        {
            var cc = c.CopyForInstantiate();
            cc.Bind(o);
            o.ComponentList.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.ChildList) CopyTree(child, o, map);
        return o;
    }

    internal void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var wasActive = obj.ActiveInHierarchy;
        var comps = new List<Component>();
        CollectComponents(obj, comps);
        Routines.StopAllOf(obj);
        foreach (var c in comps)
        {
            if (wasActive && c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy) c.CallOnDisable();
            c.Destroyed = true;
        }
        if (obj.Parent is null) _roots.Remove(obj); else obj.Parent.ChildList.Remove(obj);
        MarkDestroyed(obj);
        StructureChanged();
    }

    private static void MarkDestroyed(GameObject o)
    {
        o.MarkDestroyed();
        foreach (var c in o.ChildList) MarkDestroyed(c);
    }

    /// <summary>Creation and scene start of every component, before the first frame.</summary>
    internal void StartScene()
    {
        var all = ComponentOrder;
        var ordered = all.Select((c, i) => (c, i)).OrderBy(p => p.c.StartOrder).ThenBy(p => p.i).Select(p => p.c).ToArray();
        _started = true;
        foreach (var c in ordered) Engine.RunAwake(c);
        foreach (var c in ordered)
            if (!c.Destroyed && c.Enabled && c.GameObject.ActiveInHierarchy) c.CallOnEnable();
        foreach (var c in ordered) Engine.RunStart(c);
    }

    internal void StartPending()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch)
        {
            if (!c.Destroyed && c.Enabled && c.GameObject.ActiveInHierarchy) c.CallOnEnable();
            Engine.RunStart(c);
        }
    }

    internal void Update()
    {
        var comps = ComponentOrder;
        foreach (var c in comps)
        {
            if (c.Destroyed || !c.Started || !c.Enabled) continue;
            if (!c.GameObject.ActiveInHierarchy) continue;
            c.CallUpdate();
        }
    }

    internal void Broadcast(Action<Component> call)
    {
        foreach (var c in ComponentOrder)
            if (!c.Destroyed && c.Awoken) call(c);
    }

    internal void Unload()
    {
        Routines.Clear();
        foreach (var c in ComponentOrder) c.Destroyed = true;
        foreach (var r in _roots) MarkDestroyed(r);
    }
}
