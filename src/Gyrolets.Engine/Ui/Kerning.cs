/*
 * Finds how far a pair of glyphs moves together or apart, straight from the big-endian bytes of
 * the table. The constructor walks the lookups once and keeps the offsets of the pair tables it
 * can read; Between then searches those in their order for each pair. Offsets in the table are
 * relative to the structure that holds them, so every helper takes an absolute position and adds
 * to it.
 */
using System.Buffers.Binary;

namespace Gyrolets.Engine.Ui;

/// <summary>Reads the pair adjustments of an OpenType GPOS table, which Skia leaves to a shaper that we do not ship.</summary>
internal sealed class Kerning
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceOnly = 4;

    private readonly byte[] table;
    private readonly List<int> pairTables = [];

    public Kerning(byte[] table)
    {
        this.table = table;
        int lookups = Word(8);
        for (int i = 0; i < Word(lookups); i++)
        {
            int lookup = lookups + Word(lookups + 2 + 2 * i);
            for (int j = 0; j < Word(lookup + 4); j++)
            {
                (int type, int at) = (Word(lookup), lookup + Word(lookup + 6 + 2 * j));
                // An extension only points to the real table, by a 32-bit offset from itself, read
                // here as two words.
                if (type == ExtensionLookup)
                {
                    (type, at) = (Word(at + 2), at + (Word(at + 4) << 16) + Word(at + 6));
                }

                // Between relies on this test: a pair then carries a single 16-bit value, which
                // fixes the entry sizes of 4 and 2 bytes below.
                if (type == PairLookup && Word(at + 4) == AdvanceOnly && Word(at + 6) == 0)
                {
                    pairTables.Add(at);
                }
            }
        }
    }

    /// <summary>What to add to the left glyph's advance, in font units.</summary>
    public int Between(int left, int right)
    {
        foreach (int at in pairTables)
        {
            int covered = CoverageIndex(at + Word(at + 2), left);
            if (covered < 0)
            {
                continue;
            }

            if (Word(at) == 2)
            {
                // A grid with a row for each left class. With 3 right classes, left class 2 and
                // right class 1 give cell 2 * 3 + 1 = 7. A covered glyph ends the search here,
                // even at 0, while a pair missing from a list below goes on to the next table.
                int cell = ClassOf(at + Word(at + 8), left) * Word(at + 14) + ClassOf(at + Word(at + 10), right);
                return (short)Word(at + 16 + 2 * cell);
            }

            int pairs = at + Word(at + 10 + 2 * covered);
            if (Find(pairs, 4, right, ranged: false) is > 0 and var pair)
            {
                return (short)Word(pair + 2);
            }
        }

        return 0;
    }

    private int CoverageIndex(int at, int glyph)
    {
        bool ranged = Word(at) == 2;
        int entry = Find(at + 2, ranged ? 6 : 2, glyph, ranged);
        // In a range from 10 to 20 that starts at index 5, glyph 12 has index 7.
        return entry < 0 ? -1 : ranged ? Word(entry + 4) + glyph - Word(entry) : (entry - at - 4) / 2;
    }

    private int ClassOf(int at, int glyph)
    {
        if (Word(at) == 2)
        {
            return Find(at + 2, 6, glyph, ranged: true) is > 0 and var range ? Word(range + 4) : 0;
        }

        int index = glyph - Word(at + 2);
        return index >= 0 && index < Word(at + 4) ? Word(at + 6 + 2 * index) : 0;
    }

    // A counted list whose entries begin with a glyph, or with the first and last of a range.
    private int Find(int list, int entrySize, int glyph, bool ranged)
    {
        // Entries are in ascending order, so the search stops at the first that begins beyond the
        // glyph.
        for (int i = 0, entry = list + 2; i < Word(list) && Word(entry) <= glyph; i++, entry += entrySize)
        {
            if (glyph <= Word(ranged ? entry + 2 : entry))
            {
                return entry;
            }
        }

        return -1;
    }

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(at));
}
