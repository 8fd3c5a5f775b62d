/*
 * Builds emitters for liquids, dust and smoke by handing Emitter a name, a texture and an object
 * of fields. Blood and Dust fire one burst, and their Duration is at least as long as their
 * longest particle life, while Smoke and Spray loop at a steady Rate. Blood hangs its splat as a
 * direct child, which matters because WithEveryEmitter reaches only the node and its direct
 * children. Spray multiplies speed by reach, so the default 5 gives speeds from 8 to 10.5.
 */
namespace Content;

// Whatever splashes, swirls up or drifts.
public static partial class Effects
{
    /// <summary>
    /// A colour made by a call cannot be a parameter's default value, so Blood takes null and falls
    /// back to this. Both of its emitters use the same fallback, which keeps drops and splat in one
    /// colour.
    /// </summary>
    static readonly Color BloodRed = Color.Hex(0xC81E28);

    /// <summary>A splash from a wound; with another colour, of anything wet.</summary>
    public static Node Blood(Color? color = null) => Emitter("Blood", EffectTextures.Drop, new
    {
        Duration = 0.8f, Burst = 14, Shape = EmitterShape.Fountain, Spread = 80f, Radius = 0.1f,
        Lifetime = Between(0.4f, 0.75f), Speed = Between(1.5f, 4.5f), Gravity = 13f, Size = Between(0.1f, 0.24f),
        SizeOverLife = Sizes(1f, 1f, 0.4f), Mottle = 0.35f, Facing = ParticleFacing.Flight, Stretch = 0.025f,
        ColorOverLife = Colors(color ?? BloodRed),
    }).Add(
        Emitter("Splash", EffectTextures.Splat, new
        {
            Burst = 2, Shape = EmitterShape.Sphere, Lifetime = Between(0.18f, 0.28f), Speed = Exactly(0.8f),
            Size = Between(0.7f, 1f), SizeOverLife = Sizes(0.4f, 0.9f, 1f), Spin = 30f, Mottle = 0.2f,
            ColorOverLife = Fading(color ?? BloodRed),
        }));

    /// <summary>A low ring of dust, as from a landing or a stamp.</summary>
    public static Node Dust(Color? color = null) => Emitter("Dust", EffectTextures.Puff, new
    {
        Duration = 0.9f, Burst = 12, Shape = EmitterShape.Ring, Radius = 0.25f, Spread = 25f, Lifetime = Between(0.5f, 0.9f),
        Speed = Between(2f, 4f), Drag = 4.5f, Gravity = -1f, Size = Between(0.45f, 0.8f),
        SizeOverLife = Sizes(0.4f, 1f, 1f, 0.7f), Spin = 70f, IsLit = true,
        ColorOverLife = Fading((color ?? Color.Hex(0xE2CCA4)).WithAlpha(0.75f)),
    });

    /// <summary>A column of smoke, as from a chimney or a wreck.</summary>
    public static Node Smoke(Color? color = null) => Emitter("Smoke", EffectTextures.Puff, new
    {
        Loops = true, Rate = 4f, Shape = EmitterShape.Fountain, Radius = 0.12f, Spread = 12f, Lifetime = Between(2.4f, 3.4f),
        Speed = Between(0.8f, 1.1f), Size = Between(0.9f, 1.3f), SizeOverLife = Sizes(0.25f, 0.7f, 1f, 1.15f), Spin = 25f,
        Mottle = 0.15f, IsLit = true, ColorOverLife = Fading((color ?? Color.Hex(0xC4C2C8)).WithAlpha(0.6f)),
    });

    /// <summary>A sprayer's jet of liquid.</summary>
    public static Node Spray(Color color, float reach = 5f) => Emitter("Spray", EffectTextures.Drop, new
    {
        Loops = true, Rate = 80f, Spread = 6f, Lifetime = Between(0.45f, 0.6f), Speed = Between(1.6f, 2.1f) * reach,
        Gravity = 7f, Size = Between(0.12f, 0.28f), SizeOverLife = Sizes(0.4f, 1f, 1f), Mottle = 0.3f,
        Facing = ParticleFacing.Flight, Stretch = 0.03f, ColorOverLife = Colors(color, color, color.WithAlpha(0.5f)),
    });
}
