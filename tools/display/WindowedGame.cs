using System.Runtime.CompilerServices;
using Desktop;
using SkiaSharp;

namespace Tools;

/// <summary>
/// The real game in its real window, on a display and a data folder of its own, played with real device events.
/// Points are the game's screen points, from the lower left corner; keys have their X names, such as "w", "space" and "Escape".
/// </summary>
public sealed class WindowedGame : IDisposable
{
    // Root may write anywhere; without these powers it is held to a folder's permissions as any player is.
    static readonly string[] AsAPlayer = ["setpriv", "--bounding-set=-dac_override,-dac_read_search,-fowner", "--"];

    readonly DirectoryInfo dataHome;
    readonly VirtualDisplay display;
    readonly bool ownsPlace;
    string? window;

    /// <param name="assembly">Another program that opens the game's window, in place of the game.</param>
    /// <param name="settingsJson">What the player's settings file holds at the start.</param>
    /// <param name="keptFiles">A folder whose files the player's data folder holds at the start, as after earlier games.</param>
    /// <param name="readOnlyData">Whether the data folder, so filled, is then closed to writing.</param>
    /// <param name="arrange">What is then done to the data folder, given its path, before the game starts.</param>
    /// <param name="asAPlayer">Whether the game is held to the permissions of what is in the data folder, as it is with <paramref name="readOnlyData"/>.</param>
    public WindowedGame(
        string? assembly = null, string[]? arguments = null, Dictionary<string, string?>? environment = null, string? settingsJson =
            null, string? keptFiles = null, bool readOnlyData = false, Action<string>? arrange = null, bool asAPlayer = false)
    {
        (dataHome, display, ownsPlace) = (Directory.CreateTempSubdirectory("game-"), new VirtualDisplay(), true);
        DataFolder = dataHome.CreateSubdirectory(GameWindow.Title).FullName;
        foreach (var kept in keptFiles is null ? [] : Directory.GetFiles(keptFiles))
            File.Copy(kept, Path.Combine(DataFolder, Path.GetFileName(kept)));
        if (settingsJson is not null)
            File.WriteAllText(Path.Combine(DataFolder, "settings.json"), settingsJson);
        if (readOnlyData && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(DataFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        arrange?.Invoke(DataFolder);
        Program = Start(assembly, arguments, environment, asAPlayer: (readOnlyData || asAPlayer) && Environment.IsPrivilegedProcess);
    }

    /// <summary>Another copy of the game, on the same display and the same data folder.</summary>
    WindowedGame(WindowedGame first)
    {
        (dataHome, display, ownsPlace, DataFolder) = (first.dataHome, first.display, false, first.DataFolder);
        Program = Start(null, null, null, asAPlayer: false);
    }

    public ChildProgram Program { get; }

    /// <summary>Where the game keeps the player's settings and logs.</summary>
    public string DataFolder { get; }

    string Window
    {
        get
        {
            Program.WaitUntil(() => (window ??= display.Xdotool(
                "search", "--all", "--onlyvisible", "--pid", Program.Id, "--name", $"^{GameWindow.Title}$")) is not null, "the window");
            return window!;
        }
    }

    SKRectI Area
    {
        get
        {
            var values = Send("getwindowgeometry", "--shell", Window).Split('\n').Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    public Screenshot Capture() => display.Capture(Area);

    /// <summary>Starts another copy of the game beside this one, on its display and its data folder.</summary>
    public WindowedGame StartAnother() => new(this);

    /// <summary>
    /// Gives the first picture that meets the condition; without one, the last is saved and named in the exception.
    /// </summary>
    public Screenshot WaitForPicture(Func<Screenshot, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Screenshot? shot = null;
        try
        {
            Program.WaitUntil(() => condition(shot = Capture()), what);
            return shot!;
        }
        catch (TimeoutException error) when (shot is not null)
        {
            var file = Path.Combine(Path.GetTempPath(), $"{dataHome.Name}.png");
            shot.Save(file);
            throw new TimeoutException($"{error.Message}\nThe last picture is {file}.");
        }
    }

    /// <summary>Waits until the game prints a line that contains <paramref name="text"/>.</summary>
    public void WaitForLine(string text) =>
        Program.WaitUntil(() => Program.Lines.Any(line => line.Contains(text)), $"the line \"{text}\"");

    public void MoveTo(int x, int y) => Send("mousemove", "--window", Window, x, Area.Height - y);

    public void MoveBy(int right, int up) => Send("mousemove_relative", "--", right, -up);

    public void Click(int x, int y)
    {
        MoveTo(x, y);
        Click();
    }

    public void Click() => Send("click", 1);

    public void Press(string key) => Send("key", key);

    public void Hold(string key) => Send("keydown", key);

    public void Release(string key) => Send("keyup", key);

    /// <summary>Puts the window over any other on the display, so that it is seen and clicked.</summary>
    public void BringToFront() => Send("windowraise", Window);

    public void Resize(int width, int height) => Send("windowmove", Window, 0, 0, "windowsize", Window, width, height);

    /// <summary>Closes the window as a player would, and gives the exit code.</summary>
    public int Close()
    {
        CloseRequest.Send(display.Name, nint.Parse(Window));
        return Program.WaitForExit();
    }

    public void Dispose()
    {
        Program.Dispose();
        if (!ownsPlace)
            return;
        display.Dispose();
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(DataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        dataHome.Delete(recursive: true);
    }

    ChildProgram Start(string? assembly, string[]? arguments, Dictionary<string, string?>? environment, bool asAPlayer)
    {
        var program = assembly ?? Repository.GameProgram;
        string[] game = program.EndsWith(".dll") ? ["dotnet", program] : [program];
        string[] command = [.. asAPlayer ? AsAPlayer : [], .. game, .. arguments ?? []];
        Dictionary<string, string?> own =
            new() { ["DISPLAY"] = display.Name, ["XDG_DATA_HOME"] = dataHome.FullName, ["LC_ALL"] = "C.UTF-8" };
        return new ChildProgram(command[0], command[1..], own.Concat(environment ?? []));
    }

    string Send(params object[] arguments) => display.Xdotool(arguments)
        ?? throw new InvalidOperationException(
            $"xdotool {string.Join(' ', arguments)} failed. The game printed:\n{string.Join('\n', Program.Lines)}");
}
