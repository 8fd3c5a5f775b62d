namespace Platform;

/// <summary>Where particles are born and which way they fly, in the emitter's space.</summary>
public enum EmitterShape
{
    /// <summary>From a disc, along +z and up to the spread away from it.</summary>
    Cone,

    /// <summary>As a cone, along +y.</summary>
    Fountain,

    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From the rim of a level circle, outwards and up to the spread above it.</summary>
    Ring,
}

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Its top points along its flight, and speed stretches it.</summary>
    Flight,

    /// <summary>It lies level, as a ring on the ground does.</summary>
    Ground,
}

/// <summary>
/// Throws out flat pictures that fly, grow and fade. A pair of numbers is the range from which each particle draws its own,
/// and a list runs evenly over a particle's life. The object's scale scales the whole effect.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable, IChecksData
{
    ParticleStream? stream;

    /// <summary>Plays whenever it is switched on.</summary>
    public bool AutoPlay = true;
    public bool Loops;

    /// <summary>Seconds of emitting, or of one round when it loops.</summary>
    public float Duration = 1f;
    public float Delay;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst;

    /// <summary>Particles a second.</summary>
    public float Rate;

    public EmitterShape Shape;
    public float Radius;

    /// <summary>In degrees.</summary>
    public float Spread = 20f;

    /// <summary>Particles move with the emitter instead of staying behind in the world.</summary>
    public bool IsLocal;

    public Vector2 Lifetime = Vector2.One;
    public Vector2 Speed;

    /// <summary>Downward acceleration; below zero, particles rise.</summary>
    public float Gravity;

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag;

    public Vector2 Size = Vector2.One;
    public float[] SizeOverLife = [1f];
    public Color[] ColorOverLife = [Color.White];

    /// <summary>Each particle is darker by up to this share.</summary>
    public float Mottle;

    /// <summary>Each particle starts at any angle and turns by up to this many degrees a second; at 0 all stay upright.</summary>
    public float Spin;

    public Texture? Texture;
    public ParticleFacing Facing;

    /// <summary>The seconds of flight that a particle facing its flight trails behind it.</summary>
    public float Stretch;

    /// <summary>A further length that it trails whatever its speed.</summary>
    public float Tail;
    public bool IsAdditive;

    /// <summary>Takes the light of its surroundings, as smoke does and fire does not.</summary>
    public bool IsLit;

    /// <summary>Whether it is emitting, or any of its particles may still be alive.</summary>
    public bool IsPlaying => stream?.IsPlaying ?? false;

    ParticleStream Stream => stream ??= new ParticleStream(this);

    /// <summary>Plays this emitter and all below it: a one-shot starts afresh and a running loop runs on.</summary>
    public void Play() => ForAllBelow(Object, static emitter => emitter.Stream.Play());

    /// <summary>Stops this emitter and all below it; the particles in the air live out their lives.</summary>
    public void Stop() => ForAllBelow(Object, static emitter => emitter.stream?.Stop());

    string? IChecksData.FindProblem() =>
        Duration <= 0f ? "Duration must be above zero"
        : SizeOverLife is [] || ColorOverLife is [] ? "SizeOverLife and ColorOverLife each need a value"
        : null;

    protected override void OnEnable()
    {
        DrawRegistry.Current.Drawables.Add(this);
        if (AutoPlay)
            Stream.Play();
    }

    protected override void OnDisable()
    {
        DrawRegistry.Current.Drawables.Remove(this);
        stream?.Clear();
    }

    void IDrawable.Draw(WorldShapes shapes) => stream?.Draw(shapes, Object.WorldPose);

    static void ForAllBelow(SceneObject top, Action<ParticleEmitter> action)
    {
        if (top.GetOrNull<ParticleEmitter>() is { IsRunning: true } emitter)
            action(emitter);
        for (var i = 0; i < top.Children.Count; i++)
            ForAllBelow(top.Children[i], action);
    }
}

/// <summary>Gives each entity an emitter of its own, which follows it about.</summary>
internal sealed class ParticleEmitterBaker : Baker<ParticleEmitter>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(ParticleEmitter source) => AddCompanion(source);
}
