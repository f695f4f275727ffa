namespace Tossling.Engine;

/// <summary>Something drawn on the object's rectangle; a raycast target takes pointer events.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The button whose state tints this graphic when it is drawn (set by the button).</summary>
    public Button? TintedBy { get; internal set; }

    /// <summary>The colour as drawn: <see cref="Color"/> times the tint of its button's state.</summary>
    public Color DrawnColor => TintedBy is { } b ? Color * b.Tint : Color;

    protected override void OnCopied() => TintedBy = null;
}
