/*
 * Holds handlers in the order they were added and calls them synchronously over a fixed array, so
 * a handler may add or remove listeners mid-call; the change counts from the next invoke.
 */
namespace Tossling.Engine;

/// <summary>A list of handlers that code can also invoke (a button's click, a pointer event).</summary>
public sealed class ClickEvent
{
    private readonly List<Action> _handlers = new();
    /// <summary>
    /// Must be rebuilt with every change to the list, since Invoke reads only this array; in
    /// return, invoking allocates nothing.
    /// </summary>
    private Action[] _snapshot = Array.Empty<Action>();

    public int Count => _handlers.Count;
    public void AddListener(Action handler) { _handlers.Add(handler); _snapshot = _handlers.ToArray(); }
    public void RemoveListener(Action handler) { _handlers.Remove(handler); _snapshot = _handlers.ToArray(); }
    public void RemoveAllListeners() { _handlers.Clear(); _snapshot = Array.Empty<Action>(); }

    public void Invoke()
    {
        foreach (var h in _snapshot) h();
    }

    internal ClickEvent Copy()
    {
        var c = new ClickEvent();
        foreach (var h in _handlers) c.AddListener(h);
        return c;
    }
}

/// <summary>Handlers of a value change (sliders, dropdowns).</summary>
public sealed class ValueEvent<T>
{
    private readonly List<Action<T>> _handlers = new();

    public void AddListener(Action<T> handler) => _handlers.Add(handler);
    /// <summary>
    /// Drops the first match only: a handler added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke(T value)
    {
        foreach (var h in _handlers.ToArray()) h(value);
    }

    /// <summary>
    /// Dropdown's OnCopied takes this so that later listener changes on one dropdown don't reach
    /// the other.
    /// </summary>
    internal ValueEvent<T> Copy()
    {
        var c = new ValueEvent<T>();
        c._handlers.AddRange(_handlers);
        return c;
    }
}
