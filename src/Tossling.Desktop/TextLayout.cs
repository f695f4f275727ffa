using Tossling.Engine;

namespace Tossling.Desktop;

/// <summary>Widths and line height of one font at one pixel size.</summary>
public interface ITextMeasure
{
    float Size { get; }
    float LineHeight { get; }

    /// <summary>The advance width of a text (spaces included) in the regular or the bold face.</summary>
    float Width(string text, bool bold);

    /// <summary>The advance width of a run in the regular face, with no space at either end: what
    /// <see cref="Width(string, bool)"/> gives for it as a string, measured without making one where the measure can.</summary>
    float Width(ReadOnlySpan<char> run) => Width(run.ToString(), false);
}

/// <summary>A run of one style on one line, at <see cref="X"/> pixels from the line's start.</summary>
public readonly record struct TextSegment(string Text, bool Bold, Color? Color, float X, float Width);

/// <summary>A laid-out line: its segments, width, and top relative to the block's top.</summary>
public readonly record struct TextLine(int FirstSegment, int SegmentCount, float Width, float Top);

/// <summary>A text laid out in a rectangle at one size.</summary>
public sealed class TextBlock
{
    public static readonly TextBlock Empty = new(0, 0, Array.Empty<TextSegment>(), Array.Empty<TextLine>());

    public TextBlock(float size, float lineHeight, TextSegment[] segments, TextLine[] lines, bool brokeWords = false)
    {
        BrokeWords = brokeWords;
        Size = size;
        LineHeight = lineHeight;
        Segments = segments;
        Lines = lines;
        foreach (var l in lines) Width = Math.Max(Width, l.Width);
        Height = lines.Length * lineHeight;
    }

    /// <summary>A one-line block of one plain run, to be filled in again and again by <see cref="SetLine"/>: a
    /// label whose text changes often (the balance) is laid out into it without allocating.</summary>
    public static TextBlock ReusableLine() => new(0, 0, new TextSegment[1], new TextLine[1]);

    /// <summary>Makes a block from <see cref="ReusableLine"/> the one line <paramref name="text"/>, plain, of the
    /// given width: what <see cref="TextLayout.Fit"/> gives for such a text when it fits.</summary>
    public void SetLine(float size, float lineHeight, string text, float width)
    {
        if (Segments.Length != 1 || Lines.Length != 1) throw new InvalidOperationException("Only a reusable line block is filled in.");
        Size = size;
        LineHeight = lineHeight;
        Segments[0] = new TextSegment(text, false, null, 0f, width);
        Lines[0] = new TextLine(0, 1, width, 0f);
        Width = width;
        Height = lineHeight;
        BrokeWords = false;
    }

    public float Size { get; private set; }
    public float LineHeight { get; private set; }
    public TextSegment[] Segments { get; }
    public TextLine[] Lines { get; }
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Whether a word too long for a line had to be broken inside.</summary>
    public bool BrokeWords { get; private set; }

    /// <summary>The text of each line without markup, joined by '|' (tests read it).</summary>
    public override string ToString()
    {
        var parts = new string[Lines.Length];
        for (var i = 0; i < Lines.Length; i++)
        {
            var l = Lines[i];
            var s = "";
            for (var j = 0; j < l.SegmentCount; j++) s += Segments[l.FirstSegment + j].Text;
            parts[i] = s;
        }
        return string.Join("|", parts);
    }
}

/// <summary>
/// Lays a label out in its rectangle: line breaks, bold and colour markup (&lt;b&gt;, &lt;color=#RRGGBB&gt;; other
/// well-formed style tags are dropped), word wrapping inside the width (CJK text breaks between any two
/// characters; a word wider than the line is broken where it must), and shrinking the size until the block
/// fits the rectangle. Pure: the fonts come in through <see cref="ITextMeasure"/>.
/// </summary>
public static class TextLayout
{
    private const float Slack = 0.5f;

    private readonly record struct Piece(string Text, bool Bold, Color? Color);

    private sealed class Word
    {
        public readonly List<Piece> Pieces = new();
        public int SpacesBefore;
        public bool BreakBefore;
    }

    /// <summary>Lays out at <paramref name="size"/>, shrinking (never growing) when asked until the block fits.</summary>
    public static TextBlock Fit(string content, float width, float height, bool wrap, bool shrinkToFit, float size,
        Func<float, ITextMeasure> measureAt, float minSize = 1f)
    {
        if (string.IsNullOrEmpty(content) || size <= 0) return TextBlock.Empty;
        var words = Parse(content);
        var maxWidth = wrap ? width : float.PositiveInfinity;
        var measure = measureAt(size);
        var block = Layout(words, maxWidth, measure);
        if (!shrinkToFit || FitsWhole(block, width, height)) return block;

        // Search the scale with widths measured once at the given size, then confirm at the chosen size.
        float lo = Math.Min(1f, minSize / size), hi = 1f;
        for (var i = 0; i < 14; i++)
        {
            var mid = (lo + hi) / 2f;
            if (FitsWhole(Layout(words, maxWidth, new Scaled(measure, mid)), width, height)) lo = mid; else hi = mid;
        }
        var candidate = Math.Max(minSize, MathF.Floor(size * lo));
        for (var attempt = 0; ; attempt++)
        {
            block = Layout(words, maxWidth, measureAt(candidate));
            if (FitsWhole(block, width, height) || candidate <= minSize || attempt >= 6) return block;
            candidate = Math.Max(minSize, candidate - 1f);
        }
    }

    /// <summary>
    /// Whether <see cref="Fit"/> lays <paramref name="content"/> out as one plain line measured as a whole, when
    /// that line also passes <see cref="PlainLineFits"/>; the caller can then fill the line in without parsing.
    /// Plain: no markup, line break, tab or run of spaces, no space at either end, and a line as tall as the size
    /// within the rectangle's height.
    /// </summary>
    public static bool IsPlainLine(ReadOnlySpan<char> content, float size, float height) =>
        IsPlainText(content) && size <= height + Slack;

    private static bool IsPlainText(ReadOnlySpan<char> content) =>
        content.Length > 0 && content[0] != ' ' && content[^1] != ' ' &&
        content.IndexOfAny(MarkupOrBreaks) < 0 && content.IndexOf("  ", StringComparison.Ordinal) < 0;

    /// <summary>Whether a plain line of this width fits with room to spare, so that the word by word measure of
    /// the full layout cannot wrap or shrink it.</summary>
    public static bool PlainLineFits(float lineWidth, float width) => lineWidth <= width - PlainLineRoom;

    /// <summary>
    /// What <see cref="Fit"/> gives for a text that passes <see cref="IsPlainLine"/>'s test of its characters, when
    /// that is one line of it whole: its size and width, found by the same steps on the text's own characters, so
    /// nothing is made (a label shrunk to fit whose text changes often). False when the full layout wraps it or
    /// breaks a word, or the text has characters a line may break between.
    /// </summary>
    public static bool TryFitPlainLine(ReadOnlySpan<char> content, float width, float height, bool wrap, bool shrinkToFit,
        float size, Func<float, ITextMeasure> measureAt, float minSize, out float fittedSize, out float lineWidth)
    {
        fittedSize = lineWidth = 0f;
        if (size <= 0 || !IsPlainText(content)) return false;
        foreach (var c in content)
            if (IsBreakAnywhere(c)) return false;
        var maxWidth = wrap ? width : float.PositiveInfinity;
        var measure = measureAt(size);
        var fits = PlainFits(content, maxWidth, width, height, measure, 1f, out var oneLine, out lineWidth);
        if (!shrinkToFit || fits)
        {
            fittedSize = size;
            return oneLine;
        }
        float lo = Math.Min(1f, minSize / size), hi = 1f;
        for (var i = 0; i < 14; i++)
        {
            var mid = (lo + hi) / 2f;
            if (PlainFits(content, maxWidth, width, height, measure, mid, out _, out _)) lo = mid; else hi = mid;
        }
        var candidate = Math.Max(minSize, MathF.Floor(size * lo));
        for (var attempt = 0; ; attempt++)
        {
            fits = PlainFits(content, maxWidth, width, height, measureAt(candidate), 1f, out oneLine, out lineWidth);
            if (fits || candidate <= minSize || attempt >= 6)
            {
                fittedSize = candidate;
                return oneLine;
            }
            candidate = Math.Max(minSize, candidate - 1f);
        }
    }

    // The plain text laid out word by word as Layout does (widths scaled by k, as a scaled measure gives them):
    // whether it fits whole, and whether it is one line and how wide.
    private static bool PlainFits(ReadOnlySpan<char> content, float maxWidth, float width, float height, ITextMeasure m, float k,
        out bool oneLine, out float firstLineWidth)
    {
        var space = m.Width(" ", false) * k;
        int lines = 0, lineStart = 0;
        float lineWidth = 0f, widest = 0f;
        var broke = false;
        firstLineWidth = 0f;
        for (var start = 0; start < content.Length;)
        {
            var end = content[start..].IndexOf(' ');
            end = end < 0 ? content.Length : start + end;
            var ww = m.Width(content[start..end]) * k;
            var lead = start > lineStart ? space : 0f;
            if (start > lineStart && lineWidth + lead + ww > maxWidth + Slack)
            {
                var w = m.Width(content[lineStart..(start - 1)]) * k;
                if (lines++ == 0) firstLineWidth = w;
                widest = Math.Max(widest, w);
                lineStart = start;
                lineWidth = lead = 0f;
            }
            lineWidth += lead;
            // A word wider than its line is broken: the block never fits whole.
            if (start == lineStart && ww > maxWidth + Slack) broke = true;
            lineWidth += ww;
            start = end + 1;
        }
        var last = m.Width(content[lineStart..]) * k;
        if (lines++ == 0) firstLineWidth = last;
        widest = Math.Max(widest, last);
        oneLine = lines == 1 && !broke;
        return !broke && widest <= width + Slack && (lines - 1) * (m.LineHeight * k) + m.Size * k <= height + Slack;
    }

    private static readonly System.Buffers.SearchValues<char> MarkupOrBreaks = System.Buffers.SearchValues.Create("<\n\r\t");

    // Kerning across the spaces can make the word-by-word width a little larger than the whole line's.
    private const float PlainLineRoom = 4f;

    /// <summary>Whether a block fits a rectangle: every line within the width, and the lines' tops plus the
    /// last line's em size within the height.</summary>
    public static bool Fits(TextBlock block, float width, float height)
    {
        if (block.Lines.Length == 0) return true;
        var h = (block.Lines.Length - 1) * block.LineHeight + block.Size;
        return block.Width <= width + Slack && h <= height + Slack;
    }

    // A shrinking label gets small enough to keep its words whole before any is broken.
    private static bool FitsWhole(TextBlock block, float width, float height) => !block.BrokeWords && Fits(block, width, height);

    /// <summary>Offsets of a line (x) and of the block (y) from the rectangle's top-left corner.</summary>
    public static (float LineX, float BlockY) AlignOffset(TextAlign align, float rectWidth, float rectHeight, float lineWidth, float blockHeight)
    {
        var col = (int)align % 3;
        var row = (int)align / 3;
        var x = col switch { 0 => 0f, 1 => (rectWidth - lineWidth) / 2f, _ => rectWidth - lineWidth };
        var y = row switch { 0 => 0f, 1 => (rectHeight - blockHeight) / 2f, _ => rectHeight - blockHeight };
        return (x, y);
    }

    private static List<List<Word>> Parse(string content)
    {
        var paragraphs = new List<List<Word>>();
        var words = new List<Word>();
        paragraphs.Add(words);
        var bold = 0;
        var colours = new Stack<Color>();
        var sb = new System.Text.StringBuilder();
        Word? current = null;
        var pendingSpaces = 0;

        void FlushPiece()
        {
            if (sb.Length == 0) return;
            if (current is null)
            {
                current = new Word { SpacesBefore = pendingSpaces };
                pendingSpaces = 0;
                words.Add(current);
            }
            current.Pieces.Add(new Piece(sb.ToString(), bold > 0, colours.Count > 0 ? colours.Peek() : null));
            sb.Clear();
        }

        void EndWord()
        {
            FlushPiece();
            current = null;
        }

        for (var i = 0; i < content.Length; i++)
        {
            var ch = content[i];
            if (ch == '<' && TryTag(content, i, out var tagEnd, out var tag))
            {
                FlushPiece();
                ApplyTag(tag, ref bold, colours);
                i = tagEnd;
                continue;
            }
            if (ch == '\r') continue;
            if (ch == '\n')
            {
                EndWord();
                pendingSpaces = 0;
                words = new List<Word>();
                paragraphs.Add(words);
                continue;
            }
            if (ch == ' ' || ch == '\t' || ch == '\u3000')
            {
                EndWord();
                pendingSpaces++;
                continue;
            }
            if (IsBreakAnywhere(ch))
            {
                EndWord();
                sb.Append(ch);
                FlushPiece();
                current!.BreakBefore = true;
                current = null;
                // A CJK character may also be followed by a break.
                continue;
            }
            if (current is null && sb.Length == 0 && words.Count > 0 && pendingSpaces == 0 && IsBreakAnywhere(LastChar(words[^1])))
            {
                // Latin text right after a CJK character may start a new line there.
                current = new Word { BreakBefore = true };
                words.Add(current);
            }
            sb.Append(ch);
        }
        EndWord();
        return paragraphs;
    }

    private static char LastChar(Word w)
    {
        if (w.Pieces.Count == 0) return ' ';
        var t = w.Pieces[^1].Text;
        return t.Length == 0 ? ' ' : t[^1];
    }

    /// <summary>Scripts written without spaces between words: a line may break between any two characters.</summary>
    private static bool IsBreakAnywhere(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uAC00' && c <= '\uD7AF') || (c >= '\uF900' && c <= '\uFAFF') ||
        (c >= '\uFF00' && c <= '\uFFEF') || (c >= '\u3000' && c <= '\u303F');

    private static bool TryTag(string s, int start, out int end, out string tag)
    {
        end = s.IndexOf('>', start + 1);
        tag = "";
        if (end < 0 || end - start > 40) return false;
        tag = s.Substring(start + 1, end - start - 1);
        var name = tag.StartsWith('/') ? tag[1..] : tag;
        var eq = name.IndexOf('=');
        if (eq >= 0) name = name[..eq];
        return name is "b" or "i" or "color" or "size";
    }

    private static void ApplyTag(string tag, ref int bold, Stack<Color> colours)
    {
        if (tag == "b") bold++;
        else if (tag == "/b") bold = Math.Max(0, bold - 1);
        else if (tag.StartsWith("color=", StringComparison.Ordinal))
            colours.Push(ParseColour(tag[6..].Trim('"', '\'')) ?? (colours.Count > 0 ? colours.Peek() : Color.White));
        else if (tag == "/color" && colours.Count > 0) colours.Pop();
    }

    private static Color? ParseColour(string s)
    {
        if (s.StartsWith('#'))
        {
            try { return Color.FromHex(s); }
            catch (FormatException) { return null; }
        }
        return s.ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Grey,
            _ => null,
        };
    }

    private static TextBlock Layout(List<List<Word>> paragraphs, float maxWidth, ITextMeasure m)
    {
        var segments = new List<TextSegment>();
        var lines = new List<TextLine>();
        var space = m.Width(" ", false);
        var line = new List<Piece>();
        var lineWidth = 0f;
        var broke = false;

        void EmitLine()
        {
            var first = segments.Count;
            var x = 0f;
            var i = 0;
            while (i < line.Count)
            {
                var p = line[i];
                var text = p.Text;
                var j = i + 1;
                while (j < line.Count && line[j].Bold == p.Bold && line[j].Color == p.Color) { text += line[j].Text; j++; }
                var w = m.Width(text, p.Bold);
                segments.Add(new TextSegment(text, p.Bold, p.Color, x, w));
                x += w;
                i = j;
            }
            lines.Add(new TextLine(first, segments.Count - first, x, lines.Count * m.LineHeight));
            line.Clear();
            lineWidth = 0;
        }

        foreach (var words in paragraphs)
        {
            foreach (var word in words)
            {
                var ww = 0f;
                foreach (var p in word.Pieces) ww += m.Width(p.Text, p.Bold);
                var lead = line.Count > 0 ? word.SpacesBefore * space : 0f;
                if (line.Count > 0 && lineWidth + lead + ww > maxWidth + Slack && (word.SpacesBefore > 0 || word.BreakBefore))
                {
                    EmitLine();
                    lead = 0;
                }
                if (lead > 0) AppendSpaces(line, word.SpacesBefore);
                lineWidth += lead;
                if (line.Count == 0 && ww > maxWidth + Slack)
                {
                    BreakLongWord(word, maxWidth, m, line, ref lineWidth, EmitLine);
                    broke = true;
                    continue;
                }
                foreach (var p in word.Pieces) line.Add(p);
                lineWidth += ww;
            }
            EmitLine();
        }
        return new TextBlock(m.Size, m.LineHeight, segments.ToArray(), lines.ToArray(), broke);
    }

    private static void AppendSpaces(List<Piece> line, int count)
    {
        var prev = line[^1];
        line.Add(new Piece(new string(' ', count), prev.Bold, prev.Color));
    }

    private static void BreakLongWord(Word word, float maxWidth, ITextMeasure m, List<Piece> line, ref float lineWidth, Action emitLine)
    {
        foreach (var p in word.Pieces)
        {
            var start = 0;
            while (start < p.Text.Length)
            {
                // As many characters as still fit on the current line.
                var n = 0;
                while (start + n < p.Text.Length && lineWidth + m.Width(p.Text.Substring(start, n + 1), p.Bold) <= maxWidth + Slack) n++;
                if (n == 0)
                {
                    if (line.Count > 0) { emitLine(); continue; }
                    n = 1; // one character wider than the line goes on a line of its own
                }
                var part = p.Text.Substring(start, n);
                line.Add(p with { Text = part });
                lineWidth += m.Width(part, p.Bold);
                start += n;
                if (start < p.Text.Length) emitLine();
            }
        }
    }

    private sealed class Scaled : ITextMeasure
    {
        private readonly ITextMeasure _inner;
        private readonly float _k;

        public Scaled(ITextMeasure inner, float k)
        {
            _inner = inner;
            _k = k;
        }

        public float Size => _inner.Size * _k;
        public float LineHeight => _inner.LineHeight * _k;
        public float Width(string text, bool bold) => _inner.Width(text, bold) * _k;
        public float Width(ReadOnlySpan<char> run) => _inner.Width(run) * _k;
    }
}
