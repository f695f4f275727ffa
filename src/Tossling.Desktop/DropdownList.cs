using System.Numerics;
using Tossling.Engine;

namespace Tossling.Desktop;

/// <summary>
/// Where an open dropdown's list of options lies on the canvas: rows as tall as the closed box, below it, or
/// above it when there is more room there; rows get shorter when all of them would not fit on the canvas.
/// The renderer draws it and the host's input reads it, so both agree on what a click picks.
/// </summary>
public static class DropdownList
{
    private const float MinRowHeight = 20f;

    public static (Vector2 Centre, Vector2 Size) Row(Dropdown dropdown, int index)
    {
        var (c, size) = dropdown.GameObject.WorldRect;
        return Row(c, size, dropdown.Options.Count, index);
    }

    public static (Vector2 Centre, Vector2 Size) Row(Vector2 boxCentre, Vector2 boxSize, int count, int index)
    {
        var bottom = boxCentre.Y - boxSize.Y / 2f;
        var top = boxCentre.Y + boxSize.Y / 2f;
        var below = bottom + Letterbox.CanvasHeight / 2f;
        var above = Letterbox.CanvasHeight / 2f - top;
        var rowHeight = boxSize.Y;
        var down = count * rowHeight <= below || below >= above;
        var room = down ? below : above;
        if (count > 0 && count * rowHeight > room) rowHeight = Math.Max(MinRowHeight, room / count);
        var y = down ? bottom - rowHeight * (index + 0.5f) : top + rowHeight * (count - index - 0.5f);
        return (new Vector2(boxCentre.X, y), new Vector2(boxSize.X, rowHeight));
    }

    /// <summary>The option under a canvas point, or -1.</summary>
    public static int IndexAt(Dropdown dropdown, Vector2 point)
    {
        var n = dropdown.Options.Count;
        for (var i = 0; i < n; i++)
        {
            var (c, s) = Row(dropdown, i);
            if (MathF.Abs(point.X - c.X) <= s.X / 2f && MathF.Abs(point.Y - c.Y) <= s.Y / 2f) return i;
        }
        return -1;
    }
}
