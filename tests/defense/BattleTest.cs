namespace Defense.Tests;

/// <summary>A test class whose every test starts a battle of its own, which must end without an error.</summary>
public abstract class BattleTest(int seed = 1) : IDisposable
{
    private protected readonly Battle battle = Battle.Start(seed);

    public void Dispose()
    {
        Assert.Empty(battle.Run.Errors);
        battle.Dispose();
    }
}
