/*
 * Covers what start-up makes of its settings, content files and data folder, from the language of
 * the menu to files that are missing or broken. Each test first damages or writes files of a fresh
 * Installed game, then starts it, because the files are read on the way to the menu. Some faults
 * stop start-up on the boot screen, others are only logged and the menu opens. The last two tests
 * need no installed game run: they call the dictionary parsers and the content check directly.
 */
using cfg;
using Tools;

namespace Shell.Tests;

public sealed class StartupTests : IDisposable
{
    readonly Installed game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("en_US", 0, "Defense", 0)]
    [InlineData("zh_CN", 0, "防线", 0)]
    [InlineData("en_US", 8, "防线", 8)]
    [InlineData("zh_CN", 256 + 14, "Defense", 270)]
    [InlineData("fr_FR", 0, "Defense", 14)]
    [InlineData("zh_CN", -3, "Defense", 14)]
    public void The_menu_speaks_the_stored_language_or_the_systems_or_English(string locale, int stored, string title, int storedAfter)
    {
        // A stored 0 leaves the choice to the locale, while 8 wins over en_US. 270 is 256 + 14: it
        // gives the English title, as 14 does, and stays stored as it is.
        game.Data.Write(SettingsStore.FileName, $$"""{ "Language": {{stored}} }""");
        var run = game.AtMenu(locale: locale);

        Assert.Contains(title, run.WaitFor<UIMenu>().Object.AllInChildren<RichLabel>().Select(label => label.Text));
        Assert.Contains($"\"Language\": {storedAfter}", game.SavedSettings);
        // The error is expected only where the stored number was replaced: fr_FR with 0 and zh_CN
        // with -3 both end at 14, while the other rows keep their number and log nothing.
        Assert.Equal(stored == storedAfter ? [] : ["本地化不存在,使用默认英文"], run.Errors);
        Assert.Null(UIGlobalLoading.Instance);
    }

    [Theory]
    [InlineData("Config/zombie.bytes", null, "config load failed Assets/BundleRes/Config/zombie.bytes\nthe file does not exist")]
    [InlineData("Config/sound.bytes", "[{ \"ID\": 1 }]", "config load failed Assets/BundleRes/Config/sound.bytes\nsound, row 1, field Resource")]
    [InlineData("Config/level.bytes", "[{", "config load failed Assets/BundleRes/Config/level.bytes\nlevel, line 1")]
    [InlineData("Localization/l10nenglish.bytes", null, "load dictionary Failure Assets/BundleRes/Localization/l10nenglish.bytes:")]
    [InlineData("Localization/l10nenglish.bytes", "null", "load dictionary Failure Assets/BundleRes/Localization/l10nenglish.bytes:")]
    [InlineData("UI/UILogin/UILogin.prefab", "{", "Assets/BundleRes/UI/UILogin/UILogin.prefab")]
    public void A_file_that_start_up_needs_stops_it_with_a_message_and_a_way_out(string file, string? text, string message)
    {
        // The file is deleted in every row; a null text leaves it missing, any other puts broken
        // content in its place.
        File.Delete(game.Content[AssetPath.BundleResPath + file]);
        if (text is not null)
            game.Content.Write(AssetPath.BundleResPath + file, text);
        var run = game.Start();
        run.Run(1f);

        Assert.StartsWith(message, BootScreen.Failure);
        // The message on screen is also the only error logged, so one fault does not set off a
        // chain of others.
        Assert.Equal([BootScreen.Failure!], run.Errors);
        Assert.IsType<ProcedureConfig>(GameEntry.Procedure.CurrentProcedure);
        run.Hands.Click(Scenes.Find<QuitButton>()!);
        Assert.True(run.Host.WantsToQuit);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_told_once_over_the_menu_and_the_game_plays_on()
    {
        // A file stands where the folder that holds the data folder would be.
        game.Data.Write("blocked", "");
        game.DataFolder = game.Data["blocked/Quillmarsh"];
        var run = game.AtMenu();

        var notice = run.WaitFor<UIMessageBox>();
        Assert.Contains(notice.Object.AllInChildren<RichLabel>(), label => label.Text.Contains(game.DataFolder));
        run.Click(notice, "Confirm");
        run.Enter(EGameplay.Defense);
        run.BackToMenu();
        run.Run(1f);

        // The notice was confirmed before the mode was entered; going there and back must not
        // bring it up again.
        Assert.Empty(GameEntry.UI.OpenForms.OfType<UIMessageBox>());
        Assert.Single(run.Errors, error => error.Contains("cannot be written"));
    }

    [Fact]
    public void Without_the_shared_font_the_menu_still_opens()
    {
        File.Delete(game.Content[AssetPath.GetFontAsset("main")]);

        // Unlike a missing table, a missing font is logged with the same kind of message but does
        // not stop start-up.
        Assert.StartsWith("config load failed Assets/BundleRes/Font/main.asset\n", Assert.Single(game.AtMenu().Errors));
        Assert.Null(ProcedureConfig.FontAsset);
    }

    [Fact]
    public void Stored_values_apply_from_the_start_and_are_brought_into_range()
    {
        game.Data.Write(SettingsStore.FileName, """{ "SoundVolume": -2, "BGMVolume": 7, "ModeStar-Castle": 99, "ModeStar-Defense": -1, "ModeStar-Ravenfold": 2 }""");
        var cards = game.AtMenu().WaitFor<UIMenu>().Object.AllInChildren<UIMenuItem>();

        // The stored -2 becomes 0 and the stored 7 becomes 1.
        Assert.Equal([0f, 0f, 1f], GameEntry.Sound.Groups.Select(group => group.Volume));
        // Stars are counted as the active parts named "On". A stored 99 shows 3, -1 shows 0, 2
        // stays, and EscapeLab, which has no stored value, shows 0.
        Assert.Equal(
            [(EGameplay.Defense, 0), (EGameplay.Ravenfold, 2), (EGameplay.Castle, 3), (EGameplay.EscapeLab, 0)],
            cards.Select(card => (card.Mode, card.Object.SelfAndDescendants(includeInactive: false).Count(part => part.Name == "On"))));
    }

    [Theory]
    [InlineData("[]", true, "")]
    [InlineData("""[{ "Key": "a", "Text": "甲", "Note": 1 }, { "Key": "a", "Text": "" }, { "Key": "b", "Text": "" }]""", false, "甲")]
    [InlineData("""{ "Key": "a" }""", false, "")]
    [InlineData("""<Dictionaries><Dictionary Language="English"><String Key="e" Value="E"/></Dictionary><Dictionary Language="ChineseSimplified"><Note/><String Key="a" Value="甲"/></Dictionary></Dictionaries>""", true, "甲")]
    [InlineData("""<Dictionaries><Dictionary Language="ChineseSimplified"><String Key="a"/></Dictionary></Dictionaries>""", false, "")]
    [InlineData("<Texts/>", false, "")]
    public void Both_forms_of_dictionary_are_read_up_to_their_first_fault(string text, bool isRead, string added)
    {
        // The locale decides which XML dictionary is read: with zh_CN the entry "E" of the English
        // one must not show up in the result.
        using var host = new Host(new HostOptions { Locale = "zh_CN" });
        ILocalizationHelper parser = text[0] == '<' ? new XmlLocalizationHelper() : new JsonLocalizationHelper();

        Assert.Equal(isRead, parser.ParseData(GameEntry.Localization, text));
        // Entries read before a fault stay. In the second row "a" is added, its duplicate fails
        // the parse and "b" is not reached, which leaves just "甲".
        Assert.Equal(added, string.Concat(GameEntry.Localization.Keys.Select(key => GameEntry.Localization.GetString(key))));
    }

    [Fact]
    public void The_content_check_names_the_file_and_field_of_what_is_wrong()
    {
        using var content = TempFolder.WithContent();
        File.Delete(content[AssetPath.GetSound("click.wav")]);
        // Edit throws when the text to replace is absent, so a renamed key or handler breaks this
        // test here instead of leaving the content undamaged.
        content.Edit(AssetPath.GetUIAsset("UIMenu"), "OnClickBagBtn", "OnClickNothing");
        content.Edit(AssetPath.GetLocalization("ChineseSimplified"), "UIGameOver.Back", "UIGameOver.Forth");
        content.Edit(AssetPath.GetLocalization("English"), "Paused", "\U0010FFFD");

        // All four faults are looked for in one result, so the check must go on after the first.
        var problems = string.Join('\n', ContentCheck.Problems(content.Path));

        Assert.Contains("sound, ID 1036, field Resource: Assets/BundleRes/Sound/click.wav", problems);
        Assert.Contains("UIMenu.prefab: UIMenu/Bag:Button.OnClick: no component", problems);
        Assert.Contains("l10nchinesesimplified.bytes has no \"UIGameOver.Back\"", problems);
        Assert.Contains("[UIPause.Title].Text: no font has U+10FFFD", problems);
    }
}
