namespace EscapeLab;

/// <summary>The laboratory's dice: the run's own generator, so that a seed replays the same game.</summary>
public static class LabRandom
{
    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max <= min ? min : Host.Current.Random.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (float)Host.Current.Random.NextDouble() * (max - min);

    public static float Value => (float)Host.Current.Random.NextDouble();

    /// <summary>A point inside the sphere of radius 1.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f)
                    return point;
            }
        }
    }
}
