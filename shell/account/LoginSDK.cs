namespace Shell;

/// <summary>The game's credentials at the account service, and the event that ends a login.</summary>
public static class LoginConst
{
    public const int ComplianceCompletedEvent = 10000;

    public static string ClientID => GameEntry.Base.ClientID;

    public static string ClientToken => GameEntry.Base.ClientToken;
}

/// <summary>Logs the player in, and hands the account to the compliance check.</summary>
public sealed class LoginSDK
{
    bool isInited;

    public static bool IsInited => Host.Get<LoginSDK>().isInited;

    internal static IAccountService Service => Host.Find<IAccountService>() ?? Host.Current.Provide<IAccountService>(new LocalAccountService());

    public static void InitSDK()
    {
        if (IsInited)
            return;
        Service.Init(new AccountOptions(LoginConst.ClientID, LoginConst.ClientToken), ChildCompliance.ComplianceCallback);
        Host.Get<LoginSDK>().isInited = true;
    }

    /// <summary>Goes on with the current account; without one, or when the service cannot tell, asks the player to log in.</summary>
    public static void Login() => IsLogined(account =>
    {
        if (account is null)
            UILogin.Show();
        else
            ChildCompliance.Start(account.UnionId);
    });

    public static void LoginAsync() => Service.Login(["basic_info"], account => ChildCompliance.Start(account.UnionId), error =>
    {
        if (error is OperationCanceledException)
            Log.Info("用户取消登录");
        else
            Log.Error($"登录失败，出现异常：{WithoutCredentials(error.Message)}");
        UILogin.Show();
    });

    public static void IsLogined(Action<Account?> onAnswer) => Service.GetCurrentAccount(onAnswer, error =>
    {
        Log.Error($"获取用户信息失败 {WithoutCredentials(error.Message)}");
        onAnswer(null);
    });

    // A service may quote the request that it refused.
    static string WithoutCredentials(string message) => new[] { LoginConst.ClientToken, LoginConst.ClientID }
        .Where(secret => secret.Length > 0)
        .Aggregate(message, (text, secret) => text.Replace(secret, "***"));
}
