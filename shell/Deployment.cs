namespace Shell;

/// <summary>The settings of one installation, as opposed to one player's. It is a class so that printing it shows no secret.</summary>
public sealed class Deployment
{
    public static Deployment Current => Host.Get<Deployment>();

    /// <summary>Shows the debug buttons and turns on the debug keys.</summary>
    public bool Developer { get; init; }

    public ResourceMode ResourceMode { get; init; }

    /// <summary>The version server's base address, which answers with that of the resource store.</summary>
    public string VersionServer { get; init; } = "http://localhost:9901";

    /// <summary>The resource store that is used when the version server does not answer.</summary>
    public string DefaultStore { get; init; } = "http://localhost:8000/";

    /// <summary>How long a server may stay silent before a request to it fails.</summary>
    public double RequestTimeoutSeconds { get; init; } = 10;

    public string ClientID { get; init; } = "";

    public string ClientToken { get; init; } = "";

    /// <summary>What the local account's compliance check answers.</summary>
    public int ComplianceCode { get; init; } = ChildCompliance.Passed;

    public string AdAppID { get; init; } = "";

    public string AdSlotID { get; init; } = "";

    /// <summary>Where crash reports are posted; without one they stay on the device.</summary>
    public string CrashEndpoint { get; init; } = "";
}
