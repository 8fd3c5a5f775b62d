namespace cfg;

/// <summary>A sound effect or a piece of music.</summary>
public sealed class SoundData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));

    /// <summary>The file name, with its extension, in the sound folder.</summary>
    public readonly string Resource = row.String(nameof(Resource));

    public static SoundData DeserializeSoundData(TableNode row) => new(row);
}

/// <summary>The table "sound".</summary>
public sealed class Sound(TableNode root) : MapTable<SoundData>(root, SoundData.DeserializeSoundData);
