/*
 * Forwards the pointer callbacks to five ClickEvent objects, so listeners can be bound without
 * writing a component. Since it implements every handler interface, an enabled instance ends
 * PointerInput's parent search for down, up and click, even with nothing bound.
 */
namespace Tossling.Engine;

/// <summary>Pointer events bound in a scene builder (enter, exit, down, up, click).</summary>
public sealed class PointerEvents : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ClickEvent Enter { get; private set; } = new();
    public ClickEvent Exit { get; private set; } = new();
    public ClickEvent Down { get; private set; } = new();
    public ClickEvent Up { get; private set; } = new();
    public ClickEvent Click { get; private set; } = new();

    public void OnPointerEnter() => Enter.Invoke();
    public void OnPointerExit() => Exit.Invoke();
    public void OnPointerDown() => Down.Invoke();
    public void OnPointerUp() => Up.Invoke();
    public void OnPointerClick() => Click.Invoke();

    /// <summary>
    /// Gives the copy events of its own, so it no longer holds the instances it had before this
    /// call.
    /// </summary>
    protected override void OnCopied()
    {
        Enter = Enter.Copy(); Exit = Exit.Copy(); Down = Down.Copy(); Up = Up.Copy(); Click = Click.Copy();
    }
}
