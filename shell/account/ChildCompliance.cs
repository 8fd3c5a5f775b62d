namespace Shell;

/// <summary>Starts the account service's check of the rules for minors, and acts on its result codes.</summary>
public static class ChildCompliance
{
    public const int Passed = 500;
    public const int MayNotPlay = 1100;

    static readonly int[] LogInAgain = [1000, 1001, 1200, 9002];

    public static void Start(string unionId) => LoginSDK.Service.StartCompliance(unionId);

    public static void ComplianceCallback(int code, string message)
    {
        Log.Info($"Compliance Code:{code}");
        if (code == Passed)
            GameEntry.Event.Fire(null, LoginConst.ComplianceCompletedEvent);
        else if (code == MayNotPlay)
            UIComplianceTipBox.Show();
        else if (LogInAgain.Contains(code))
            UILogin.Show();
        else
            Log.Error($"Compliance unkown error, code:{code}");
    }
}
