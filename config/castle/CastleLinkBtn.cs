namespace cfg;

/// <summary>A button of a talk box: it opens a form or, without one, fires an event.</summary>
public sealed class CastleLinkBtn(TableNode row) : RecordBase
{
    public readonly string Content = row.String(nameof(Content));
    public readonly string UIAsset = row.String(nameof(UIAsset));
    public readonly ECastleEvent EventID = (ECastleEvent)row.Int(nameof(EventID));

    /// <summary>The user data of the form.</summary>
    public readonly IReadOnlyList<int> Params = row.Ints(nameof(Params));

    public static CastleLinkBtn DeserializeCastleLinkBtn(TableNode row) => new(row);
}
