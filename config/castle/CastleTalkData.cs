namespace cfg;

/// <summary>A text of the talk box.</summary>
public sealed class CastleTalkData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));

    /// <summary>The file name of the speaker's picture.</summary>
    public readonly string Name = row.String(nameof(Name));
    public readonly bool Skip = row.Bool(nameof(Skip));
    public readonly string TalkContent = row.String(nameof(TalkContent));
    public readonly IReadOnlyList<CastleLinkBtn> LinkBtns =
        row.Records(nameof(LinkBtns), CastleLinkBtn.DeserializeCastleLinkBtn);

    public static CastleTalkData DeserializeCastleTalkData(TableNode row) => new(row);
}

/// <summary>The table "castletalk".</summary>
public sealed class CastleTalk(TableNode root) : MapTable<CastleTalkData>(root, CastleTalkData.DeserializeCastleTalkData);
