/*
 * Finds the font's tables once, then measures characters on demand from the raw big-endian bytes.
 * GlyphFor gets a glyph index from IndexOf, reads the advance and the ink box from the tables, and
 * caches the result by character and outline width. Table offsets are absolute positions in Bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vobli.Engine;

/// <summary>A TrueType file, read just far enough to lay text out. Hosts draw the outlines.</summary>
public sealed class Typeface
{
    private readonly Dictionary<string, int> tables = [];
    private readonly Dictionary<(char, float), Glyph> glyphs = [];
    private readonly int characterMap;
    private readonly float unitsToEm;

    internal Typeface(byte[] bytes)
    {
        Bytes = bytes;
        for (int record = 12; record < 12 + (16 * U16(4)); record += 16)
        {
            tables[Encoding.ASCII.GetString(bytes, record, 4)] = I32(record + 8);
        }

        int maps = tables["cmap"];
        // Construction fails if no map has format 4, the one layout that IndexOf can read.
        characterMap = Enumerable.Range(0, U16(maps + 2)).Select(i => maps + I32(maps + 8 + (8 * i))).First(map => U16(map) == 4);
        unitsToEm = Glyph.Em / U16(tables["head"] + 18);
    }

    public byte[] Bytes { get; }

    internal bool Has(char character) => IndexOf(character) != 0;

    internal Glyph GlyphFor(char character, float outline)
    {
        if (!glyphs.TryGetValue((character, outline), out Glyph? glyph))
        {
            int index = IndexOf(character);
            // Glyphs beyond the last metric share its advance: with 3 metrics, glyph 7 reads entry
            // 2.
            float advance = U16(tables["hmtx"] + (4 * Math.Min(index, U16(tables["hhea"] + 34) - 1))) * unitsToEm;
            glyphs[(character, outline)] = glyph = new Glyph(this, character, (ushort)index, advance, outline, InkOf(index, outline + 1));
        }

        return glyph;
    }

    private Rect InkOf(int index, float margin)
    {
        int start = OutlineOffset(index);
        // Equal offsets mean no outline, as for a space. The table has one more entry than there
        // are glyphs, so index + 1 is valid for the last one.
        if (start == OutlineOffset(index + 1))
        {
            return default;
        }

        int header = tables["glyf"] + start;
        // Coordinates are signed: 65526 becomes -10.
        Vector2 Corner(int at) => new Vector2((short)U16(at), (short)U16(at + 2)) * unitsToEm;
        return new Rect(Corner(header + 2) - new Vector2(margin), Corner(header + 6) + new Vector2(margin));
    }

    /// <summary>
    /// The short table stores halved offsets, so 150 means byte 300.
    /// </summary>
    private int OutlineOffset(int index) =>
        U16(tables["head"] + 50) == 0 ? 2 * U16(tables["loca"] + (2 * index)) : I32(tables["loca"] + (4 * index));

    /// <summary>Looks a character up in the segmented character map (format 4); 0 when the face lacks it.</summary>
    private int IndexOf(char character)
    {
        int arrayLength = U16(characterMap + 6);
        int end = characterMap + 14;
        // The last segment ends at 65535, which stops the scan.
        while (U16(end) < character)
        {
            end += 2;
        }

        int start = end + arrayLength + 2;
        int delta = U16(start + arrayLength);
        int range = start + (2 * arrayLength);
        if (character < U16(start))
        {
            return 0;
        }

        // A nonzero range offset counts from its own position in the file.
        int index = U16(range) == 0 ? character : U16(range + U16(range) + (2 * (character - U16(start))));
        // The sum wraps at 65536: character 65 with delta 65500 gives glyph 29.
        return index == 0 ? 0 : (ushort)(index + delta);
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Bytes.AsSpan(at));

    private int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(Bytes.AsSpan(at));
}
