/*
 * Prepares what the menu needs and changes to ProcedureMenu once no flag in process is false.
 * OnEnter starts the login and requests the table files; the last file to arrive leads to building
 * Config.Data, choosing the language, and starting the dictionary and font loads. Callbacks set
 * the flags and OnUpdate polls them. A failed table or dictionary leaves the language flag false,
 * so start-up stays on the boot screen with its message.
 */
using System.Text.Json;
using cfg;

namespace Shell;

/// <summary>Everything that the menu needs: groups, outside services, tables, language, font and login.</summary>
public sealed class ProcedureConfig : ProcedureBase
{
    const string LanguageStep = "InitLanguageSettings";
    const string FontStep = "LoadFontAsset";
    const string LoginStep = "AccountLogin";

    readonly Dictionary<string, TextAsset> configAssets = [];
    /// <summary>
    /// An empty dictionary holds no false and would let OnUpdate go straight to the menu, so
    /// OnEnter enters the steps as false before it starts any work.
    /// </summary>
    Dictionary<string, bool> process = [];

    /// <summary>The font that forms share; none if it could not be loaded.</summary>
    public static Font? FontAsset => Host.Get<SharedFont>().Font;

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        process = new() { [LanguageStep] = false, [FontStep] = false, [LoginStep] = false };
        eventHelper.Subscribe(FrameworkEvent.LoadDictionarySuccess, () => process[LanguageStep] = true);
        eventHelper.SubscribeFramework(
            FrameworkEvent.LoadDictionaryFailure, e => BootScreen.Fail($"load dictionary Failure {e.Name}:{e.ErrorMessage}"));
        eventHelper.SubscribeFramework(FrameworkEvent.OpenUIFormFailure, e => BootScreen.ShowFailure(e.ErrorMessage));

        // Whatever the resource mode, the resources are complete by now.
        UIGlobalLoading.Instance?.ForceDone();
        // The groups come before InitVolume, which sets the volume on the sound groups that exist
        // and looks up the music group by name.
        InitGroups();
        SoundManager.Instance.InitVolume();
        InitSDK();
        LoadConfigs();
    }

    protected override void OnUpdate(ProcedureMachine procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (!process.ContainsValue(false))
            procedureOwner.ChangeState<ProcedureMenu>();
    }

    protected override void OnLeave(ProcedureMachine procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        configAssets.Clear();
    }

    static void InitGroups()
    {
        GameEntry.Entity.AddEntityGroup(Const.EntityGroup.Effect, autoReleaseInterval: 60f, capacity: 10, expireTime: 60f);
        GameEntry.Entity.AddEntityGroup(Const.EntityGroup.Entity, autoReleaseInterval: 60f, capacity: 10, expireTime: 60f);
        GameEntry.UI.AddUIGroup(Const.UIGroup.Dialog, depth: 2000);
        GameEntry.UI.AddUIGroup(Const.UIGroup.Main, depth: 1000);
        GameEntry.UI.AddUIGroup(Const.UIGroup.Bottom, depth: 100);
        GameEntry.Sound.AddSoundGroup(Const.SoundGroup.UI, agentCount: 15);
        GameEntry.Sound.AddSoundGroup(Const.SoundGroup.Space, agentCount: 60);
        GameEntry.Sound.AddSoundGroup(Const.SoundGroup.BGM, agentCount: 1);
    }

    static string LoadFailure(string path, string reason) => $"config load failed {path}\n{reason}";

    void InitSDK()
    {
        ADManager.Instance.Init();
        CrashReports.Start();
        // The subscription precedes Login, so that a completion reported during that call is not
        // missed.
        eventHelper.Subscribe(LoginConst.ComplianceCompletedEvent, () => process[LoginStep] = true);
        LoginSDK.InitSDK();
        LoginSDK.Login();
    }

    void LoadConfigs()
    {
        foreach (var name in Tables.Names)
        {
            Assets.LoadAsync<TextAsset>(
                AssetPath.GetConfig(name), file => OnConfigLoaded(name, file), error => BootScreen.Fail(LoadFailure(error.Path, error.Reason)));
        }
    }

    void OnConfigLoaded(string name, TextAsset file)
    {
        // Files may arrive in any order, so the count tells when the set is complete. A file that
        // fails to load is not added, which keeps the count short and the tables unbuilt.
        configAssets[name] = file;
        if (configAssets.Count < Tables.Names.Count)
            return;
        try
        {
            Config.Data = new Tables(LoadByteBuf);
        }
        catch (TableException error)
        {
            BootScreen.Fail(LoadFailure(AssetPath.GetConfig(error.File), error.Message));
            // Returning here skips the language and font steps, whose flags then stay false and
            // hold start-up back.
            return;
        }
        InitLanguageSettings();
    }

    /// <summary>
    /// Tables calls this by name while it is being built, which is why the texts must be in
    /// configAssets beforehand.
    /// </summary>
    JsonElement LoadByteBuf(string name) => Tables.Parse(name, configAssets[name].Text);

    void InitLanguageSettings()
    {
        var language = (Language)(byte)GameEntry.Setting.GetInt(Const.Setting.Language);
        // The system language is not stored, so as long as it is supported, a player who has
        // chosen none follows the device at the next start too.
        if (language == Language.Unspecified)
            language = GameEntry.Localization.SystemLanguage;
        if (!Config.Data.Default.LanguageSupport.Contains((int)language))
        {
            Log.Error("本地化不存在,使用默认英文");
            // An unsupported language is replaced by English in the settings as well, so the next
            // start reads English directly.
            language = Language.English;
            GameEntry.Setting.SetInt(Const.Setting.Language, (int)language);
            GameEntry.Setting.Save();
        }
        // The language flag is set by the LoadDictionarySuccess event, not here; the font load
        // starts without waiting for it.
        GameEntry.Localization.ReadData(AssetPath.GetLocalization(language.ToString()));
        LoadFontAsset();
    }

    void LoadFontAsset() => Assets.LoadAsync<Font>(
        AssetPath.GetFontAsset("main"),
        font =>
        {
            Host.Get<SharedFont>().Font = font;
            process[FontStep] = true;
        },
        error =>
        {
            // Not fatal: the forms keep their own fonts.
            Log.Error(LoadFailure(error.Path, error.Reason));
            process[FontStep] = true;
        });

    sealed class SharedFont
    {
        public Font? Font;
    }
}
