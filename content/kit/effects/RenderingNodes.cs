namespace Content;

/// <summary>Writes cameras, lights and renderers; a further <c>With</c> of the same component sets any other field.</summary>
public static class RenderingNodes
{
    extension(Node node)
    {
        public Node WithModel(string path, bool castsShadow = true) =>
            node.With<ModelRenderer>(new { Model = path, CastsShadow = castsShadow });

        /// <summary>
        /// A picture in the node's x-y plane, lit like its surroundings; pitch the node by 90 degrees to lay it on the
        /// ground.
        /// </summary>
        public Node WithDecal(string texture, float size, Color? tint = null) =>
            node.With<QuadRenderer>(
                new { Texture = texture, Size = new Vector2(size), Tint = tint ?? Color.White, Blend = Blend.Transparent });

        /// <summary>The soft shine around a lamp or a treasure.</summary>
        public Node WithHalo(Color color, float size) => node.With<QuadRenderer>(
            new
            {
                Texture = EffectTextures.Glow, Size = new Vector2(size), Tint = color, Blend = Blend.Additive,
                FacesCamera = true
            });

        public Node WithPointLight(Color color, float intensity = 4f, float range = 8f) =>
            node.With<PointLight>(new { Color = color, Intensity = intensity, Range = range });

        /// <summary>The camera that <see cref="Camera.Main"/> finds.</summary>
        public Node WithMainCamera(float fieldOfView = 60f) =>
            node.Tagged(Camera.MainTag).With<Camera>(new { FieldOfView = fieldOfView });

        /// <summary>Draws one layer over the main camera's picture, so that what is held never pokes into a wall.</summary>
        public Node WithOverlayCamera(int layer, float fieldOfView = 55f) => node.With<Camera>(
            new
            {
                FieldOfView = fieldOfView, CullingMask = 1 << layer, ClearMode = ClearMode.DepthOnly, Order = 1, NearClip = 0.02f,
                FarClip = 10f
            });

        /// <summary>Puts the node at <paramref name="position"/> and turns it towards <paramref name="target"/>.</summary>
        public Node Looking(Vector3 position, Vector3 target) => node.At(position).Turned(Quaternion.Looking(target - position));
    }
}
