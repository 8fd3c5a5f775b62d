using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Shell;

namespace Desktop;

/// <summary>What the game learns from the machine that it runs on: its folders, its settings and its language.</summary>
public static partial class Installation
{
    const string SettingsFile = "appsettings.json";
    const string VariablePrefix = "QUILLMARSH_";

    /// <summary>Where the player's settings, logs, crash reports and downloads are.</summary>
    public static string DataFolder => Path.Combine(
        Variable("XDG_DATA_HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Game.Name);

    public static string Locale =>
        Variable("LC_ALL") ?? Variable("LC_MESSAGES") ?? Variable("LANG") ?? (OperatingSystem.IsWindows() ? WindowsLocale() : "");

    /// <summary>Reads the file beside the program; a variable such as <c>QUILLMARSH_Developer</c> overrides its entry.</summary>
    /// <exception cref="InvalidDataException">The file or a value is malformed; the message names which.</exception>
    public static Deployment ReadDeployment()
    {
        var settings = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, SettingsFile), optional: true)
            .AddEnvironmentVariables(VariablePrefix)
            .Build();
        try
        {
            var deployment = settings.Get<Deployment>() ?? new Deployment();
            return deployment.RequestTimeoutSeconds is > 0 and <= 3600
                ? deployment
                : throw new InvalidOperationException($"'{nameof(deployment.RequestTimeoutSeconds)}' must lie above 0 and within an hour.");
        }
        catch (InvalidOperationException error)
        {
            throw new InvalidDataException($"{SettingsFile} or a {VariablePrefix} variable: {error.Message}");
        }
    }

    /// <summary>Has spare cores compile what the last start needed, which shortens this one.</summary>
    public static void CompileAhead()
    {
        ProfileOptimization.SetProfileRoot(DataFolder);
        ProfileOptimization.StartProfile("startup.profile");
    }

    public static Logger OpenLog() => new LoggerConfiguration()
        .WriteTo.Console(LogEventLevel.Error, standardErrorFromLevel: LogEventLevel.Error)
        .WriteTo.File(Path.Combine(DataFolder, "logs", "game-.log"), rollingInterval: RollingInterval.Day, retainedFileCountLimit: 7, fileSizeLimitBytes: 1 << 24)
        .CreateLogger();

    static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    static unsafe string WindowsLocale()
    {
        const int LongestName = 85;
        var name = stackalloc char[LongestName];
        return GetUserDefaultLocaleName(name, LongestName) > 0 ? new string(name) : "";
    }

    [LibraryImport("kernel32")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int capacity);
}
