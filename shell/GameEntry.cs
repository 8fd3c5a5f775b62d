/*
 * Boots the game from its first scene and gives other code short names for the services held by
 * the current host. On start it either shows the refusal and stops there, or sets up the services
 * and starts the procedure machine, which carries the game from then on. Quitting closes that
 * machine again.
 */
namespace Shell;

/// <summary>The root of the boot scene: it starts the procedures, and is the game's way to the framework's services.</summary>
public sealed class GameEntry : Behaviour
{
    public static Deployment Base => Deployment.Current;

    public static EntityPools Entity => Host.Get<EntityPools>();

    public static EventBus Event => Host.Get<EventBus>();

    public static LocalizationService Localization => Host.Get<LocalizationService>();

    public static ProcedureMachine Procedure => Host.Get<ProcedureMachine>();

    public static ResourceService Resource => Host.Get<ResourceService>();

    public static SettingsStore Setting => Host.Get<SettingsStore>();

    public static SoundService Sound => Host.Get<SoundService>();

    public static FormService UI => Host.Get<FormService>();

    public static WebRequestService WebRequest => Host.Get<WebRequestService>();

    public static CoroutineComponent Coroutine => Host.Find<CoroutineComponent>()!;

    protected override void OnStart()
    {
        // This comes before the quit handler is attached, so a refused run neither shuts down
        // procedures nor saves settings.
        if (Game.Refusal is { } refusal)
        {
            BootScreen.ShowFailure(refusal);
            return;
        }
        Host.Current.Quitting += OnApplicationQuit;
        Localization.Helper = new JsonLocalizationHelper();
        WebRequest.Patience = TimeSpan.FromSeconds(Base.RequestTimeoutSeconds);
        // Game.Start sets the modes before it loads the scene, so their procedures can join the
        // machine here.
        Procedure.Start(
        [
            new ProcedureInit(), new ProcedureCheckVersion(), new ProcedureUpdateResource(), new ProcedureConfig(), new ProcedureMenu(),
            .. Game.Modes.Select(mode => mode.Procedure),
        ]);
    }

    // Leaving the procedure saves what leaving a mode always saves.
    static void OnApplicationQuit()
    {
        // Settings are saved last, so that what the procedure writes on leaving is included.
        Procedure.Shutdown();
        Setting.Save();
    }
}
