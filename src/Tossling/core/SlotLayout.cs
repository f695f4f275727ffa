using System.Numerics;

namespace Tossling.Core;

/// <summary>
/// Where the board's slots stand for each slot count: row n (n = extra slots bought, 0..20) lists the
/// local positions of slots 1..n+1, relative to the slots' parent, and one scale band shared by the row.
/// Plain data; the loader, the extra-slot purchase and the re-layout all apply it through <see cref="ApplyRow"/>.
/// </summary>
public static class SlotLayout
{
    public const int MaxExtraSlots = 20;
    /// <summary>The board's slots, numbered 1 to 21: the one count of slots in the game.</summary>
    public const int SlotCount = 21;

    /// <summary>True for a slot number on the board (1..21): the one slot-range test.</summary>
    public static bool IsSlot(int slot) => slot >= 1 && slot <= SlotCount;

    // Rows as the designer drew them. A row that only adds one coin to the row before it is written as
    // that row plus the new position. Some lines are one unit off their neighbours (x -207 / -208 in
    // rows 11-14, x -50 / -51 in rows 18-20); that is how the board was drawn and is kept to the unit.
    static readonly (int X, int Y)[][] Rows = BuildRows();

    static (int X, int Y)[][] BuildRows()
    {
        var rows = new (int X, int Y)[SlotCount][];
        rows[0] = [(235, -12)];
        rows[1] = [(580, -12), (12, -12)];
        rows[2] = [(12, 102), (580, 102), (235, -218)];
        rows[3] = [(12, 145), (580, 145), (12, -240), (580, -240)];
        rows[4] = Extend(rows[3], 285, -48);
        rows[5] = [(-156, 145), (283, 145), (737, 145), (-156, -240), (283, -240), (737, -240)];
        rows[6] = [(-152, 145), (136, 145), (436, 145), (736, 145), (-27, -225), (274, -225), (578, -225)];
        rows[7] = [(-152, 145), (136, 145), (436, 145), (736, 145), (-152, -225), (136, -225), (436, -225), (736, -225)];
        rows[8] = [(-152, 154), (136, 154), (436, 154), (736, 154),
                   (-228, -206), (35, -206), (308, -206), (571, -206), (834, -206)];
        rows[9] = [(-228, 154), (35, 154), (308, 154), (571, 154), (834, 154),
                   (-228, -206), (35, -206), (308, -206), (571, -206), (834, -206)];
        rows[10] = [(-185, 173), (132, 173), (453, 173), (767, 173),
                    (-35, -70), (287, -70), (606, -70),
                    (-185, -305), (132, -305), (453, -305), (767, -305)];
        rows[11] = [(-207, 200), (43, 200), (293, 200), (543, 200), (793, 200),
                    (-208, -50), (43, -50), (293, -50), (543, -50), (793, -50),
                    (-208, -300), (43, -300)];
        rows[12] = Extend(rows[11], 293, -300);
        rows[13] = Extend(rows[12], 543, -300);
        rows[14] = Extend(rows[13], 793, -300);
        rows[15] = [(-210, 200), (-10, 200), (190, 200), (390, 200), (590, 200), (790, 200),
                    (-210, -50), (-10, -50), (190, -50), (390, -50), (590, -50), (790, -50),
                    (-210, -300), (-10, -300), (190, -300), (390, -300)];
        rows[16] = Extend(rows[15], 590, -300);
        rows[17] = Extend(rows[16], 790, -300);
        rows[18] = [(-221, 220), (-51, 220), (119, 220), (289, 220), (459, 220), (629, 220), (799, 220),
                    (-221, -40), (-50, -40), (119, -40), (289, -40), (459, -40), (629, -40), (799, -40),
                    (-221, -300), (-51, -300), (119, -300), (289, -300), (459, -300)];
        rows[19] = Extend(rows[18], 629, -300);
        rows[20] = Extend(rows[19], 799, -300);
        return rows;
    }

    static (int X, int Y)[] Extend((int X, int Y)[] row, int x, int y) => [.. row, (x, y)];

    /// <summary>True when n has a row (0..20).</summary>
    public static bool HasRow(int n) => n >= 0 && n <= MaxExtraSlots;

    /// <summary>The scale band of row n; 0 when n has no row.</summary>
    public static float BandScale(int n) => n switch
    {
        >= 0 and <= 2 => 1.107344f,
        >= 3 and <= 7 => 0.8652826f,
        8 or 9 => 0.7429143f,
        10 => 0.6641134f,
        >= 11 and <= 17 => 0.5590653f,
        >= 18 and <= 20 => 0.4948343f,
        _ => 0f,
    };

    /// <summary>Slot <paramref name="slot"/>'s local position in row n; false when the row or the entry does not exist.</summary>
    public static bool TryGetPosition(int n, int slot, out Vector3 position)
    {
        if (!HasRow(n) || slot < 1 || slot > n + 1)
        {
            position = default;
            return false;
        }
        var (x, y) = Rows[n][slot - 1];
        position = new Vector3(x, y, 0f);
        return true;
    }

    /// <summary>
    /// Applies row n: slots 1..n+1 get the row's local positions and the band scale, and are shown too
    /// when <paramref name="showSlots"/> is set. <paramref name="slots"/> is indexed by slot number
    /// (element 0 unused). A value of n outside 0..20 changes nothing.
    /// </summary>
    public static void ApplyRow(int n, Tossling.Engine.GameObject[] slots, bool showSlots)
    {
        if (!HasRow(n))
            return;
        var scale = new Vector3(BandScale(n));
        for (int slot = 1; slot <= n + 1 && slot < slots.Length; slot++)
        {
            TryGetPosition(n, slot, out var position);
            var obj = slots[slot];
            obj.LocalPosition = position;
            obj.LocalScale = scale;
            if (showSlots)
                obj.SetActive(true);
        }
    }

    // The golden slots sit on a grid of their own that follows the last row: three lines of seven at
    // the y of row 20, each a little right of the coin beneath it.
    static readonly int[] GoldenTopX = [-204, -34, 136, 306, 476, 646, 816];
    static readonly int[] GoldenLowerX = [-204, -33, 136, 306, 476, 646, 816];
    static readonly int[] GoldenLineY = [220, -40, -300];

    public const float GoldenScale = 0.4948343f;

    /// <summary>Golden slot <paramref name="slot"/>'s (1..21) local position on the golden grid; false out of range.</summary>
    public static bool TryGetGoldenPosition(int slot, out Vector3 position)
    {
        if (!IsSlot(slot))
        {
            position = default;
            return false;
        }
        int line = (slot - 1) / 7, column = (slot - 1) % 7;
        int x = line == 0 ? GoldenTopX[column] : GoldenLowerX[column];
        position = new Vector3(x, GoldenLineY[line], 0f);
        return true;
    }
}
