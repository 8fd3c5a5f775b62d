/*
 * Builds fire, flash and blast effects as trees of particle emitters: a root that carries the main
 * picture, and children that add glow, sparks, smoke or debris. Flame, FlameJet and Tracer loop
 * until something else stops them, while the others fire one burst. Shine is the shared flash of
 * light, which MuzzleFlash, Sparks and Explosion add as a child. Colours over life run from hot to
 * cool and mostly end transparent, so that particles do not vanish abruptly. Negative gravity
 * lifts flames and smoke, and positive gravity pulls sparks and debris down.
 */
namespace Content;

// Whatever burns, flashes or explodes.
public static partial class Effects
{
    /// <summary>
    /// The five colours form a cooling scale from here to Soot. A ramp that keeps to this order
    /// reads as burning out, and one that skips back looks as if it flared up again.
    /// </summary>
    static readonly Color WhiteHot = Color.Hex(0xFFF6C8);
    static readonly Color FlameYellow = Color.Hex(0xFFCF40);
    /// <summary>
    /// Also the tint of the glows around the fires, flashes and blasts here, so changing it shifts
    /// the light of nearly every effect as well as the flames.
    /// </summary>
    static readonly Color FlameOrange = Color.Hex(0xFF7A1E);
    static readonly Color FlameRed = Color.Hex(0xD8381A);
    /// <summary>
    /// Ramps end on Soot with alpha 0 after a stronger colour, so the fire darkens to smoke while
    /// it fades; ending on a transparent red would leave it looking like flame to the last.
    /// </summary>
    static readonly Color Soot = Color.Hex(0x4A4448);

    /// <summary>
    /// Four layers with their own timing: the flash and its tongues last 0.08, the glow 0.1, and
    /// the wisp of smoke lingers for up to 0.45. The root's duration of 0.5 outlasts the wisp, so
    /// raise both together. Flash, tongues and glow are local, while the wisp is not, so that smoke
    /// can stay behind when the weapon moves on. The tongues start 0.15 further along z.
    /// </summary>
    public static Node MuzzleFlash() => Emitter("MuzzleFlash", EffectTextures.Flash, new
    {
        Duration = 0.5f, Burst = 1, IsLocal = true, Lifetime = Exactly(0.08f), Speed = Exactly(1.5f), Spread = 0f,
        Size = Between(0.8f, 1f), SizeOverLife = Sizes(1f, 0.8f), Spin = 1f, ColorOverLife = Colors(WhiteHot, FlameYellow),
    }).Add(
        Emitter("Tongues", EffectTextures.Tongue, new
        {
            Burst = 3, IsLocal = true, Lifetime = Exactly(0.08f), Speed = Between(4f, 8f), Spread = 9f,
            Size = Between(0.4f, 0.5f), Facing = ParticleFacing.Flight, Stretch = 0.06f,
            ColorOverLife = Colors(FlameYellow, FlameOrange),
        }).At(0f, 0f, 0.15f),
        Shine(FlameOrange.WithAlpha(0.7f), size: 1.6f, seconds: 0.1f),
        Emitter("Wisp", EffectTextures.Puff, new
        {
            Burst = 2, Lifetime = Between(0.3f, 0.45f), Speed = Between(1f, 2.5f), Drag = 4f, Gravity = -1.5f,
            Size = Between(0.18f, 0.26f), SizeOverLife = Sizes(0.3f, 1f, 1.3f), Spin = 90f, IsLit = true,
            ColorOverLife = Fading(Color.Hex(0xE8E4DC, 0.35f)),
        }));

    /// <summary>The bright streak of a bullet that flies along +z, to be carried by it.</summary>
    public static Node Tracer(Color? color = null, float length = 1.6f)
    {
        // One particle stands for the whole streak, and the tail gives it its length. Its speed of
        // 0.01 is there for the direction: facing along the flight needs some motion, yet over a
        // lifetime of 1.01 the particle drifts only about 0.01 units from the bullet that carries
        // it.
        Node Streak(string name, float width, float tail, Color tint) => Emitter(name, EffectTextures.Streak, new
        {
            Loops = true, Burst = 1, IsLocal = true, Lifetime = Exactly(1.01f), Speed = Exactly(0.01f), Spread = 0f,
            Size = Exactly(width), Facing = ParticleFacing.Flight, Tail = tail, ColorOverLife = Colors(tint),
        });
        // The white core is half as wide as the coloured streak and 0.7 of its length, 1.12 for
        // the default 1.6, so colour shows round it and behind it. Only the core is additive, as
        // the last With applies to it alone. A null colour means FlameYellow, which cannot be the
        // parameter's default because it is not a compile-time constant.
        return Streak("Tracer", 0.22f, length, color ?? FlameYellow)
            .Add(Streak("Core", 0.11f, length * 0.7f, WhiteHot).With<ParticleEmitter>(new { IsAdditive = true }));
    }

    /// <summary>A fire that burns upwards from a patch of ground.</summary>
    public static Node Flame(float radius = 0.35f) => Emitter("Flame", EffectTextures.Tongue, new
    {
        Loops = true, Rate = 14f + 26f * radius, Shape = EmitterShape.Fountain, Radius = radius, Spread = 8f,
        Lifetime = Between(0.45f, 0.75f), Speed = Between(0.9f, 1.5f), Gravity = -3f, Size = Between(0.7f, 1.1f),
        SizeOverLife = Sizes(0.5f, 1f, 0.7f, 0.1f),
        ColorOverLife = Colors(FlameYellow, FlameYellow, FlameOrange, FlameRed, FlameRed.WithAlpha(0.5f)),
    }).Add(
        Emitter("Heat", EffectTextures.Glow, new
        {
            Loops = true, Rate = 4f, Lifetime = Exactly(0.6f), Size = Exactly(2f + 2f * radius), IsAdditive = true,
            ColorOverLife = Colors(FlameOrange.WithAlpha(0f), FlameOrange.WithAlpha(0.35f), FlameRed.WithAlpha(0f)),
        }).At(0f, 0.5f, 0f),
        Emitter("Embers", EffectTextures.Drop, new
        {
            Loops = true, Rate = 6f, Shape = EmitterShape.Fountain, Radius = radius, Lifetime = Between(0.8f, 1.3f),
            Speed = Between(1.2f, 2.2f), Size = Between(0.05f, 0.09f), Spin = 200f,
            ColorOverLife = Colors(FlameYellow, FlameOrange, FlameRed.WithAlpha(0f)),
        }));

    /// <summary>A flame thrower's jet.</summary>
    public static Node FlameJet(float reach = 5f) => Emitter("FlameJet", EffectTextures.Puff, new
    {
        Loops = true, Rate = 70f, Spread = 7f, Lifetime = Between(0.45f, 0.6f), Speed = Between(2.2f, 2.6f) * reach,
        Drag = 1.2f, Gravity = -2.5f, Size = Between(0.8f, 1.2f), SizeOverLife = Sizes(0.12f, 0.55f, 0.9f, 1f), Spin = 240f,
        ColorOverLife = Colors(WhiteHot, FlameYellow, FlameOrange, FlameRed.WithAlpha(0.85f), Soot.WithAlpha(0f)),
    }).Add(
        Emitter("Heat", EffectTextures.Glow, new
        {
            Loops = true, Rate = 14f, Spread = 4f, Lifetime = Exactly(0.45f), Speed = Exactly(1.8f * reach),
            Size = Exactly(2.4f), SizeOverLife = Sizes(0.3f, 1f), IsAdditive = true,
            ColorOverLife = Fading(FlameOrange.WithAlpha(0.35f)),
        }));

    /// <summary>
    /// Only the number of streaks follows the count; the glow keeps its size of 1.2 however many
    /// there are. A count of 0 would thus still give the flash of light. The duration of 0.6
    /// exceeds the longest spark's life of 0.5, a margin to keep when the lifetime grows.
    /// </summary>
    public static Node Sparks(int count = 12) => Emitter("Sparks", EffectTextures.Streak, new
    {
        Duration = 0.6f, Burst = count, Spread = 70f, Lifetime = Between(0.2f, 0.5f), Speed = Between(3f, 8f), Gravity = 12f,
        Drag = 2f, Size = Between(0.07f, 0.12f), Facing = ParticleFacing.Flight, Stretch = 0.07f,
        ColorOverLife = Colors(WhiteHot, FlameYellow, FlameOrange),
    }).Add(Shine(FlameOrange, size: 1.2f, seconds: 0.12f));

    /// <summary>A blast on the ground whose ball of fire reaches about two units.</summary>
    public static Node Explosion() => Emitter("Explosion", EffectTextures.Puff, new
    {
        Duration = 1.3f, Burst = 22, Shape = EmitterShape.Fountain, Spread = 85f, Radius = 0.3f,
        Lifetime = Between(0.6f, 1.2f), Speed = Between(4f, 9f), Drag = 5f, Gravity = -4f, Size = Between(1.2f, 2f),
        SizeOverLife = Sizes(0.5f, 1f, 1f, 0.85f, 0.4f), Spin = 60f,
        ColorOverLife = Colors(WhiteHot, FlameYellow, FlameOrange, FlameRed, Soot, Soot.WithAlpha(0.7f), Soot.WithAlpha(0f)),
    }).Add(
        Shine(FlameOrange, size: 7f, seconds: 0.3f).At(0f, 1f, 0f),
        GroundRing(Color.Hex(0xFFE2A8), radius: 3.5f, seconds: 0.4f).At(0f, 0.06f, 0f),
        Emitter("Sparks", EffectTextures.Streak, new
        {
            Burst = 20, Shape = EmitterShape.Fountain, Spread = 75f, Lifetime = Between(0.4f, 0.9f),
            Speed = Between(8f, 16f), Gravity = 14f, Drag = 1.5f, Size = Between(0.1f, 0.16f),
            Facing = ParticleFacing.Flight, Stretch = 0.08f, ColorOverLife = Colors(WhiteHot, FlameYellow, FlameOrange),
        }),
        Emitter("Debris", EffectTextures.Drop, new
        {
            Burst = 12, Shape = EmitterShape.Fountain, Spread = 50f, Lifetime = Between(0.8f, 1.2f),
            Speed = Between(6f, 11f), Gravity = 20f, Size = Between(0.12f, 0.26f), Spin = 400f, Mottle = 0.4f, IsLit = true,
            ColorOverLife = Colors(Color.Hex(0x5E4838)),
        }));

    /// <summary>One short, soft flash of light.</summary>
    public static Node Shine(Color color, float size, float seconds) => Emitter("Shine", EffectTextures.Glow, new
    {
        Duration = seconds, Burst = 1, IsLocal = true, Lifetime = Exactly(seconds), Size = Exactly(size), IsAdditive = true,
        ColorOverLife = Colors(color, color.WithAlpha(0f)),
    });
}
