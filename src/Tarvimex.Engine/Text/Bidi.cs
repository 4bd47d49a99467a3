namespace Tarvimex.Engine;

/// <summary>
/// Puts text of both directions in reading order: the levels of the Unicode bidirectional algorithm's implicit rules, and
/// the reordering of a line by them. Each paragraph takes its direction from its first strong letter. Explicit embeddings
/// and isolates are not followed, as players' texts hardly hold them: those characters are dropped like boundary neutrals,
/// and a bracket pair is resolved as other neutrals are.
/// </summary>
internal static class Bidi
{
    /// <summary>The level of each character; even is left to right. <paramref name="bases"/> gets its paragraph's level.</summary>
    public static void Resolve(ReadOnlySpan<BidiClass> classes, Span<byte> levels, Span<byte> bases)
    {
        for (var start = 0; start < classes.Length;)
        {
            var end = start;
            while (end < classes.Length && classes[end] != BidiClass.B)
                end++;
            end = Math.Min(end + 1, classes.Length);
            Paragraph(classes[start..end], levels[start..end], bases[start..end]);
            start = end;
        }
    }

    /// <summary>
    /// The visual order of a line's characters, left to right, as indexes into its levels. Whitespace that ends the line
    /// goes back to the paragraph's level first.
    /// </summary>
    public static int[] Order(ReadOnlySpan<byte> levels, ReadOnlySpan<bool> blank, byte paragraph)
    {
        var line = levels.ToArray();
        for (var i = line.Length - 1; i >= 0 && blank[i]; i--)
            line[i] = paragraph;

        var order = Enumerable.Range(0, line.Length).ToArray();
        if (line.Length == 0)
            return order;

        var highest = line.Max();
        var lowestOdd = (byte)(line.Min() | 1);
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < line.Length; i++)
            {
                if (line[order[i]] < level)
                    continue;
                var end = i;
                while (end + 1 < line.Length && line[order[end + 1]] >= level)
                    end++;
                Array.Reverse(order, i, end - i + 1);
                i = end;
            }
        }

        return order;
    }

    private static void Paragraph(ReadOnlySpan<BidiClass> given, Span<byte> levels, Span<byte> bases)
    {
        byte paragraph = 0;
        foreach (var type in given)
        {
            if (type is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                paragraph = type == BidiClass.L ? (byte)0 : (byte)1;
                break;
            }
        }

        bases.Fill(paragraph);
        var kept = new List<int>(given.Length);
        for (var i = 0; i < given.Length; i++)
        {
            if (!IsRemoved(given[i]))
                kept.Add(i);
        }

        var types = new BidiClass[kept.Count];
        for (var k = 0; k < kept.Count; k++)
            types[k] = given[kept[k]];
        var edge = paragraph == 0 ? BidiClass.L : BidiClass.R;
        ResolveWeak(types, edge);
        ResolveNeutral(types, edge, paragraph);

        levels.Fill(paragraph);
        for (var k = 0; k < kept.Count; k++)
            levels[kept[k]] = Implicit(types[k], paragraph);

        // What was dropped takes the level of what it follows, so that it stays beside it.
        for (var i = 1; i < given.Length; i++)
        {
            if (IsRemoved(given[i]))
                levels[i] = levels[i - 1];
        }
    }

    private static void ResolveWeak(BidiClass[] types, BidiClass edge)
    {
        // W1: a mark takes the class of what it marks.
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.NSM)
                types[i] = i > 0 ? types[i - 1] : edge;
        }

        // W2, W3: numbers after Arabic letters are Arabic numbers, and the letters are plain right-to-left ones.
        var strong = edge;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = types[i];
            else if (types[i] == BidiClass.EN && strong == BidiClass.AL)
                types[i] = BidiClass.AN;
        }

        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.AL)
                types[i] = BidiClass.R;
        }

        // W4: one separator between two numbers of a kind joins them.
        for (var i = 1; i < types.Length - 1; i++)
        {
            var (before, after) = (types[i - 1], types[i + 1]);
            if (types[i] == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
                types[i] = BidiClass.EN;
            else if (types[i] == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
                types[i] = before;
        }

        // W5: terminators beside a European number belong to it.
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] != BidiClass.ET)
                continue;
            var end = i;
            while (end < types.Length && types[end] == BidiClass.ET)
                end++;
            if ((i > 0 && types[i - 1] == BidiClass.EN) || (end < types.Length && types[end] == BidiClass.EN))
                Array.Fill(types, BidiClass.EN, i, end - i);
            i = end - 1;
        }

        // W6, W7: other separators are neutral, and European numbers in left-to-right text are left to right.
        strong = edge;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                types[i] = BidiClass.ON;
            if (types[i] is BidiClass.L or BidiClass.R)
                strong = types[i];
            else if (types[i] == BidiClass.EN && strong == BidiClass.L)
                types[i] = BidiClass.L;
        }
    }

    private static void ResolveNeutral(BidiClass[] types, BidiClass edge, byte paragraph)
    {
        // N1, N2: neutrals between text of one direction take it; others take the paragraph's.
        for (var i = 0; i < types.Length; i++)
        {
            if (!IsNeutral(types[i]))
                continue;
            var end = i;
            while (end < types.Length && IsNeutral(types[end]))
                end++;
            var before = i > 0 ? Direction(types[i - 1]) : edge;
            var after = end < types.Length ? Direction(types[end]) : edge;
            var resolved = before == after ? before : paragraph == 0 ? BidiClass.L : BidiClass.R;
            Array.Fill(types, resolved, i, end - i);
            i = end - 1;
        }
    }

    private static BidiClass Direction(BidiClass type) => type is BidiClass.EN or BidiClass.AN ? BidiClass.R : type;

    private static byte Implicit(BidiClass type, byte paragraph) => (paragraph % 2, type) switch
    {
        (0, BidiClass.R) => (byte)(paragraph + 1),
        (0, BidiClass.AN or BidiClass.EN) => (byte)(paragraph + 2),
        (1, BidiClass.L or BidiClass.EN or BidiClass.AN) => (byte)(paragraph + 1),
        _ => paragraph,
    };

    private static bool IsNeutral(BidiClass type) => type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    private static bool IsRemoved(BidiClass type) => type is BidiClass.BN or BidiClass.LRE or BidiClass.LRO or BidiClass.RLE
        or BidiClass.RLO or BidiClass.PDF or BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI;
}
