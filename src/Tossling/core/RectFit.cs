using System.Numerics;
using Tossling.Engine;

namespace Tossling.Core;

/// <summary>Keeping a rectangle inside an area (a pop-up on the board, a tooltip on the canvas).</summary>
public static class RectFit
{
    /// <summary>
    /// The centre nearest to <paramref name="wanted"/> at which a rectangle of <paramref name="size"/>, with
    /// <paramref name="extraTop"/> more above it, lies inside the area less <paramref name="margin"/> on every side.
    /// A rectangle larger than the area is centred on it.
    /// </summary>
    public static Vector2 Inside(Vector2 wanted, Vector2 size, Vector2 areaCentre, Vector2 areaSize, float margin, float extraTop = 0f)
    {
        float left = areaCentre.X - areaSize.X / 2 + margin + size.X / 2;
        float right = areaCentre.X + areaSize.X / 2 - margin - size.X / 2;
        float bottom = areaCentre.Y - areaSize.Y / 2 + margin + size.Y / 2;
        float top = areaCentre.Y + areaSize.Y / 2 - margin - size.Y / 2 - extraTop;
        float x = left <= right ? Math.Clamp(wanted.X, left, right) : areaCentre.X;
        float y = bottom <= top ? Math.Clamp(wanted.Y, bottom, top) : (bottom + top) / 2;
        return new Vector2(x, y);
    }

    /// <summary>The area an object is drawn on: the nearest of <paramref name="from"/> and its ancestors that has a size.</summary>
    public static GameObject? AreaOf(GameObject? from)
    {
        for (var o = from; o is not null; o = o.Parent)
            if (o.Size.X > 0 && o.Size.Y > 0)
                return o;
        return null;
    }

    /// <summary>Moves an object, as little as needed, so that its rectangle lies inside the area it is drawn on
    /// (the nearest ancestor with a size), less <paramref name="margin"/>.</summary>
    public static void KeepInside(GameObject obj, float margin)
    {
        var area = AreaOf(obj.Parent);
        if (area is null)
            return;
        var (centre, size) = obj.WorldRect;
        var (areaCentre, areaSize) = area.WorldRect;
        var placed = Inside(centre, size, areaCentre, areaSize, margin);
        var at = obj.Position;
        obj.Position = new Vector3(at.X + placed.X - centre.X, at.Y + placed.Y - centre.Y, at.Z);
    }
}
