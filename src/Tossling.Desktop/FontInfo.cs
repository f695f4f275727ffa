using System.Buffers.Binary;
using System.Text;

namespace Tossling.Desktop;

/// <summary>
/// What an OpenType or TrueType file says of itself: its family name and weight ('name', 'OS/2'), so a regular
/// face can find its bold twin among the font assets whatever the files are called; and its height from
/// ascender to descender per em ('hhea', 'head'), since FontStashSharp sizes a font by that height while the
/// game gives sizes in ems.
/// </summary>
public readonly record struct FontInfo(string? Family, int Weight, float HeightPerEm = 1f)
{
    public static FontInfo Read(ReadOnlySpan<byte> font)
    {
        try
        {
            if (font.Length < 12) return default;
            var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
            int nameAt = -1, os2At = -1, headAt = -1, hheaAt = -1;
            for (var i = 0; i < tables; i++)
            {
                var rec = font.Slice(12 + i * 16, 16);
                var tag = Encoding.ASCII.GetString(rec[..4]);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                if (tag == "name") nameAt = offset;
                else if (tag == "OS/2") os2At = offset;
                else if (tag == "head") headAt = offset;
                else if (tag == "hhea") hheaAt = offset;
            }
            var weight = os2At >= 0 ? BinaryPrimitives.ReadUInt16BigEndian(font[(os2At + 4)..]) : 400;
            var heightPerEm = 1f;
            if (headAt >= 0 && hheaAt >= 0)
            {
                var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(headAt + 18)..]);
                var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hheaAt + 4)..]);
                var descender = BinaryPrimitives.ReadInt16BigEndian(font[(hheaAt + 6)..]);
                if (unitsPerEm > 0 && ascender - descender > 0) heightPerEm = (ascender - descender) / (float)unitsPerEm;
            }
            return new FontInfo(nameAt >= 0 ? FamilyName(font, nameAt) : null, weight, heightPerEm);
        }
        catch (ArgumentOutOfRangeException)
        {
            return default;
        }
    }

    private static string? FamilyName(ReadOnlySpan<byte> font, int table)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[(table + 2)..]);
        var strings = table + BinaryPrimitives.ReadUInt16BigEndian(font[(table + 4)..]);
        string? family = null, typographic = null;
        for (var i = 0; i < count; i++)
        {
            var r = font.Slice(table + 6 + i * 12, 12);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            var nameId = BinaryPrimitives.ReadUInt16BigEndian(r[6..]);
            if (nameId != 1 && nameId != 16) continue;
            var length = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
            var offset = BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
            var bytes = font.Slice(strings + offset, length);
            // Windows names are UTF-16 big-endian; Macintosh ones are single bytes.
            var text = platform == 3 ? Encoding.BigEndianUnicode.GetString(bytes) : platform == 1 ? Encoding.Latin1.GetString(bytes) : null;
            if (string.IsNullOrWhiteSpace(text)) continue;
            if (nameId == 16) typographic ??= text;
            else family ??= text;
        }
        return typographic ?? family;
    }
}
