/*
 * Checks that Locales.LanguageOf takes underscores or hyphens, copes with an encoding suffix,
 * reads the C locale as English and answers Unspecified for a tag it cannot place.
 */
namespace Platform.Tests;

public sealed class LocaleTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", Language.ChineseSimplified)]
    [InlineData("zh-Hant-TW", Language.ChineseTraditional)]
    [InlineData("C.UTF-8", Language.English)]
    [InlineData("en-US", Language.English)]
    [InlineData("vi_VN", Language.Vietnamese)]
    [InlineData("tlh", Language.Unspecified)]
    public void A_locale_names_its_language(string locale, Language expected) => Assert.Equal(expected, Locales.LanguageOf(locale));
}
