namespace Shell;

/// <summary>The game as its owner starts it: the modes that it offers, and the boot scene from which all else follows.</summary>
public sealed class Game
{
    public const string Name = "Quillmarsh";
    public const string Identifier = "com.quillmarsh.game";
    public const string Version = "1.0.0";

    IReadOnlyList<GameMode> modes = [];
    string? refusal;

    public static IReadOnlyList<GameMode> Modes => Host.Get<Game>().modes;

    /// <summary>Starts the game in a host; it boots over the frames that follow.</summary>
    /// <exception cref="AssetException">The boot scene is missing or damaged.</exception>
    public static void Start(Host host, Deployment deployment, IReadOnlyList<GameMode> modes)
    {
        host.MakeCurrent();
        host.Provide(deployment);
        Host.Get<Game>().modes = modes;
        Scenes.Load(AssetPath.GetScene("Boot"));
    }

    /// <summary>Why the game will not start in this run, if it will not: the boot screen says so, and its button quits.</summary>
    public static string? Refusal => Host.Get<Game>().refusal;

    /// <summary>Opens only the boot screen, which shows why the game cannot start and offers to quit; nothing else runs.</summary>
    /// <param name="message">For the player, in both languages, since no dictionary is read.</param>
    /// <exception cref="AssetException">The boot scene is missing or damaged.</exception>
    public static void Refuse(Host host, string message)
    {
        host.MakeCurrent();
        host.Provide(new Deployment());
        Host.Get<Game>().refusal = message;
        Scenes.Load(AssetPath.GetScene("Boot"));
    }

    public static GameMode? FindMode(cfg.EGameplay id) => Modes.FirstOrDefault(mode => mode.Id == id);
}
