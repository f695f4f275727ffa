using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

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
    // Objects by name, kept up to date as objects are made, renamed and destroyed (a lookup while a screen is being
    // built must not walk the whole tree). A list is replaced, never changed, so a list handed out stays as it was.
    // Lists of more than one object are put in scene order when asked for after the tree's shape changed.
    private readonly Dictionary<string, NameList> _byName = new(StringComparer.Ordinal);
    private int _shapeVersion;

    private sealed class NameList(GameObject[] items, int sortedAt)
    {
        public GameObject[] Items = items;
        public int SortedAt = sortedAt;
    }
    private readonly List<Component> _pendingStart = new();
    // Enabled components with a per-frame callback on active objects, in scene order (by OrderIndex).
    private readonly List<Component> _updaters = new();
    private bool _updatersDirty = true;
    private int _updatersVersion;
    private readonly List<GameObject> _objScratch = new();
    private readonly List<Component> _compScratch = new();
    private readonly Stack<List<Component>> _listPool = new();
    private Component[] _startBatch = Array.Empty<Component>();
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
        NameAdded(obj);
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
    public GameObject Find(string nameOrPath) => Lookup(nameOrPath, throwIfMissing: true)!;

    /// <summary>As <see cref="Find"/>, but null when nothing answers to the name or path (still throws when it is
    /// ambiguous).</summary>
    public GameObject? TryFind(string nameOrPath) => Lookup(nameOrPath, throwIfMissing: false);

    private GameObject? Lookup(string nameOrPath, bool throwIfMissing)
    {
        if (!nameOrPath.Contains('/'))
        {
            var only = FindAll(nameOrPath);
            if (only.Count == 1) return only[0];
            if (only.Count == 0)
                return throwIfMissing ? throw new KeyNotFoundException($"Scene '{Name}' has no object named '{nameOrPath}'.") : null;
        }
        var parts = nameOrPath.Split('/');
        var matches = FindAll(parts[0]);
        if (matches.Count == 0)
            return throwIfMissing ? throw new KeyNotFoundException($"Scene '{Name}' has no object named '{parts[0]}'.") : null;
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
        if (found.Count == 0)
            return throwIfMissing ? throw new KeyNotFoundException($"Scene '{Name}' has no object at '{nameOrPath}'.") : null;
        if (found.Count > 1) throw new InvalidOperationException($"Scene '{Name}' has {found.Count} objects at '{nameOrPath}'.");
        return found[0];
    }

    /// <summary>Every object with this name, in scene order.</summary>
    public IReadOnlyList<GameObject> FindAll(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return Array.Empty<GameObject>();
        if (list.Items.Length > 1 && list.SortedAt != _shapeVersion)
        {
            EnsureOrder();
            var sorted = (GameObject[])list.Items.Clone();
            Array.Sort(sorted, static (a, b) => a.DrawIndex.CompareTo(b.DrawIndex));
            list.Items = sorted;
            list.SortedAt = _shapeVersion;
        }
        return list.Items;
    }

    internal void NameAdded(GameObject o)
    {
        if (!_byName.TryGetValue(o.Name, out var list))
        {
            _byName[o.Name] = new NameList([o], _shapeVersion);
            return;
        }
        var items = new GameObject[list.Items.Length + 1];
        list.Items.CopyTo(items, 0);
        items[^1] = o;
        list.Items = items;
        list.SortedAt = -1;
    }

    internal void NameRemoved(GameObject o, string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return;
        var at = Array.IndexOf(list.Items, o);
        if (at < 0) return;
        if (list.Items.Length == 1)
        {
            _byName.Remove(name);
            return;
        }
        var items = new GameObject[list.Items.Length - 1];
        Array.Copy(list.Items, 0, items, 0, at);
        Array.Copy(list.Items, at + 1, items, at, items.Length - at);
        list.Items = items;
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

    /// <summary>The first component of this type in the scene; a clear error naming both when there is none.</summary>
    public T RequireComponent<T>() where T : class =>
        FindComponent<T>() ?? throw new InvalidOperationException($"Scene '{Name}' has no {typeof(T).Name}.");

    private void EnsureOrder()
    {
        if (!_orderDirty) return;
        var objs = _objScratch;
        objs.Clear();
        foreach (var r in _roots) Collect(r, objs);
        _drawOrder = objs.ToArray();
        objs.Clear();
        for (var i = 0; i < _drawOrder.Length; i++) _drawOrder[i].DrawIndex = i;
        var comps = _compScratch;
        comps.Clear();
        foreach (var o in _drawOrder) comps.AddRange(o.ComponentList);
        _updateOrder = comps.ToArray();
        comps.Clear();
        for (var i = 0; i < _updateOrder.Length; i++) _updateOrder[i].OrderIndex = i;
        _orderDirty = false;
        _updatersDirty = true;
    }

    /// <summary>The number of components visited each frame (enabled, with a per-frame callback, on active objects).</summary>
    public int UpdaterCount
    {
        get
        {
            EnsureUpdaters();
            return _updaters.Count;
        }
    }

    private static bool ShouldUpdate(Component c) =>
        c.HasUpdate && !c.Destroyed && c.Enabled && !c.IdleForUpdate && c.GameObject.ActiveInHierarchy;

    private void EnsureUpdaters()
    {
        EnsureOrder();
        if (!_updatersDirty) return;
        _updaters.Clear();
        foreach (var c in _updateOrder)
        {
            c.InUpdateList = ShouldUpdate(c);
            if (c.InUpdateList) _updaters.Add(c);
        }
        _updatersDirty = false;
        _updatersVersion++;
    }

    /// <summary>A component's enabled flag, its object's activity or its life changed: keeps the per-frame list
    /// in step without rebuilding it.</summary>
    internal void UpdaterStateChanged(Component c)
    {
        if (!c.HasUpdate) return;
        if (_orderDirty || _updatersDirty)
        {
            _updatersDirty = true;
            return;
        }
        var should = ShouldUpdate(c);
        if (should == c.InUpdateList) return;
        c.InUpdateList = should;
        var at = FirstUpdaterAfter(c.OrderIndex - 1);
        if (should) _updaters.Insert(at, c);
        else if (at < _updaters.Count && _updaters[at] == c) _updaters.RemoveAt(at);
        else _updatersDirty = true;
        _updatersVersion++;
    }

    /// <summary>Index in the per-frame list of the first component whose scene order is after <paramref name="orderIndex"/>.</summary>
    private int FirstUpdaterAfter(int orderIndex)
    {
        int lo = 0, hi = _updaters.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_updaters[mid].OrderIndex <= orderIndex) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    private List<Component> RentList() => _listPool.Count > 0 ? _listPool.Pop() : new List<Component>();

    private void ReturnList(List<Component> list)
    {
        list.Clear();
        _listPool.Push(list);
    }

    private static void Collect(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        foreach (var c in o.ChildList) Collect(c, into);
    }

    /// <summary>Something drawn changed without changing the tree (a component's enabled flag): only the version moves.</summary>
    internal void ContentChanged() => Version++;

    internal void StructureChanged()
    {
        _orderDirty = true;
        _shapeVersion++;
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
        GameEngine.RunAwake(c);
        _pendingStart.Add(c);
    }

    internal void OnActivityChanged(GameObject root, bool nowActive)
    {
        var comps = RentList();
        CollectComponents(root, comps);
        foreach (var c in comps) UpdaterStateChanged(c);
        if (!nowActive) Routines.StopAllOf(root, comps);
        if (_started)
        {
            foreach (var c in comps)
            {
                if (!c.Awoken || !c.Enabled || c.Destroyed) continue;
                // Only objects whose own flags allow it change state with this ancestor.
                if (nowActive != c.GameObject.ActiveInHierarchy) continue;
                if (nowActive) c.CallOnEnable(); else c.CallOnDisable();
            }
        }
        ReturnList(comps);
    }

    private static void CollectComponents(GameObject o, List<Component> into)
    {
        // Element by element: a pop-up's one or two components are added without the bulk copy's call into the runtime.
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++) into.Add(comps[i]);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) CollectComponents(children[i], into);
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
                GameEngine.RunAwake(c);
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
        var comps = RentList();
        CollectComponents(obj, comps);
        Routines.StopAllOf(obj, comps);
        foreach (var c in comps)
        {
            if (wasActive && c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy) c.CallOnDisable();
            c.Destroyed = true;
        }
        ReturnList(comps);
        if (obj.Parent is null) _roots.Remove(obj); else obj.Parent.ChildList.Remove(obj);
        MarkDestroyed(obj);
        StructureChanged();
    }

    private void MarkDestroyed(GameObject o)
    {
        o.MarkDestroyed();
        NameRemoved(o, o.Name);
        foreach (var c in o.ChildList) MarkDestroyed(c);
    }

    /// <summary>Creation and scene start of every component, before the first frame.</summary>
    internal void StartScene()
    {
        var all = ComponentOrder;
        var ordered = all.Select((c, i) => (c, i)).OrderBy(p => p.c.StartOrder).ThenBy(p => p.i).Select(p => p.c).ToArray();
        _started = true;
        foreach (var c in ordered) GameEngine.RunAwake(c);
        foreach (var c in ordered)
            if (!c.Destroyed && c.Enabled && c.GameObject.ActiveInHierarchy) c.CallOnEnable();
        foreach (var c in ordered) GameEngine.RunStart(c);
    }

    internal void StartPending()
    {
        var count = _pendingStart.Count;
        if (count == 0) return;
        // Starts may add more components: those wait for the next frame, so this batch is taken out first.
        if (_startBatch.Length < count) _startBatch = new Component[Math.Max(count, _startBatch.Length * 2)];
        var batch = _startBatch;
        _pendingStart.CopyTo(batch);
        _pendingStart.Clear();
        for (var i = 0; i < count; i++)
        {
            var c = batch[i];
            batch[i] = null!;
            if (!c.Destroyed && c.Enabled && c.GameObject.ActiveInHierarchy) c.CallOnEnable();
            GameEngine.RunStart(c);
        }
    }

    /// <summary>Update of every started, enabled component on an active object, in scene order. Only components
    /// with a per-frame callback are visited. When an Update changes the list (shows an object, enables a
    /// component, changes the tree), the pass goes on from the next component in scene order, so a component
    /// shown by an earlier one still runs this frame and one hidden by an earlier one does not.</summary>
    internal void Update()
    {
        EnsureUpdaters();
        var i = 0;
        while (i < _updaters.Count)
        {
            var c = _updaters[i];
            // The components lie all over the heap; asking for the one two visits on while this one runs saves
            // waiting for it then.
            if (i + 2 < _updaters.Count) Prefetch(_updaters[i + 2]);
            var seen = _updatersVersion;
            var at = c.OrderIndex;
            // A listed component's object is shown: every change of that (shown, hidden, moved, destroyed)
            // resyncs the list before the next visit, so the flag stands in for walking up its parents.
            if (c.Started && !c.Destroyed && c.Enabled && c.InUpdateList) c.CallUpdate();
            if (seen == _updatersVersion && !_updatersDirty && !_orderDirty)
            {
                i++;
                continue;
            }
            EnsureUpdaters();
            i = FirstUpdaterAfter(c.Destroyed ? at : c.OrderIndex);
        }
    }

    /// <summary>Asks the processor to bring the start of <paramref name="c"/> into its cache (a hint: it reads
    /// nothing, cannot fault, and does nothing where the instruction is missing). The reference's value is its
    /// address now; should the collector move the object meanwhile, the hint is only wasted.</summary>
    private static unsafe void Prefetch(Component c)
    {
        if (Sse.IsSupported) Sse.Prefetch0((void*)Unsafe.As<Component, nint>(ref c));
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
        // Every object goes: the index goes with them at once rather than name by name.
        _byName.Clear();
        foreach (var r in _roots) MarkDestroyed(r);
    }
}
