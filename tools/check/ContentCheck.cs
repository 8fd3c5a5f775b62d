/*
 * Loads the tables, dictionaries and asset files under a content root and collects a line for each
 * problem instead of stopping at the first. Problems drives it: tables first, then dictionaries,
 * then every ContentRule, then each file, and last the glyph check. Rules and file checks report
 * through Demand, Asset, Row, Sound and Text, which add to one shared list. Text compares against
 * the dictionaries loaded earlier, so that order matters.
 */
using cfg;
using Shell;

namespace Tools;

/// <summary>One mode's demands on the content; deriving from this is all that it takes to be part of the check.</summary>
public abstract class ContentRule
{
    public abstract void Check(ContentCheck check);
}

/// <summary>Loads all baked content as the game would, and lists what is missing, damaged or leads nowhere, by file and field.</summary>
public sealed class ContentCheck
{
    /// <summary>
    /// A file whose extension is not listed here is not loaded by CheckFile. The match is
    /// case-sensitive.
    /// </summary>
    static readonly Dictionary<string, Type> AssetTypes = new()
    {
        [".prefab"] = typeof(Template),
        [".scene"] = typeof(Template),
        [".png"] = typeof(Sprite),
        [".wav"] = typeof(SoundClip),
        [".glb"] = typeof(Model),
        [".controller"] = typeof(AnimatorController),
        [".asset"] = typeof(Font),
    };

    readonly List<string> problems = [];
    readonly Dictionary<Language, LocalizationService> dictionaries = [];

    ContentCheck() { }

    public Tables Tables => Config.Data;

    public static IReadOnlyList<string> Problems(string contentRoot)
    {
        using var host = new Host(new HostOptions { ContentRoot = contentRoot });
        var check = new ContentCheck();
        // Without tables the dictionaries and rules are skipped, as both read them, but the files
        // are still checked.
        if (check.Try(() => Config.Data = new Tables(name => Tables.Parse(name, Assets.Load<TextAsset>(AssetPath.GetConfig(name)).Text))))
        {
            check.CheckDictionaries();
            // Each rule has its own Try, so one that throws loses only the rest of its own checks.
            foreach (var rule in Repository.AllOf<ContentRule>())
                check.Try(() => rule.Check(check));
        }
        foreach (var path in Repository.AssetPaths(contentRoot: contentRoot))
            check.Try(() => check.CheckFile(path));
        // Copying into a list runs the lazy glyph check here, while the host is still open.
        return [.. check.problems.Concat(GlyphCheck.Problems(contentRoot)).Distinct()];
    }

    public void Demand(bool holds, string where, string problem)
    {
        if (!holds)
            problems.Add($"{where}: {problem}");
    }

    /// <summary>The asset at a path that <paramref name="where"/> leads to, or null with a problem noted.</summary>
    public T? Asset<T>(string where, string path) where T : Asset, new()
    {
        T? asset = null;
        Try(() => asset = Assets.Load<T>(path), $"{where}: ");
        return asset;
    }

    public void Row<T>(string where, MapTable<T> table, int id) where T : RecordBase =>
        Demand(table.GetOrDefault(id) is not null, where, $"the table {table.GetType().Name.ToLowerInvariant()} has no row {id}");

    /// <summary>0 stands for no sound.</summary>
    public void Sound(string where, int id)
    {
        if (id != 0)
            Row(where, Tables.Sound, id);
    }

    public void Text(string where, string key)
    {
        // Adds one problem for each language that lacks the key, and none while no dictionary is
        // loaded.
        foreach (var (language, dictionary) in dictionaries)
            Demand(dictionary.Keys.Contains(key), where, $"{AssetPath.GetLocalization(language.ToString())} has no \"{key}\"");
    }

    /// <summary>
    /// "Mode.Ravenfold.Hint" passes; "3.5" fails on its first character and "Wait. Go" on its
    /// space. The test for a dot comes first, so text[0] is not read from an empty text.
    /// </summary>
    static bool LooksLikeKey(string text) => text.Contains('.') && char.IsAsciiLetter(text[0]) && !text.Contains(' ');

    /// <summary>
    /// Only these three kinds of exception become problems; any other ends the whole check.
    /// </summary>
    bool Try(Action step, string prefix = "")
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (error is AssetException or TableException or KeyNotFoundException)
        {
            problems.Add(prefix + error.Message);
            return false;
        }
    }

    void CheckDictionaries()
    {
        foreach (var language in Tables.Default.LanguageSupport.Select(number => (Language)number))
        {
            var path = AssetPath.GetLocalization(language.ToString());
            // The dictionary is registered before it is parsed, so a file that fails to parse
            // still takes part in the comparison of keys.
            if (Asset<TextAsset>("default, field LanguageSupport", path) is { } file)
                Demand(new JsonLocalizationHelper().ParseData(dictionaries[language] = new(), file.Text), path, "it is malformed or holds a key twice");
        }
        // Takes the keys of all languages together, so a key found in just one is reported for
        // each of the others.
        foreach (var key in dictionaries.Values.SelectMany(dictionary => dictionary.Keys).Distinct())
            Text("dictionaries", key);
    }

    void CheckFile(string path)
    {
        // Loading is itself the check for most types: a failure throws to the Try around this
        // call. Only templates have contents to look into.
        if (!AssetTypes.TryGetValue(Path.GetExtension(path), out var type) || Assets.Load(path, type) is not Template template)
            return;

        foreach (var subScene in template.Root.AllInChildren<SubScene>(includeInactive: true))
            Asset<Template>($"{path}: {subScene.Object}", subScene.Path);
        foreach (var label in template.Root.AllInChildren<Label>(includeInactive: true).Where(label => label.Text != "" && IsLocalized(label)))
            Text($"{path}: {label.Object}", label.Text);
        foreach (var label in template.Root.AllInChildren<RichLabel>(includeInactive: true))
        {
            // A localised text without a dot is not looked up. One that looks like a key but is
            // not localised, such as "Menu.Start", is a problem, since players would see the key
            // itself.
            if (label.Text.Contains('.') && IsLocalized(label))
                Text($"{path}: {label.Object}", label.Text);
            else
                Demand(!LooksLikeKey(label.Text), $"{path}: {label.Object}", $"nothing localises \"{label.Text}\"");
        }
    }

    /// <summary>
    /// A label counts as localised under a LocalizedTexts, in an AccountForm, or in a form with
    /// IsLocalization set; outside any form the second test is false.
    /// </summary>
    static bool IsLocalized(Component label) =>
        label.Object.GetInParents<LocalizedTexts>() is not null || label.Object.GetInParents<UIBase>() is AccountForm or { IsLocalization: true };
}
