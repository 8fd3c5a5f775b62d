/*
 * Builds a cart, a wrecked car and piles of tyres. Each vehicle is put together level, in its own
 * coordinates, and then tilted as a whole; what must stay upright or flat on the ground, such as
 * the cart's wheels and the loose tyre, is added after the tilt. WreckedCar gets its shell from
 * CarBody, whose sizes its rust, bonnet and wheel positions rely on.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

public static partial class Props
{
    /// <summary>A two-wheeled cart resting on its shafts, with a load that stands on its bed.</summary>
    public static Shape Cart(Shape? load = null)
    {
        // The wheel is made lying flat. Three bars, each as long as the wheel is wide, cross at
        // the hub and give six spokes.
        var wheel = Hoop(0.52f, 0.1f, DarkWood, 8)
            + Box(1, 0.05f, 0.07f, PaleWood).Open(1, 0, 0).Open(-1, 0, 0).Turned(yaw: 15).Around(3);
        // The top of the bed is at height 0 here, so a load that stands on its own origin rests on
        // it and tilts with it. No load adds an empty shape.
        Shape body =
        [
            Box(1.3f, 0.1f, 2, Wood.Darker(0.1f)).At(0, -0.05f, 0),
            Box(0.06f, 0.17f, 2.05f, Wood).Row(2, y: 0.22f).At(0.65f, 0.22f, 0).Paired().Mottled(0.1f),
            Box(1.3f, 0.4f, 0.06f, Wood).At(0, 0.2f, 0.97f),
            Beam(new(0.5f, -0.12f, -0.4f), new(0.42f, -0.12f, 2.5f), 0.09f, DarkWood).Paired(),
            load ?? [],
        ];
        // Tilting by 12 degrees brings the shaft ends, 2.5 m ahead, down to about 0.06 m above the
        // ground, where they rest.
        return body.Turned(12).At(0, 0.7f, 0) + wheel.Turned(roll: 90).At(0.78f, 0.56f, -0.1f).Paired();
    }

    /// <summary>Rusted, dented and down on one corner, with its bonnet sprung and a wheel lying beside it.</summary>
    public static Shape WreckedCar(Color paint, int seed = 0, bool pickup = false)
    {
        var faded = paint.Mixed(Ash, 0.2f);
        var rust = Patch(Rust, (-0.4f, -0.14f), (0.35f, -0.16f), (0.2f, 0.05f), (0, 0), (-0.22f, 0.16f));
        // The bonnet is moved half its length forward before it is turned, so it swings about its
        // rear edge over the dark tile. Three wheels are fitted; the front one on the +x side is
        // left out, and the loose tyre lies near that corner. The rust at 0.912 just clears the
        // 0.9 m half width.
        Shape wreck =
        [
            CarBody(faded, Ink.Mixed(Teal, 0.2f), pickup).Mottled(0.07f, seed),
            rust.Turned(yaw: 90).At(0.912f, 0.62f, -0.3f).Around(2),
            Tile(1.3f, 0.8f, Ink).Turned(4).At(0, 0.99f, 1.4f),
            Box(1.45f, 0.05f, 1, faded.Mixed(Rust, 0.45f)).At(0, 0, 0.5f).Turned(-34, 0, 5).At(0, 1.02f, 0.98f),
            CarWheel().At(-0.82f, 0, 0).Row(2, z: 2.4f) + CarWheel().At(0.82f, 0, -1.2f),
        ];
        return wreck.Turned(4, 0, -6).At(0, -0.09f, 0) + Tyres(1).At(1.7f, 0, 1.6f);
    }

    /// <summary>
    /// Tyres are 0.26 m thick but stacked 0.27 m apart, which leaves room for the dark disc at
    /// 0.265.
    /// </summary>
    public static Shape Tyres(int count = 3) => Shape.Many(count, i =>
        (Prism(0.42f, 0.26f, Charcoal).Grounded() + Disc(0.22f, Ink, 6).At(0, 0.265f, 0)).Turned(yaw: i * 20)
            .At(i % 2 * 0.07f, i * 0.27f, 0));

    static Shape CarWheel() => Wheel(0.4f, 0.3f, Charcoal, Steel, 8).At(0, 0.39f, 0);

    static Shape CarBody(Color paint, Color glass, bool pickup)
    {
        // These are the cabin's length and its centre along z. Both cabins begin near 0.95 at the
        // front, but the pickup's ends at -0.475 instead of -1.35, which frees the rear for the
        // bed.
        var (cabin, middle) = pickup ? (1.45f, 0.25f) : (2.3f, -0.2f);
        // The pillars follow the glass: its top is 0.6 m shorter and 0.1 m further back, which
        // moves the front edge back by 0.4 and the rear edge forward by 0.2. Change these numbers
        // together.
        var pillars = Beam(new(0.8f, 0.98f, middle + cabin / 2), new(0.68f, 1.58f, middle + cabin / 2 - 0.4f), 0.1f, paint)
            + Beam(new(0.8f, 0.98f, middle - cabin / 2), new(0.68f, 1.58f, middle - cabin / 2 + 0.2f), 0.13f, paint);
        return
        [
            Profile(1.8f, paint, (-2, 0.35f), (2, 0.35f), (2, 0.78f), (1.85f, 0.94f), (0.9f, 1.02f), (-1.9f, 1.02f), (-2, 0.85f)),
            Loft(glass, 0, new(1, 1.62f, cabin, middle), new(1.56f, 1.36f, cabin - 0.6f, middle - 0.1f)).Open(0, -1, 0).Open(0, 1, 0),
            Block(1.5f, 0.09f, cabin - 0.45f, paint.Lighter(0.12f), taper: 0.92f).At(0, 1.55f, middle - 0.1f),
            pillars.Paired().DownTo(Detail.Play),
            Box(1.9f, 0.16f, 0.18f, Steel.Darker(0.15f)).At(0, 0.42f, 2.03f).Around(2),
            Panel(0.8f, 0.18f, Ink).At(0, 0.65f, 2.006f) + Panel(0.28f, 0.18f, Cream).At(0.65f, 0.66f, 2.006f).Paired(),
            Panel(0.3f, 0.14f, Red).Turned(yaw: 180).At(0.65f, 0.72f, -2.006f).Paired(),
            pickup ? Tile(1.55f, 1.25f, paint.Darker(0.55f)).At(0, 1.027f, -1.18f) : [],
        ];
    }
}
