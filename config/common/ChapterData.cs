namespace cfg;

/// <summary>A game mode and what its stars take.</summary>
public sealed class ChapterData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly string NameKey = row.String(nameof(NameKey));
    public readonly EGameplay Mode = (EGameplay)row.Int(nameof(Mode));

    /// <summary>Three rising thresholds of the mode's own measure of progress.</summary>
    public readonly IReadOnlyList<float> StarCondition = row.Floats(nameof(StarCondition));

    public static ChapterData DeserializeChapterData(TableNode row) => new(row);
}

/// <summary>The table "chapter".</summary>
public sealed class Chapter(TableNode root) : MapTable<ChapterData>(root, ChapterData.DeserializeChapterData);
