using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// The particles of one instance of an emitter. Playing only notes the time; particles are born, late but where they would
/// have been, when a frame is drawn, so without a window an effect costs nothing.
/// </summary>
internal sealed class ParticleStream(ParticleEmitter emitter)
{
    List<Particle>? particles;
    int play;
    double start = double.NegativeInfinity;
    double end = double.NegativeInfinity;

    /// <summary>When this play was last drawn and where the emitter was then; every birth up to that time has happened.</summary>
    (double Time, Pose Place)? drawn;

    public bool IsPlaying => Time.Now <= end + LongestLife;

    float LongestLife => Math.Max(emitter.Lifetime.X, emitter.Lifetime.Y);

    public void Play()
    {
        if (double.IsPositiveInfinity(end))
            return;
        play = ++Host.Get<PlayCounter>().Count;
        start = Time.Now + emitter.Delay;
        end = emitter.Loops ? double.PositiveInfinity : start + emitter.Duration;
        drawn = null;
    }

    public void Stop() => end = Math.Min(end, Time.Now);

    public void Clear()
    {
        end = double.NegativeInfinity;
        particles?.Clear();
    }

    public void Draw(WorldShapes shapes, in Pose place)
    {
        if (!IsPlaying)
            return;

        var now = Time.Now;
        particles ??= [];
        CatchUp(now, emitter.IsLocal ? Pose.Identity : place);

        var light = emitter.IsLit ? shapes.LightAt(place.Position) : Color.White;
        var alive = 0;
        var all = CollectionsMarshal.AsSpan(particles);
        foreach (var particle in all)
        {
            var age = (float)(now - particle.Birth);
            if (age >= particle.Lifetime)
                continue;
            all[alive++] = particle;
            shapes.Sprites.Add(ParticleSprite.Of(emitter, particle, age, place, light));
        }
        CollectionsMarshal.SetCount(particles, alive);
    }

    void CatchUp(double now, in Pose place)
    {
        var since = Math.Max(drawn?.Time ?? double.NegativeInfinity, now - LongestLife);
        var until = Math.Min(now, end);

        var (lastRound, period) = (emitter.Loops ? long.MaxValue : 0, (double)emitter.Duration);
        for (var round = FirstAfter(since, period); round <= lastRound && start + round * period <= until; round++)
        {
            for (var i = 1; i <= emitter.Burst; i++)
                Bear(start + round * period, -(round * emitter.Burst + i), now, place);
        }

        if (emitter.Rate > 0f)
        {
            var interval = 1.0 / emitter.Rate;
            for (var number = FirstAfter(since, interval); start + number * interval <= until; number++)
                Bear(start + number * interval, number, now, place);
        }
        drawn = (now, place);
    }

    /// <summary>The number of the first beat after <paramref name="time"/>, counting from 0 at the start.</summary>
    long FirstAfter(double time, double interval)
    {
        var number = Math.Max(0, (long)((time - start) / interval));
        while (start + number * interval <= time)
            number++;
        return number;
    }

    // Births are spread along the way that the emitter came, so that a fast one leaves a trail rather than beads.
    void Bear(double birth, long number, double now, in Pose place)
    {
        var birthplace = drawn is var (time, earlier) ? Pose.Lerp(earlier, place, (float)((birth - time) / (now - time))) : place;
        particles!.Add(Particle.Emit(emitter, birthplace, birth, new ParticleDice(play, number)));
    }

    sealed class PlayCounter
    {
        public int Count;
    }
}
