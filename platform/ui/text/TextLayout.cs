/*
 * Shape turns text into letters, each with its glyph, its colour and whether a line may start at
 * it; Break then groups those letters into lines for a given room, and can be repeated for other
 * rooms without shaping again. Lines are index ranges into the letters, so after Shape they are
 * stale until Break has run.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace Platform;

/// <summary>Turns a text into letters and breaks them into lines. Everything here is measured in ems.</summary>
sealed class TextLayout
{
    const string ColorOpening = "<color=";
    const string ColorClosing = "</color>";

    // Chinese may break between any two characters, except that these may not start or end a line.
    static readonly SearchValues<char> NeverFirst = SearchValues.Create("，。、；：！？）》」』】”’…%,.;:!?)");
    static readonly SearchValues<char> NeverLast = SearchValues.Create("（《「『【“‘(");

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);
    public float Width { get; private set; }

    /// <summary>Whether a word longer than the line had to be cut in two.</summary>
    public bool CutsAWord { get; private set; }

    public void Shape(ReadOnlySpan<char> text, Font font, bool readsTags)
    {
        letters.Clear();
        Color? color = null;
        var previous = '\n';
        while (!text.IsEmpty)
        {
            if (readsTags && TakeTag(ref text, ref color))
                continue;

            var first = text[0];
            // A surrogate pair becomes one letter; a lone surrogate decodes to the replacement
            // character with length 1, so the loop still advances.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (first == '\r')
                continue;
            letters.Add(new Letter(first, font.GlyphOf(char.IsControl(first) ? ' ' : rune.Value), color, MayBreak(previous, first)));
            previous = first;
        }
    }

    public void Break(float room)
    {
        lines.Clear();
        (Width, CutsAWord) = (0, false);
        // The next start is always past this one, so the loop ends. A final newline adds no empty
        // line: "a\n" gives one line, "a\n\nb" three.
        for (var start = 0; start < letters.Count;)
        {
            var (end, next) = EndOfLine(start, room);
            while (end > start && letters[end - 1].IsBlank)
                end--;

            var width = 0f;
            for (var i = start; i < end; i++)
                width += letters[i].Glyph.Advance;
            lines.Add(new Line(start, end, width));
            Width = MathF.Max(Width, width);
            start = next;
        }
    }

    (int End, int Next) EndOfLine(int start, float room)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.Character == '\n')
                return (i, i + 1);
            if (letter.MayStartLine)
                lastBreak = i;

            width += letter.Glyph.Advance;
            // Blanks may overrun, since Break trims them off the end, and a line's first letter
            // stays however wide it is, or Break would never advance. With advances of 0.5 and a
            // room of 2, "ab cd" overflows at d and breaks before c, the last letter that may
            // start a line.
            if (width <= room || letter.IsBlank || i == start)
                continue;
            // With no break since the start, the line is cut before the overflowing letter, even
            // where the punctuation rules forbid it.
            CutsAWord |= lastBreak == start;
            return lastBreak > start ? (lastBreak, lastBreak) : (i, i);
        }
        return (letters.Count, letters.Count);
    }

    static bool MayBreak(char before, char after) =>
        after != ' ' && !NeverFirst.Contains(after) && !NeverLast.Contains(before)
        && (before == ' ' || IsWide(before) || IsWide(after));

    /// <summary>
    /// Surrogates lie in this range too, so characters written as pairs count as wide.
    /// </summary>
    static bool IsWide(char character) => character >= '\u2e80';

    /// <summary>Takes a colour tag off the front of the text; anything else in angle brackets is ordinary text.</summary>
    static bool TakeTag(ref ReadOnlySpan<char> text, ref Color? color)
    {
        if (text.StartsWith(ColorClosing))
        {
            text = text[ColorClosing.Length..];
            // Tags do not nest: closing one drops the colour altogether and does not return to an
            // outer one.
            color = null;
            return true;
        }
        if (!text.StartsWith(ColorOpening))
            return false;

        var rest = text[ColorOpening.Length..];
        var end = rest.IndexOf('>');
        if (end < 0 || !Color.TryParse(rest[..end], out var named))
            return false;
        color = named;
        text = rest[(end + 1)..];
        return true;
    }

    public readonly record struct Letter(char Character, Glyph Glyph, Color? Color, bool MayStartLine)
    {
        public bool IsBlank => char.IsWhiteSpace(Character);
    }

    public readonly record struct Line(int Start, int End, float Width);
}
