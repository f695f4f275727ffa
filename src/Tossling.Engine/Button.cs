namespace Tossling.Engine;

/// <summary>What a button shows: at rest, under the pointer, held down, or switched off.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>How a button shows its state.</summary>
public enum ButtonTransition { None, ColorTint }

/// <summary>The tints of a button's four states, multiplied into its graphic's colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>Dimmer at rest than under the pointer (a quarter brighter there, seen at a glance), darker while
    /// held, greyed when switched off.</summary>
    public static readonly ColorBlock Default = new(
        new Color(0.8f, 0.8f, 0.8f), Color.White, new Color(0.62f, 0.62f, 0.66f), new Color(0.55f, 0.55f, 0.55f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A clickable button. Its click event runs on a pointer click while it is interactable, and code can
/// invoke it directly. With the colour-tint transition its graphic (the image on its object, unless another is
/// given) is drawn in the tint of its state.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    private Graphic? _target;

    public ClickEvent OnClick { get; private set; } = new();
    public bool Interactable { get; set; } = true;
    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the tint applies to: by default the first graphic of the button's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target is not null && ReferenceEquals(_target.TintedBy, this)) _target.TintedBy = null;
            _target = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    /// <summary>Switched off, held down (pressed on it and still over it), under the pointer, or at rest.</summary>
    public SelectionState State
    {
        get
        {
            if (!Interactable) return SelectionState.Disabled;
            var pointer = EngineServices.Engine?.Pointer;
            if (pointer is null || !pointer.IsOver(GameObject)) return SelectionState.Normal;
            return pointer.IsPressing(this) ? SelectionState.Pressed : SelectionState.Highlighted;
        }
    }

    /// <summary>The tint its graphic is drawn in now.</summary>
    public Color Tint => Transition == ButtonTransition.ColorTint ? Colors.For(State) : Color.White;

    protected override void Awake()
    {
        if (_target is null && GameObject.GetComponent<Graphic>() is { } graphic) TargetGraphic = graphic;
    }

    public void OnPointerClick()
    {
        if (Interactable) OnClick.Invoke();
    }

    protected override void OnCopied()
    {
        OnClick = OnClick.Copy();
        _target = null;
    }
}
