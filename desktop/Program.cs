/*
 * Starts the game and turns how it ended into an exit code. Main reads the deployment, takes the
 * lock on the data folder, and then either plays or opens a bare window that says why it will not.
 * The lock is held until Play has returned and its host is disposed, so closing work on the folder
 * is still covered by it.
 */
using Shell;

namespace Desktop;

internal static class Program
{
    const int BadInstallation = 2;
    const int Crashed = 1;
    const int AlreadyRunning = 4;
    const int CannotLock = 5;

    /// <summary>
    /// Shown in both languages whatever the locale. Game.Name must stay a constant for this to be
    /// one.
    /// </summary>
    const string AlreadyRunningMessage = $"{Game.Name} is already running. Close it, then start it again.\n"
        + $"{Game.Name} 已在运行。请先关闭它，再重新启动。";

    static string CannotLockMessage(string file) =>
        $"{Game.Name} cannot open {file}, the file that keeps a second copy of the game from saving over this one. "
        + $"Delete it, then start {Game.Name} again.\n"
        + $"{Game.Name} 无法打开 {file}，这个文件防止另一个副本覆盖本副本的存档。请删除它，再重新启动 {Game.Name}。";

    static int Main()
    {
        try
        {
            // Read before the lock is taken, so a malformed setting ends the start without
            // touching the data folder.
            var deployment = Installation.ReadDeployment();
            using var folder = DataFolderLock.Take(Installation.DataFolder);
            if (folder.IsHeldElsewhere)
            {
                Console.Error.WriteLine($"{Game.Name} is already running with the data folder {Installation.DataFolder}; "
                    + "this copy does not start, so that neither loses what the other saves.");
                Refuse(AlreadyRunningMessage);
                return AlreadyRunning;
            }
            // A folder that takes no new files gives no reason here, and the game goes on to play
            // without a lock.
            if (folder.WhyNotTaken is { } why)
            {
                Console.Error.WriteLine($"{Game.Name} cannot lock its data folder {Installation.DataFolder}: {why} "
                    + "This copy does not start, so that no other copy saves over what it saves.");
                Refuse(CannotLockMessage(DataFolderLock.PathIn(Installation.DataFolder)));
                return CannotLock;
            }
            Play(deployment);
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

    /// <summary>Shows only why the game does not start, until the player quits; nothing is read from or written to the data folder.</summary>
    static void Refuse(string message)
    {
        using var window = GameWindow.Open();
        using var host = new Host(new HostOptions { Locale = Installation.Locale });
        Game.Refuse(host, message);
        for (var seconds = 0f; !window.WantsToClose && !host.WantsToQuit;)
            seconds = window.RunFrame(host, seconds);
    }

    static void Play(Deployment deployment)
    {
        // First, so that the work of starting up below can profit from the profile, and under the
        // lock, since the profile is kept in the data folder.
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
        // Declared last and so disposed first: no signal reaches a host that is gone, and the log
        // outlasts the host.
        using var signals = new QuitSignals(host);
        Game.Start(host, deployment, Modes.Create());

        for (var seconds = 0f; !window.WantsToClose && !host.WantsToQuit;)
        {
            // Asked on every frame because the device opens in the background; until then this
            // does nothing.
            audio.Connect();
            seconds = window.RunFrame(host, seconds);
        }
    }
}
