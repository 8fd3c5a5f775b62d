namespace EscapeLab;

/// <summary>The noises that the player made in the last second, which zombies may hear: level 1 to 10 m, level 2 to 20 m.</summary>
public sealed class NoiseComponent
{
    public const float noiseVaildTime = 1f;

    readonly SortedDictionary<double, int> noises = [];
    readonly List<double> penddingDelete = [];

    public static float GetLevelMaxEffectDistance(int level) => level switch
    {
        1 => 10f,
        2 => 20f,
        _ => 0f,
    };

    /// <summary>A second noise at the same moment replaces the first.</summary>
    public void MakeNoise(int level)
    {
        CleanUp();
        noises[Time.Now] = level;
    }

    public bool HasNoise(float distance)
    {
        CleanUp();
        foreach (var level in noises.Values)
        {
            if (distance < GetLevelMaxEffectDistance(level))
                return true;
        }
        return false;
    }

    void CleanUp()
    {
        penddingDelete.Clear();
        foreach (var time in noises.Keys)
        {
            if (Time.Now - time > noiseVaildTime)
                penddingDelete.Add(time);
        }
        foreach (var time in penddingDelete)
            noises.Remove(time);
    }
}
