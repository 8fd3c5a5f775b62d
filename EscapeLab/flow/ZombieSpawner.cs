namespace EscapeLab;

/// <summary>Makes zombies from their template, keeps the living apart from the dead, and clears away old bodies.</summary>
public sealed class ZombieSpawner : Behaviour
{
    public const int InitSpawnCount = 6;

    // Of every four zombies, the last is one that never rests between places.
    public const int RestlessEvery = 4;
    const float BodySeconds = 15f;
    const float DisposalTick = 1f;

    [Serialized] SceneObject zombiePrefab = null!;
    [Serialized] SceneObject restlessPrefab = null!;
    readonly List<Zombie> zombies = [];
    readonly List<Zombie> penddingDeadbody = [];
    int spawned;

    public int ZombieCount => zombies.Count;

    public IReadOnlyList<Zombie> Living => zombies;

    public IReadOnlyList<Zombie> Bodies => penddingDeadbody;

    /// <summary>The wait before the next zombie, shorter the longer the player has lived.</summary>
    public static float GetSpawnInterval(int gameTime) => gameTime switch
    {
        < 20 => 13f,
        < 40 => 11f,
        < 80 => 9f,
        < 120 => 8f,
        < 200 => 6f,
        _ => 5f,
    };

    public Zombie SpawnZombie(Vector3 point)
    {
        var template = ++spawned % RestlessEvery == 0 ? restlessPrefab : zombiePrefab;
        var made = template.Instantiate(Object);
        made.Position = point;
        made.Rotation = Quaternion.FromYaw(LabRandom.Range(0f, 360f));
        var zombie = made.Get<Zombie>();
        zombie.Init(OnZombieDeath);
        zombies.Add(zombie);
        return zombie;
    }

    public void OnZombieDeath(Zombie zombie)
    {
        if (zombies.Remove(zombie))
            penddingDeadbody.Add(zombie);
    }

    protected override void OnStart() => StartRoutine(DisposeBodies());

    IEnumerable<Wait> DisposeBodies()
    {
        while (true)
        {
            yield return Wait.Seconds(DisposalTick);
            for (var i = penddingDeadbody.Count - 1; i >= 0; i--)
            {
                if (Time.Now - penddingDeadbody[i].DeathTime <= BodySeconds)
                    continue;
                penddingDeadbody[i].Object.Destroy();
                penddingDeadbody.RemoveAt(i);
            }
        }
    }
}
