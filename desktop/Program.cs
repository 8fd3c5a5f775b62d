using Shell;

namespace Desktop;

internal static class Program
{
    const int BadInstallation = 2;
    const int Crashed = 1;

    static int Main()
    {
        try
        {
            Play(Installation.ReadDeployment());
            return 0;
        }
        catch (Exception error) when (error is InvalidDataException or AssetException)
        {
            Console.Error.WriteLine($"{Game.Name} cannot start: {error.Message}");
            return BadInstallation;
        }
        catch (Exception error)
        {
            var report = CrashReports.Write(error, Installation.DataFolder, DateTimeOffset.Now);
            Console.Error.WriteLine(report is null ? error : $"{Game.Name} has crashed: {error.Message}\nA report is in {report}");
            return Crashed;
        }
    }

    static void Play(Deployment deployment)
    {
        Installation.CompileAhead();
        using var window = GameWindow.Open();
        using var audio = new AudioOutput();
        using var log = Installation.OpenLog();
        using var host = new Host(new HostOptions
        {
            DataFolder = Installation.DataFolder,
            Seed = Random.Shared.Next(),
            Workers = Environment.ProcessorCount,
            Calendar = TimeProvider.System,
            Locale = Installation.Locale,
            Logger = log,
        });
        using var signals = new QuitSignals(host);
        Game.Start(host, deployment, Modes.Create());

        for (var seconds = 0f; !window.WantsToClose && !host.WantsToQuit;)
        {
            audio.Connect();
            seconds = window.RunFrame(host, seconds);
        }
    }
}
