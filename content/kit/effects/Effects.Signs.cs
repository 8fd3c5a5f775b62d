namespace Content;

// Whatever tells the player of a reward, a spell or a reach.
public static partial class Effects
{
    static readonly Color Treasure = Color.Hex(0xFFE37A);

    /// <summary>Stars that twinkle around something for as long as it plays.</summary>
    public static Node Sparkle(Color? color = null, float radius = 0.5f) => Emitter("Sparkle", EffectTextures.Star, new
    {
        Loops = true, Rate = 6f + 10f * radius, Shape = EmitterShape.Sphere, Radius = radius, Lifetime = Between(0.5f, 0.9f),
        Gravity = -1.2f, Size = Between(0.35f, 0.65f), SizeOverLife = Sizes(0f, 1f, 0.6f, 0f),
        ColorOverLife = Colors(Color.White, color ?? Treasure, color ?? Treasure),
    });

    /// <summary>One burst of stars, for a pick-up, a cure or a promotion.</summary>
    public static Node SparkleBurst(Color? color = null) => Sparkle(color, radius: 0.2f)
        .With<ParticleEmitter>(new { Loops = false, Rate = 0f, Burst = 16, Duration = 0.9f, Speed = Between(2f, 5f), Drag = 4f })
        .Add(Shine(color ?? FlameOrange, size: 2.5f, seconds: 0.3f));

    /// <summary>A ring that runs out over the ground; lift the node a little, so that uneven ground does not swallow it.</summary>
    public static Node GroundRing(Color color, float radius = 2f, float seconds = 0.6f) => Emitter("Ring", EffectTextures.Ring, new
    {
        Duration = seconds, Burst = 1, IsLocal = true, Lifetime = Exactly(seconds), Size = Exactly(2f * radius),
        SizeOverLife = Sizes(0.15f, 0.65f, 0.9f, 1f), Facing = ParticleFacing.Ground, ColorOverLife = Fading(color),
    });
}
