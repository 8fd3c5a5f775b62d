namespace Platform;

/// <summary>The ids of the framework's own events; negative, so that they never meet a game's.</summary>
public static class FrameworkEvent
{
    public const int LoadDictionarySuccess = -1;
    public const int LoadDictionaryFailure = -2;
    public const int OpenUIFormFailure = -3;
    public const int WebRequestSuccess = -4;
    public const int WebRequestFailure = -5;
    public const int ResourceUpdateStart = -6;
    public const int ResourceUpdateChanged = -7;
    public const int ResourceUpdateFailure = -8;
}

/// <summary>An event of the framework about an asset, a resource or an address.</summary>
public sealed class FrameworkEventArgs(int id, string name) : GameEventArgs
{
    public override int Id => id;

    public string Name => name;

    public int SerialId { get; init; }

    public string ErrorMessage { get; init; } = "";

    /// <summary>The answer to a web request.</summary>
    public byte[] Bytes { get; init; } = [];

    /// <summary>How many bytes of a resource have arrived.</summary>
    public int CurrentLength { get; init; }

    internal void Fire(object sender) => Host.Get<EventBus>().Fire(sender, this);
}
