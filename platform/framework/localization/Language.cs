namespace Platform;

/// <summary>The languages by number; the numbers are stored in settings and tables.</summary>
public enum Language : byte
{
    Unspecified, Afrikaans, Albanian, Arabic, Basque, Belarusian, Bulgarian, Catalan, ChineseSimplified, ChineseTraditional,
    Croatian, Czech, Danish, Dutch, English, Estonian, Faroese, Finnish, French, Georgian,
    German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian, Japanese, Korean, Latvian,
    Lithuanian, Macedonian, Malayalam, Norwegian, Persian, Polish, PortugueseBrazil, PortuguesePortugal, Romanian, Russian,
    SerboCroatian, SerbianCyrillic, SerbianLatin, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian,
    Vietnamese,
}

/// <summary>Tells the language of a locale name.</summary>
public static class Locales
{
    // Two-letter codes in the order of the languages; those that depend on the region are settled before this is asked.
    static readonly string[] Codes =
        ("- af sq ar eu be bg ca zh - hr cs da nl en et fo fi fr ka de el he hu is id it ja ko lv " +
         "lt mk ml nb fa pl - pt ro ru sh sr - sk sl es sv th tr uk vi").Split(' ');

    /// <summary>Understands both <c>zh_CN.UTF-8</c> and <c>zh-Hans-CN</c>; a machine without a locale speaks English.</summary>
    public static Language LanguageOf(string locale) => locale.ToLowerInvariant().Split('_', '-', '.', '@') switch
    {
        ["" or "c" or "posix", ..] => Language.English,
        ["zh", "tw" or "hk" or "mo" or "hant", ..] => Language.ChineseTraditional,
        ["pt", "br", ..] => Language.PortugueseBrazil,
        ["sr", .. var rest] when rest.Contains("latn") || rest.Contains("latin") => Language.SerbianLatin,
        var parts => (Language)Math.Max(0, Array.IndexOf(Codes, parts[0])),
    };
}
