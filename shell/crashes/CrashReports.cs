using System.Runtime.InteropServices;
using System.Text;

namespace Shell;

/// <summary>The outside service that collects crash reports. Provide one to the host to replace plain posting.</summary>
public interface ICrashReportService
{
    void Send(string endpoint, string report);
}

/// <summary>Whether errors are reported, and to where besides the device.</summary>
public sealed record CrashReportOptions(bool Enabled, string Endpoint = "");

/// <summary>Gives crash reporting its endpoint.</summary>
public static class CrashReportConfiguration
{
    public static CrashReportOptions Configure(CrashReportOptions options) => options with { Endpoint = GameEntry.Base.CrashEndpoint };
}

/// <summary>Writes a report of each unhandled error into the data folder, tells the player where, and sends it if there is an endpoint.</summary>
public sealed class CrashReports : ICrashReportService
{
    // An error in a per-frame callback comes sixty times a second.
    const int MostPerRun = 10;
    const string NoticeKey = "Crash.Notice";

    readonly List<Fault> reported = [];

    public static void Start()
    {
        var options = CrashReportConfiguration.Configure(new(Enabled: GameEntry.Base.ResourceMode != ResourceMode.Development));
        if (options.Enabled && Host.Current.Options.DataFolder is { } dataFolder)
            Host.Current.Errors.Unhandled += error => Host.Get<CrashReports>().Report(error, dataFolder, options.Endpoint);
    }

    /// <summary>Gives the report's file, or null if the disk refused it.</summary>
    public static string? Write(Exception error, string dataFolder, DateTimeOffset date)
    {
        var stem = Path.Combine(dataFolder, "crashes", $"crash-{date:yyyyMMdd-HHmmss}");
        var file = Enumerable.Range(1, int.MaxValue).Select(number => $"{stem}-{number}.txt").First(name => !File.Exists(name));
        try
        {
            AtomicFile.Write(file, Encoding.UTF8.GetBytes(Describe(error, date)));
            return file;
        }
        catch (Exception refusal) when (AtomicFile.IsDiskError(refusal))
        {
            return null;
        }
    }

    void ICrashReportService.Send(string endpoint, string report) => GameEntry.WebRequest.AddWebRequest(endpoint, Encoding.UTF8.GetBytes(report));

    static string Describe(Exception error, DateTimeOffset date) =>
        $"{Game.Name} {Game.Version}\n{date:O}\n{RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}\n\n{error}\n";

    static void TellPlayer(string file)
    {
        if (GameEntry.Procedure.CurrentProcedure is ProcedureConfig)
            BootScreen.ShowFailure($"Something went wrong. A report is in {file}");
        else
            UIMessageBox.Show(new MessageBoxData { Content = GameEntry.Localization.GetString(NoticeKey, file) });
    }

    void Report(Exception error, string dataFolder, string endpoint)
    {
        if (reported.Count >= MostPerRun)
            return;
        var fault = Fault.Of(error);
        if (reported.Exists(fault.IsSameAs))
            return;
        reported.Add(fault);
        if (endpoint.Length > 0)
            (Host.Find<ICrashReportService>() ?? this).Send(endpoint, Describe(error, Time.Date));
        if (Write(error, dataFolder, Time.Date) is not { } file)
            Log.Warning($"A crash report could not be written into {dataFolder}.");
        else if (reported.Count == 1)
            TellPlayer(file);
    }
}
