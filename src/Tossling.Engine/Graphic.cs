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

/// <summary>A sprite (by asset name) stretched over the object's rectangle, tinted by <see cref="Graphic.Color"/>.
/// A null or empty sprite draws a plain rectangle of the colour.</summary>
public sealed class Image : Graphic
{
    public string? Sprite { get; set; }

    /// <summary>Part of the image drawn from the left, 0..1 (progress bars and timers).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}

/// <summary>A texture drawn through a texture rectangle (repeating when the rectangle goes past 0..1), for
/// scrolling backgrounds.</summary>
public sealed class RawImage : Graphic
{
    public string? Texture { get; set; }
    public (float X, float Y, float W, float H) UvRect { get; set; } = (0, 0, 1, 1);
}

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text label. <see cref="Content"/> may hold line breaks and bold markup (&lt;b&gt;…&lt;/b&gt;).</summary>
public sealed class Text : Graphic
{
    // The content is a string, or characters written in place (see SetContent), turned into a string only when
    // someone asks for one; a label that changes every frame then allocates nothing.
    private string? _content = "";
    private char[] _chars = Array.Empty<char>();
    private int _length;

    public Text() => base.RaycastTarget = false;

    public string Content
    {
        get => _content ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _content)) return;
            if (!Chars.SequenceEqual(value)) ContentVersion++;
            _content = value;
        }
    }

    /// <summary>The content's characters, without making a string of them.</summary>
    public ReadOnlySpan<char> Chars => _content is not null ? _content.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Bumped whenever the content changes to other characters (drawers cache their layout by it).</summary>
    public int ContentVersion { get; private set; }

    /// <summary>Sets the content to these characters, copied in place: no string is made until
    /// <see cref="Content"/> is read.</summary>
    public void SetContent(ReadOnlySpan<char> value)
    {
        if (Chars.SequenceEqual(value)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, 2 * _chars.Length)];
        value.CopyTo(_chars);
        _length = value.Length;
        _content = null;
        ContentVersion++;
    }

    protected override void OnCopied()
    {
        base.OnCopied();
        // A copy gets the characters as a string of its own, never the original's buffer.
        _content = new string(Chars);
        _chars = Array.Empty<char>();
        _length = 0;
    }

    /// <summary>Font asset name.</summary>
    public string Font { get; set; } = "LiberationEnglish";

    /// <summary>The font size in points; drawn at <see cref="CanvasSizeOf"/> canvas units (times the world scale).</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>The smallest size, in canvas units, a text is drawn at by shrinking to fit.</summary>
    public const float FloorSize = 18f;

    /// <summary>
    /// Canvas units of a font size in points: 14.4 + 3/5 of the points, so that the small sizes of the text catalogue
    /// (6 points and up) are drawn at 18 units or more (12 pixels in a 1280 x 720 window), 36 points stay 36 units,
    /// and every size keeps its place among the others.
    /// </summary>
    public static float CanvasSizeOf(float points) => 14.4f + points * 0.6f;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Wrap long lines inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the drawn size (never grow) so the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>A thin edge drawn around the letters in this colour (clear: none).</summary>
    public Color Outline { get; set; } = Color.Clear;
}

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

    protected override void OnCopied()
    {
        Enter = Enter.Copy(); Exit = Exit.Copy(); Down = Down.Copy(); Up = Up.Copy(); Click = Click.Copy();
    }
}

/// <summary>A horizontal slider. Setting <see cref="Value"/> clamps it and raises the change event when it changes.
/// A press on its rectangle moves the handle there, and the handle follows the pointer while it is held.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public ValueEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (v == _value) return;
            _value = v;
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising the change event (loading saved settings).</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, MinValue, MaxValue);

    /// <summary>The normalised position 0..1 of the handle.</summary>
    public float Normalized => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0f;

    public void OnPointerDown() => FollowPointer();

    public void OnDrag() => FollowPointer();

    private void FollowPointer()
    {
        if (EngineServices.Engine?.Pointer is { } pointer) SetFromCanvasX(pointer.Position.X);
    }

    /// <summary>Moves the handle to a canvas x inside the slider's rectangle.</summary>
    public void SetFromCanvasX(float x)
    {
        var (c, size) = GameObject.WorldRect;
        if (size.X <= 0) return;
        var t = Math.Clamp((x - (c.X - size.X / 2)) / size.X, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    protected override void OnCopied() => OnValueChanged = OnValueChanged.Copy();
}

/// <summary>A choice among options; a click opens the list (drawn by the host) and the next click picks one.</summary>
public sealed class Dropdown : Component, IPointerClickHandler
{
    private int _value;

    public List<string> Options { get; private set; } = new();
    public ValueEvent<int> OnValueChanged { get; private set; } = new();
    public bool IsOpen { get; set; }

    /// <summary>The font asset of the shown text and the options (none: the host's default).</summary>
    public string? Font { get; set; }

    /// <summary>Text shown in the closed dropdown; refreshed by <see cref="RefreshShownValue"/>.</summary>
    public string ShownText { get; private set; } = "";

    public int Value
    {
        get => _value;
        set
        {
            var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == _value) { RefreshShownValue(); return; }
            _value = v;
            RefreshShownValue();
            OnValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        RefreshShownValue();
    }

    public void RefreshShownValue() => ShownText = _value >= 0 && _value < Options.Count ? Options[_value] : "";

    public void OnPointerClick() => IsOpen = !IsOpen;

    protected override void OnCopied()
    {
        Options = new List<string>(Options);
        OnValueChanged = OnValueChanged.Copy();
    }
}
