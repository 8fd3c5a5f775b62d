/*
 * Splits the text of processors and composites into names with arguments by regular expression;
 * values stay text until Number or Flag converts the one asked for.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Platform;

/// <summary>A name with optional arguments, as processors and composites are written: "ScaleVector2(x=2,y=2)".</summary>
sealed partial record BindingTerm(string Name, Dictionary<string, string> Arguments)
{
    /// <summary>
    /// Text that the patterns do not match is skipped without an error, but an argument repeated
    /// within one term makes ToDictionary throw.
    /// </summary>
    public static BindingTerm[] ParseList(string text) =>
    [
        .. TermPattern().Matches(text).Select(term => new BindingTerm(
            term.Groups["name"].Value,
            ArgumentPattern().Matches(term.Groups["arguments"].Value).ToDictionary(a => a.Groups[1].Value, a => a.Groups[2].Value))),
    ];

    /// <summary>
    /// Only an absent argument gives the fallback; malformed text throws.
    /// </summary>
    public float Number(string name, float otherwise) =>
        Arguments.TryGetValue(name, out var text) ? float.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    public bool Flag(string name, bool otherwise) => Arguments.TryGetValue(name, out var text) ? bool.Parse(text) : otherwise;

    [GeneratedRegex(@"(?<name>\w+)(\((?<arguments>[^)]*)\))?")]
    private static partial Regex TermPattern();

    [GeneratedRegex(@"(\w+)\s*=\s*([^,\s]+)")]
    private static partial Regex ArgumentPattern();
}
