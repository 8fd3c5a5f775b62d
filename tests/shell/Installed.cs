/*
 * Sets up a game that tests can start, restart and inspect without touching the real content or
 * player data. The constructor bakes a Defense scene and its sub scene into the copied content,
 * and Start runs the game on that folder with YardMode as its one mode. AtMenu and InYard build on
 * Start and go further in. Log gathers messages across restarts, since Start does not clear it.
 */
using cfg;
using Content;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Tools;

namespace Shell.Tests;

/// <summary>A copy of the shell's content with a tiny mode in place of the real ones, a data folder, and a log that can be read.</summary>
internal sealed class Installed : IDisposable, ILogEventSink
{
    public const string SubScenePath = BakeOutput.Root + "Scenes/YardWorld.scene";

    /// <summary>
    /// Compared with the third part of a content path, so "Assets/BundleRes/UI/x" passes by "UI".
    /// The file names below admit single files from other folders; their closing dot keeps
    /// "/UITip." from matching longer names.
    /// </summary>
    static readonly string[] ShellFolders = ["Config", "Localization", "Font", "Interface", "Menu", "Global", "UI", "Sound"];
    static readonly string[] ShellFiles = ["/Boot.scene", "/UITip.", "/UIGameOver.", "/UISetting.", "/UISoundSettings."];

    public Installed()
    {
        var output = new BakeOutput("", Content.Path);
        output.Write(SubScenePath, new Node("World").Add(new Node("Thing").With<LifeTimeAuthoring>()));
        output.Write(AssetPath.GetScene("Yard"), new Node("Yard").Add(
            new Node("World").With<SubScene>(new { Id = "yard", Path = SubScenePath }),
            Ui.Form("Display").With<LocalizedTexts>().Add(ShellWidgets.StarBar(), ShellWidgets.DamageFlash(), ShellWidgets.ConfirmBox(), ShellWidgets.PausePanel())));
    }

    public TempFolder Content { get; } = TempFolder.WithContent(path => ShellFolders.Contains(path.Split('/')[2]) || ShellFiles.Any(path.Contains));

    public TempFolder Data { get; } = new();

    /// <summary>Where the run keeps the player's data; the folder of <see cref="Data"/> unless a test says otherwise.</summary>
    public string DataFolder { get; set; } = "";

    public List<string> Log { get; } = [];

    public GameRun Run { get; private set; } = null!;

    /// <summary>
    /// Reads from Data even when DataFolder points elsewhere, and throws if no settings file has
    /// been written there.
    /// </summary>
    public string SavedSettings => File.ReadAllText(Data[SettingsStore.FileName]);

    /// <summary>Starts the game, after quitting the run before.</summary>
    public GameRun Start(Deployment? deployment = null, string locale = "en")
    {
        Run?.Dispose();
        var logger = new LoggerConfiguration().WriteTo.Sink(this).CreateLogger();
        var options = new HostOptions { ContentRoot = Content.Path, DataFolder = DataFolder is "" ? Data.Path : DataFolder, Locale = locale, Logger = logger };
        return Run = new GameRun(options, deployment, [new YardMode()]);
    }

    public GameRun AtMenu(Deployment? deployment = null, string locale = "en")
    {
        Start(deployment, locale).ReachMenu();
        return Run;
    }

    public GameRun InYard()
    {
        AtMenu().Enter(EGameplay.Defense);
        return Run;
    }

    /// <summary>
    /// The run goes first because closing it still saves stars into Data. A test may have disposed
    /// the run already, so GameRun.Dispose must bear a second call.
    /// </summary>
    public void Dispose()
    {
        Run?.Dispose();
        Content.Dispose();
        Data.Dispose();
    }

    void ILogEventSink.Emit(LogEvent logEvent) => Log.Add(logEvent.RenderMessage());

    sealed class YardMode() : GameMode(EGameplay.Defense, new YardProcedure());

    sealed class YardProcedure() : EntityModeProcedure<DefenseSystemGroup>("Yard", "yard")
    {
        /// <summary>
        /// The star bar has to be given its mode before a test can feed it progress, and the music
        /// started here is what tests look for to tell that the mode is playing.
        /// </summary>
        protected override void OnSubSceneLoadCompleted()
        {
            Scenes.Find<ProcessSlider>()!.Init(EGameplay.Defense);
            SoundManager.Instance.PlayBGM(1014, 1f);
        }
    }
}
