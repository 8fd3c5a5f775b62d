namespace Content;

/// <summary>
/// Ready-made particle effects, sized for a figure two units tall; scale the node for a larger one. Each is an emitter with
/// further emitters as its direct children, and aims along +z. A one-shot's own duration covers the whole effect.
/// </summary>
public static partial class Effects
{
    extension(Node effect)
    {
        /// <summary>Makes an effect wait for <see cref="ParticleEmitter.Play"/> instead of playing when it appears.</summary>
        public Node OnCue() => effect.WithEveryEmitter(new { AutoPlay = false });

        /// <summary>Sets fields of an effect's emitter and of those of its children.</summary>
        public Node WithEveryEmitter(object fields)
        {
            foreach (var part in effect.Children.Prepend(effect).Where(part => part.Has<ParticleEmitter>()))
                part.With<ParticleEmitter>(fields);
            return effect;
        }
    }

    public static Node Emitter(string name, string texture, object fields) =>
        new Node(name).With<ParticleEmitter>(new { Texture = texture }).With<ParticleEmitter>(fields);

    static Vector2 Between(float least, float most) => new(least, most);

    static Vector2 Exactly(float value) => new(value);

    static float[] Sizes(params float[] sizes) => sizes;

    static Color[] Colors(params Color[] colors) => colors;

    /// <summary>Holds a colour for the first half of a life and fades it out in the second.</summary>
    static Color[] Fading(Color color) => [color, color, color.WithAlpha(0f)];
}
