namespace Tossling.Desktop;

/// <summary>Where one rectangle went: its page and top-left corner, or page -1 when it is too big for a page.</summary>
public readonly record struct PackedRect(int Page, int X, int Y);

/// <summary>
/// Packs rectangles into square pages with a shelf packer: tallest first, left to right along shelves, a new
/// shelf when the row is full and a new page when the page is. Every rectangle keeps <c>padding</c> pixels
/// free around it (the host fills them with the sprite's edge so filtering never reads a neighbour).
/// </summary>
public static class ShelfPacker
{
    public static PackedRect[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding, out int pageCount)
    {
        var result = new PackedRect[sizes.Count];
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // Tallest first, then widest, then by index so the layout is the same every run.
        Array.Sort(order, (a, b) =>
        {
            var c = sizes[b].Height.CompareTo(sizes[a].Height);
            if (c == 0) c = sizes[b].Width.CompareTo(sizes[a].Width);
            return c != 0 ? c : a.CompareTo(b);
        });

        pageCount = 0;
        int page = -1, x = 0, shelfY = 0, shelfHeight = 0;
        foreach (var i in order)
        {
            var w = sizes[i].Width + 2 * padding;
            var h = sizes[i].Height + 2 * padding;
            if (sizes[i].Width <= 0 || sizes[i].Height <= 0 || w > pageSize || h > pageSize)
            {
                result[i] = new PackedRect(-1, 0, 0);
                continue;
            }
            if (page < 0) { page = 0; pageCount = 1; }
            if (x + w > pageSize)
            {
                shelfY += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            if (shelfY + h > pageSize)
            {
                page++;
                pageCount++;
                x = 0;
                shelfY = 0;
                shelfHeight = 0;
            }
            result[i] = new PackedRect(page, x + padding, shelfY + padding);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return result;
    }
}
