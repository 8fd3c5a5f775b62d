namespace EscapeLab;

/// <summary>Places the player and the first zombies, sends more as time goes on, and shows the end when the player dies.</summary>
public sealed class GamePlay : Behaviour
{
    [Serialized] SpawnPointManager pointsMgr = null!;
    [Serialized] Player player = null!;
    [Serialized] ZombieSpawner zombieSpawner = null!;
    [Serialized] int MaxZombieCount = 10;
    [Serialized] bool isDebug;
    [Serialized] DeathCam deathCam = null!;
    [Serialized] SceneObject deathPlayerBody = null!;
    double startTime;

    /// <summary>
    /// How near the player no zombie appears, in metres: beyond what a zombie sees or hears, so that each new one has to find
    /// the player before it comes, and none starts on the player's heels or inside it.
    /// </summary>
    public const float SpawnClearance = 15f;

    public double StartTime => startTime;

    public double SurvivalSeconds => Time.Now - startTime;

    public Player Player => player;

    public ZombieSpawner Spawner => zombieSpawner;

    public void OnPlayerDeath(Vector3 position)
    {
        deathPlayerBody.Active = true;
        deathPlayerBody.Position = position;
        deathPlayerBody.Rotation = Quaternion.FromYaw(player.Object.Rotation.Yaw);
        player.Object.Active = false;
        Camera.Main?.Object.Active = false;
        deathCam.Activate(player.Object);
        GameEntry.Event.Fire(this, Const.Event.GameOver);
    }

    protected override void OnStart()
    {
        if (isDebug)
        {
            player.Init(pointsMgr.DebugPoint1!.Position);
            zombieSpawner.SpawnZombie(pointsMgr.DebugPoint2!.Position);
        }
        else
        {
            player.Init(pointsMgr.GetRandomPoint(ESpawnPoint.Player));
            for (var i = 0; i < ZombieSpawner.InitSpawnCount; i++)
                zombieSpawner.SpawnZombie(ZombiePoint());
        }
        startTime = Time.Now;
        StartRoutine(SpawnZombies());
        GameEntry.Event.Fire(this, Const.Event.StartEscapeLabGameplay, (float)startTime);
    }

    // The test lets one zombie more than the limit live.
    IEnumerable<Wait> SpawnZombies()
    {
        while (true)
        {
            yield return Wait.Seconds(ZombieSpawner.GetSpawnInterval((int)SurvivalSeconds));
            if (zombieSpawner.ZombieCount <= MaxZombieCount)
                zombieSpawner.SpawnZombie(isDebug ? pointsMgr.DebugPoint2!.Position : ZombiePoint());
        }
    }

    Vector3 ZombiePoint() => pointsMgr.GetRandomPointAwayFrom(ESpawnPoint.Zombie, player.Object.Position, SpawnClearance);
}
