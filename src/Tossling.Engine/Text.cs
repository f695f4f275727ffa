namespace Tossling.Engine;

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
