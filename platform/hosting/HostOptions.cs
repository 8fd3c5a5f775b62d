using Serilog;

namespace Platform;

/// <summary>Everything that a run takes from the world outside it.</summary>
public sealed record HostOptions
{
    /// <summary>The folder that holds <c>Assets/</c>.</summary>
    public string ContentRoot { get; init; } = AppContext.BaseDirectory;

    /// <summary>Where the player's data lives; without it, nothing outlasts the run.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The most threads that a job may spread over.</summary>
    public int Workers { get; init; } = 1;

    /// <summary>What the clocks read before the first frame.</summary>
    public double StartSeconds { get; init; }

    /// <summary>The calendar's source; without it, the date moves on with the frames from a fixed day.</summary>
    public TimeProvider? Calendar { get; init; }

    /// <summary>The device's language as a locale name, such as <c>zh_CN.UTF-8</c> or <c>en-GB</c>.</summary>
    public string Locale { get; init; } = "en";

    public ILogger Logger { get; init; } = Serilog.Core.Logger.None;
}
