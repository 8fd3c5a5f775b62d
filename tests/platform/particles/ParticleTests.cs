/*
 * Checks particle emitters through the sprites they yield: motion, timing, pausing, attachment and
 * use on entities. Each test opens a Studio, adds an emitter, runs a span of time in a chosen
 * number of frames and examines studio.Sprites. Expected counts and places follow from rate,
 * lifetime and elapsed time, so changing an emitter's settings means working them out again.
 */
namespace Platform.Tests;

public sealed class ParticleTests
{
    [Fact]
    public void AnEffectLooksTheSameAtAnyFrameRateAndWhetherOrNotItWasDrawnBefore()
    {
        static Vector3[] Fountain(int frames, bool draws)
        {
            using var studio = new Studio();
            Studio.Add(new ParticleEmitter
            {
                Loops = true,
                Duration = 0.7f,
                Burst = 5,
                Rate = 21f,
                Shape = EmitterShape.Fountain,
                Lifetime = new Vector2(0.5f, 1f),
                Speed = new Vector2(1f, 3f),
                Gravity = 4f,
                Drag = 1f,
            });
            studio.Run(2.5f, frames, draws);
            // Sorted so that sprites can be paired between two runs whatever order they come in.
            return [.. studio.Sprites.OrderBy(sprite => sprite.X)];
        }

        var (smooth, sudden) = (Fountain(frames: 300, draws: true), Fountain(frames: 32, draws: false));
        // At 21 a second and lives of 0.5 to 1 second, the rate alone keeps some 10 to 21 alive,
        // and bursts add to that. The check also keeps the comparison below from passing on two
        // empty runs.
        Assert.InRange(smooth.Length, 15, 31);
        Assert.Equal(smooth.Length, sudden.Length);
        Assert.All(smooth.Zip(sudden), pair => Studio.AssertNear(pair.First, pair.Second));
    }

    /// <summary>
    /// After one second without drag: 4 ahead and ½ · 2 · 1² = 1 down. With drag 1, the way ahead
    /// is 4 · (1 − 1/e) = 2.528 and the fall 2 · (1 − 0.632) = 0.736.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, -1f)]
    [InlineData(1f, 2.528f, -0.736f)]
    public void AParticleFliesUnderGravityAndDrag(float drag, float ahead, float height)
    {
        using var studio = new Studio();
        Studio.Add(new ParticleEmitter
        {
            Burst = 1,
            Size = Vector2.Zero,
            Spread = 0f,
            Speed = new Vector2(4f),
            Gravity = 2f,
            Drag = drag,
            Lifetime = new Vector2(2f)
        });
        studio.Run(1f, frames: 20);

        Studio.AssertNear(new Vector3(0f, height, ahead), Assert.Single(studio.Sprites));
    }

    [Fact]
    public void AOneShotWaitsForItsCueAndDelayPlaysWithItsChildrenAndCanPlayAgain()
    {
        using var studio = new Studio();
        var flash = Studio.Add(new ParticleEmitter { AutoPlay = false, Burst = 3, Duration = 0.1f });
        SceneObject.Create("Smoke", flash.Object).Add(new ParticleEmitter { AutoPlay = false, Burst = 2, Delay = 0.5f });
        Assert.Empty(studio.Sprites);

        flash.Play();
        Assert.Equal(3, studio.Sprites.Length);
        studio.Run(0.6f, frames: 10);
        // The child's two join after its delay of 0.5 while the first three still live. Playing
        // again adds three at once and removes none, which makes eight.
        Assert.Equal(5, studio.Sprites.Length);
        flash.Play();
        Assert.Equal(8, studio.Sprites.Length);

        studio.Run(2f, frames: 40);
        Assert.Empty(studio.Sprites);
        Assert.False(flash.IsPlaying);
    }

    [Fact]
    public void AStoppedLoopLetsItsParticlesLiveOutAndPauseHoldsThem()
    {
        using var studio = new Studio();
        var flame = Studio.Add(new ParticleEmitter { Loops = true, Rate = 10f });
        studio.Run(2.05f, frames: 41);
        flame.Stop();
        studio.Run(0.5f, frames: 10);
        // Births come every 0.1 s, the last at 2.0. At 2.55 the five left fit a life of one
        // second: those born from 1.6 to 2.0. Ending the run at 2.05 avoids stopping right on a
        // birth.
        Assert.Equal(5, studio.Sprites.Length);

        // Two seconds at scale 0 would outlast these particles if they aged, and drawing meanwhile
        // must not age them either.
        Time.Scale = 0f;
        studio.Run(2f, frames: 40, draws: true);
        Assert.Equal(5, studio.Sprites.Length);

        Time.Scale = 1f;
        studio.Run(0.6f, frames: 10);
        Assert.Empty(studio.Sprites);
    }

    [Theory]
    [InlineData(true, new[] { 4f, 4f, 4f, 4f, 4f })]
    [InlineData(false, new[] { 0f, 1f, 2f, 3f, 4f })]
    public void ParticlesGoWithTheirEmitterOrTrailEvenlyBehindIt(bool isLocal, float[] places)
    {
        using var studio = new Studio();
        var bullet = Studio.Add(new ParticleEmitter { Loops = true, Rate = 64f, IsLocal = isLocal, Size = Vector2.Zero });
        Assert.Single(studio.Sprites);

        bullet.Object.Position = new Vector3(4f, 0f, 0f);
        // One particle exists from the start, and 64 a second for 1/16 s adds four. Unless local,
        // each is born where the emitter was at that moment of the frame, so they lie 1 apart
        // instead of all at 4.
        studio.Run(1f / 16f, frames: 1);
        Assert.Equal(places, studio.Sprites.Select(sprite => MathF.Round(sprite.X, 3)));
    }

    [Fact]
    public void EachEntityHasItsOwnEmitterWhichEndsWithIt()
    {
        using var studio = new Studio();
        var world = Host.Get<World>();
        var source = Studio.Add(new ParticleEmitter { AutoPlay = false, Burst = 1, Size = Vector2.Zero }).Object;
        var template = world.BakeTemplate(source.CopyAsleep());
        world.Instantiate(template, LocalTransform.At(Vector3.Zero));
        var played = world.Instantiate(template, LocalTransform.At(Vector3.Right));

        // Only one of the two instances plays, so a single sprite at its place shows that they
        // share no state with each other or the template.
        world.Get<ParticleEmitter>(played).Play();
        studio.Run(0.1f, frames: 2);
        Studio.AssertNear(Vector3.Right, Assert.Single(studio.Sprites));

        world.Destroy(played);
        // No frame runs in between: the particles must go at once with their entity.
        Assert.Empty(studio.Sprites);
    }
}
