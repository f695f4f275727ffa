/*
 * Parses the raw bytes of a font file just far enough to answer whether a code point has a glyph.
 * Read is the way in: it finds the 'cmap' record in the table directory, walks the subtables and
 * hands the Unicode ones of format 4 or 12 to their readers. Both readers add to one set, so the
 * result is the union of those subtables, and Has and Count only query it.
 */
using System.Buffers.Binary;

namespace Tossling.Tests.Localisation;

/// <summary>
/// The characters a TrueType or OpenType font maps to a glyph, read from its 'cmap' table (Unicode subtables of
/// format 4, the basic plane, and format 12, all planes). Enough to tell whether a text can be drawn.
/// </summary>
internal sealed class FontCmap
{
    private readonly HashSet<int> _mapped = new();

    private FontCmap() { }

    public bool Has(int codePoint) => _mapped.Contains(codePoint);

    public int Count => _mapped.Count;

    public static FontCmap Read(byte[] font)
    {
        var cmap = new FontCmap();
        var span = font.AsSpan();
        int tables = U16(span, 4);
        int cmapAt = -1;
        for (int i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header: the tag comes first, the table's offset
            // from the start of the file at byte 8.
            var record = span.Slice(12 + 16 * i, 16);
            if (record[0] == 'c' && record[1] == 'm' && record[2] == 'a' && record[3] == 'p') cmapAt = (int)U32(record, 8);
        }
        if (cmapAt < 0) throw new InvalidDataException("The font has no cmap table.");
        int subtables = U16(span, cmapAt + 2);
        for (int i = 0; i < subtables; i++)
        {
            int platform = U16(span, cmapAt + 4 + 8 * i);
            int encoding = U16(span, cmapAt + 6 + 8 * i);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int at = cmapAt + (int)U32(span, cmapAt + 8 + 8 * i);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            switch (U16(span, at))
            {
                case 4: cmap.ReadFormat4(span, at); break;
                case 12: cmap.ReadFormat12(span, at); break;
            }
        }
        return cmap;
    }

    private void ReadFormat4(ReadOnlySpan<byte> s, int at)
    {
        int segments = U16(s, at + 6) / 2;
        // The arrays follow one another, two bytes per segment; the extra 2 skips a padding word
        // after the end codes.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int i = 0; i < segments; i++)
        {
            int end = U16(s, ends + 2 * i), start = U16(s, starts + 2 * i);
            int delta = (short)U16(s, deltas + 2 * i), rangeOffset = U16(s, ranges + 2 * i);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 65536: c = 65 with delta = -36 gives glyph 29.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts from its own place in the array, hence the base of
                    // ranges + 2 * i.
                    int g = U16(s, ranges + 2 * i + rangeOffset + 2 * (c - start));
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) _mapped.Add(c);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> s, int at)
    {
        long groups = U32(s, at + 12);
        for (long i = 0; i < groups; i++)
        {
            int g = at + 16 + (int)(12 * i);
            long start = U32(s, g), end = U32(s, g + 4), glyph = U32(s, g + 8);
            for (long c = start; c <= end; c++)
                if (glyph + (c - start) != 0) _mapped.Add((int)c);
        }
    }

    private static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.Slice(at, 2));
    private static long U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.Slice(at, 4));
}
