namespace Content;

/// <summary>Colouring shapes.</summary>
public static class ShapePainting
{
    public static Shape Painted(this Shape shape, Func<Facet, Color> paint) =>
        shape.Changed(facet => facet with { Color = paint(facet) });

    /// <summary>Makes each facet a little lighter or darker than its neighbours.</summary>
    public static Shape Mottled(this Shape shape, float amount = 0.06f, int seed = 0) =>
        shape.Painted(facet => facet.Color.Shifted(amount * Dice.At(facet.Center, seed)));

    /// <summary>Tints whatever looks upwards: moss, dust or sunlight.</summary>
    public static Shape Topped(this Shape shape, Color color, float amount = 1) =>
        shape.Painted(facet => facet.Color.Mixed(color, amount * Math.Clamp(facet.Normal.Y * 2.5f - 1, 0, 1)));

    /// <summary>Keeps thin upright sheets, such as blades of grass, from going dark on the side away from the sun.</summary>
    public static Shape LitFromAbove(this Shape shape) => shape.Changed(facet => facet with { IsLitFromAbove = true });

    /// <summary>At 1 the shape shows its full colour whatever the light.</summary>
    public static Shape Glowing(this Shape shape, float amount = 1) => shape.Changed(facet => facet with { Glow = amount });
}
