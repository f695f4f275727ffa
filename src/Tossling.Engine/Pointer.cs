using System.Numerics;

namespace Tossling.Engine;

public interface IPointerEnterHandler { void OnPointerEnter(); }
public interface IPointerExitHandler { void OnPointerExit(); }
public interface IPointerDownHandler { void OnPointerDown(); }
public interface IPointerUpHandler { void OnPointerUp(); }
public interface IPointerClickHandler { void OnPointerClick(); }
/// <summary>Told of every move of the pointer while it is held after a press that began on this handler.</summary>
public interface IDragHandler { void OnDrag(); }

/// <summary>
/// Pointer input through hit-testing. The target is the topmost shown raycast target under the pointer (the
/// last one in scene order, as it is drawn over the others); a shown overlay therefore blocks what lies under it.
/// Raycast targets are the enabled graphics that say so and the widgets that take the pointer over their own
/// rectangle (sliders and dropdowns, which the host draws without a graphic of their own).
/// Down, up and click go to the nearest handler on the target or its parents; a click needs the press and the
/// release on the same handler; moves while held go to the pressed handler when it drags. Enter and exit go to
/// every handler on the hovered object and its parents.
/// </summary>
public sealed class PointerInput
{
    private readonly GameEngine _engine;
    private readonly Queue<(int Kind, Vector2 Point)> _queue = new();
    private readonly List<GameObject> _hoverChain = new();
    private readonly List<GameObject> _newChain = new();
    private object? _pressedClickTarget;
    private object? _pressedDownTarget;

    internal PointerInput(GameEngine engine) => _engine = engine;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>Whether the pointer is over the object: it is the hovered object or one of its parents.</summary>
    public bool IsOver(GameObject obj) => _hoverChain.Contains(obj);

    /// <summary>Whether the pointer is held down after a press that began on this click handler.</summary>
    public bool IsPressing(IPointerClickHandler handler) => IsDown && ReferenceEquals(_pressedClickTarget, handler);

    /// <summary>The object now under the pointer (its raycast target), if any.</summary>
    public GameObject? Hovered => _hoverChain.Count > 0 ? _hoverChain[0] : null;

    // Hosts queue events between frames; the engine delivers them at the start of the next frame.
    public void QueueMove(Vector2 canvasPoint) => _queue.Enqueue((0, canvasPoint));
    public void QueueDown(Vector2 canvasPoint) => _queue.Enqueue((1, canvasPoint));
    public void QueueUp(Vector2 canvasPoint) => _queue.Enqueue((2, canvasPoint));

    internal void DeliverQueued()
    {
        while (_queue.Count > 0)
        {
            var (kind, p) = _queue.Dequeue();
            switch (kind)
            {
                case 0: MoveTo(p); break;
                case 1: Press(p); break;
                default: Release(p); break;
            }
        }
    }

    internal void Reset()
    {
        _queue.Clear();
        _hoverChain.Clear();
        _pressedClickTarget = null;
        _pressedDownTarget = null;
        IsDown = false;
    }

    /// <summary>The topmost shown raycast target at a canvas point.</summary>
    public GameObject? HitTest(Vector2 canvasPoint)
    {
        var scene = _engine.CurrentScene;
        if (scene is null) return null;
        var order = scene.DrawOrder;
        for (var i = order.Length - 1; i >= 0; i--)
        {
            var o = order[i];
            if (!IsRaycastTarget(o)) continue;
            if (!o.ActiveInHierarchy) continue;
            if (o.ContainsPoint(canvasPoint)) return o;
        }
        return null;
    }

    private static bool IsRaycastTarget(GameObject o)
    {
        foreach (var c in o.ComponentList)
            if (c is Graphic g ? g.RaycastTarget && g.Enabled : c is Slider or Dropdown && c.Enabled) return true;
        return false;
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        Position = canvasPoint;
        var hit = HitTest(canvasPoint);
        _newChain.Clear();
        for (var o = hit; o is not null; o = o.Parent) _newChain.Add(o);
        foreach (var old in _hoverChain)
            if (!_newChain.Contains(old)) Send<IPointerExitHandler>(old, h => h.OnPointerExit());
        foreach (var now in _newChain)
            if (!_hoverChain.Contains(now)) Send<IPointerEnterHandler>(now, h => h.OnPointerEnter());
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
        if (IsDown && _pressedDownTarget is IDragHandler drag && drag is Component { IsActiveAndEnabled: true }) drag.OnDrag();
    }

    public void Press(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        IsDown = true;
        var hit = Hovered;
        _pressedDownTarget = FindHandler<IPointerDownHandler>(hit);
        (_pressedDownTarget as IPointerDownHandler)?.OnPointerDown();
        _pressedClickTarget = FindHandler<IPointerClickHandler>(hit);
    }

    public void Release(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        IsDown = false;
        var hit = Hovered;
        var up = FindHandler<IPointerUpHandler>(hit) ?? _pressedDownTarget as IPointerUpHandler;
        up?.OnPointerUp();
        var click = FindHandler<IPointerClickHandler>(hit);
        if (click is not null && ReferenceEquals(click, _pressedClickTarget)) click.OnPointerClick();
        _pressedClickTarget = null;
        _pressedDownTarget = null;
    }

    /// <summary>Press and release at one point.</summary>
    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    private static T? FindHandler<T>(GameObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
            foreach (var c in o.ComponentList)
                if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    private static void Send<T>(GameObject o, Action<T> call) where T : class
    {
        if (o.IsDestroyed) return;
        foreach (var c in o.ComponentList.ToArray())
            if (c is T t && c.IsActiveAndEnabled) call(t);
    }
}
