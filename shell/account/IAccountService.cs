namespace Shell;

/// <summary>A player's account; the compliance check knows it by its union id.</summary>
public sealed record Account(string UnionId);

/// <summary>How the game introduces itself to the account service. It is a class so that printing it shows no secret.</summary>
public sealed class AccountOptions(string clientId, string clientToken)
{
    public string ClientId => clientId;
    public string ClientToken => clientToken;
    public bool EnableLog { get; init; } = true;
    public string Region { get; init; } = "CN";
    public Language PreferredLanguage { get; init; } = Language.ChineseSimplified;
    public bool UseAgeRange { get; init; }
}

/// <summary>
/// The outside service that logs players in and applies the rules for minors. It answers on the main thread; a login that the
/// player calls off fails with an <see cref="OperationCanceledException"/>. Provide one to the host to replace the local one.
/// </summary>
public interface IAccountService
{
    void Init(AccountOptions options, Action<int, string> complianceCallback);

    void GetCurrentAccount(Action<Account?> onAnswer, Action<Exception> onFailure);

    void Login(IReadOnlyList<string> scopes, Action<Account> onAnswer, Action<Exception> onFailure);

    void StartCompliance(string unionId);
}
