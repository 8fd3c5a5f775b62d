/*
 * Follows a player from the start of the program through login and the compliance check to the
 * menu, or to where the way there ends. The tests start runs on one temporary installation, whose
 * saved data carries over from start to start, and read the open forms, the errors and the log. A
 * fake account service plays the failures that a deployment's compliance code cannot bring about.
 */
using Tools;

namespace Shell.Tests;

public sealed class AccountTests : IDisposable
{
    readonly Installed game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_start_waits_for_the_login_and_the_next_does_not_ask()
    {
        var run = game.Start();
        run.Run(2f);
        Assert.IsType<ProcedureConfig>(GameEntry.Procedure.CurrentProcedure);
        run.Click(run.WaitFor<UILogin>(), "Login");
        run.WaitFor<UIMenu>();

        // The second start uses the same installation and clicks nothing, so it reaches the menu
        // only if the first login was kept.
        game.Start().WaitFor<UIMenu>();
        Assert.Empty(game.Run.Errors);
    }

    [Theory]
    [InlineData(1000, nameof(UILogin))]
    [InlineData(9002, nameof(UILogin))]
    [InlineData(1100, nameof(UIComplianceTipBox))]
    [InlineData(1234, "")]
    public void Any_other_compliance_code_keeps_the_player_from_the_menu(int code, string form)
    {
        // A returning player is not asked to log in, so the compliance code alone decides which
        // form is open.
        game.Data.Write(SettingsStore.FileName, WindowedMenu.ReturningPlayer);
        var run = game.Start(new Deployment { ComplianceCode = code });
        run.Run(1f);

        Assert.Equal(form, string.Concat(GameEntry.UI.OpenForms.Select(open => open.GetType().Name)));
        Assert.Equal(form == "" ? ["Compliance unkown error, code:1234"] : [], run.Errors);
        run.Hands.Press(Key.Enter);
        // Enter quits only from the tip box of code 1100; in the other cases it must not end the
        // program.
        Assert.Equal(code == 1100, run.Host.WantsToQuit);
    }

    [Fact]
    public void A_failing_service_brings_the_login_form_back_and_no_credential_reaches_the_log()
    {
        var run = game.Start(new Deployment { ClientID = "the-id", ClientToken = "the-token" });
        run.Host.Provide<IAccountService>(new FlakyService());
        // The first try is cancelled, the second refused and the third accepted. The cancellation
        // is logged but is not among the errors.
        for (var tries = 0; tries < 3; tries++)
            run.Click(run.WaitFor<UILogin>(), "Login");
        run.WaitFor<UIMenu>();

        Assert.Equal(["获取用户信息失败 offline", "登录失败，出现异常：refused *** ***"], run.Errors);
        Assert.Contains("用户取消登录", game.Log);
        Assert.DoesNotContain(game.Log, line => line.Contains("the-"));
    }

    sealed class FlakyService : IAccountService
    {
        readonly Queue<Exception> failures = [];
        /// <summary>
        /// Null until Init has run, so StartCompliance must come after it.
        /// </summary>
        Action<int, string> report = null!;

        public void Init(AccountOptions options, Action<int, string> complianceCallback)
        {
            report = complianceCallback;
            failures.Enqueue(new OperationCanceledException());
            // The credentials are put into the message on purpose, to show that they come out as
            // asterisks.
            failures.Enqueue(new IOException($"refused {options.ClientId} {options.ClientToken}"));
        }

        public void GetCurrentAccount(Action<Account?> onAnswer, Action<Exception> onFailure) => onFailure(new IOException("offline"));

        public void Login(IReadOnlyList<string> scopes, Action<Account> onAnswer, Action<Exception> onFailure)
        {
            if (failures.TryDequeue(out var failure))
                onFailure(failure);
            else
                onAnswer(new Account("someone"));
        }

        public void StartCompliance(string unionId) => report(ChildCompliance.Passed, "");
    }
}
