/*
 * Keeps one account id in the settings store and answers each request before the call returns, so
 * callbacks run inside it. Init has to come before StartCompliance, which without a callback does
 * nothing.
 */
namespace Shell;

/// <summary>An account that lives on this device and contacts nobody; its compliance check answers what the deployment says.</summary>
public sealed class LocalAccountService : IAccountService
{
    public const string SettingKey = "LocalAccount";

    Action<int, string>? complianceCallback;

    /// <summary>
    /// A missing or empty id counts as no account.
    /// </summary>
    static Account? Remembered => GameEntry.Setting.GetString(SettingKey) is { Length: > 0 } id ? new Account(id) : null;

    public void Init(AccountOptions options, Action<int, string> complianceCallback) => this.complianceCallback = complianceCallback;

    public void GetCurrentAccount(Action<Account?> onAnswer, Action<Exception> onFailure) => onAnswer(Remembered);

    public void Login(IReadOnlyList<string> scopes, Action<Account> onAnswer, Action<Exception> onFailure)
    {
        // A remembered id is reused; only a first login makes one from the clock, and it is saved
        // before the caller hears of it.
        var account = Remembered ?? new Account($"local-{Time.Date.ToUnixTimeMilliseconds()}");
        GameEntry.Setting.SetString(SettingKey, account.UnionId);
        GameEntry.Setting.Save();
        onAnswer(account);
    }

    public void StartCompliance(string unionId) => complianceCallback?.Invoke(GameEntry.Base.ComplianceCode, "local account");
}
