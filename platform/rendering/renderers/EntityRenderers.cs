namespace Platform;

/// <summary>Gives an entity its <see cref="Renderer"/>, which a template shares with all its instances.</summary>
internal sealed class RendererBaker : Baker<Renderer>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(Renderer source) => Add(source);
}

/// <summary>Draws the entities that have a renderer, each with its own material values and bones.</summary>
internal static class EntityRenderers
{
    public static void Draw(World world, WorldShapes shapes)
    {
        foreach (var (entity, renderer, transform) in world.Query<Renderer, WorldTransform>())
        {
            var look = renderer.Ref.Look;
            if (world.TryGet<MaterialPropertyBaseColor>(entity, out var tint))
                look.Tint = tint.Value;
            if (world.TryGet<MaterialPropertyIsBlink>(entity, out var blink))
                look.Blink = blink.Value;
            renderer.Ref.DrawAt(shapes, transform.Ref.Matrix, look, world.SkeletonPoseOf(entity));
        }
    }
}
