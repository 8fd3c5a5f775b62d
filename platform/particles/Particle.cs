/*
 * Draws a particle's traits once at birth and later computes its flight from them and its age,
 * with no stepped state. Emit gets a start and direction from Launch in the emitter's space and
 * carries both through the given pose. The dice are seeded per particle, so the order of the draws
 * decides which trait gets which number.
 */
namespace Platform;

/// <summary>One particle as it was born; where it is at any later time follows from this alone.</summary>
internal readonly record struct Particle(
    double Birth, float Lifetime, Vector3 Origin, Vector3 Velocity, float Size, float Angle, float Spin, float Shade)
{
    /// <param name="place">The emitter in the space in which the particle lives.</param>
    public static Particle Emit(ParticleEmitter emitter, in Pose place, double birth, ParticleDice dice)
    {
        // Passed by reference so that the draws below go on from Launch's; a copy would repeat its
        // numbers.
        var (offset, direction) = Launch(emitter, ref dice);
        return new Particle(
            birth,
            dice.Within(emitter.Lifetime),
            place.TransformPoint(offset),
            place.Rotation.Rotate(direction) * (dice.Within(emitter.Speed) * place.Scale),
            dice.Within(emitter.Size) * place.Scale,
            Angle: emitter.Spin == 0f ? 0f : dice.Next() * MathF.Tau,
            Spin: float.DegreesToRadians(emitter.Spin) * (2f * dice.Next() - 1f),
            Shade: 1f - emitter.Mottle * dice.Next());
    }

    /// <summary>Solved rather than stepped, so that the flight is the same at any frame rate.</summary>
    public (Vector3 Position, Vector3 Velocity) FlightAt(float age, Vector3 gravity, float drag)
    {
        // Below this the drag formula would divide by almost nothing, so the plain parabola is
        // used.
        const float NoDrag = 1e-2f;
        if (drag < NoDrag)
            return (Origin + (Velocity + gravity * (age / 2f)) * age, Velocity + gravity * age);

        // Speed decays towards this velocity. From rest with gravity -10 and drag 1, after one
        // second left is about 0.37, the speed -6.3 and the drop 3.7.
        var terminal = gravity / drag;
        var left = MathF.Exp(-drag * age);
        return (Origin + terminal * age + (Velocity - terminal) * ((1f - left) / drag), terminal + (Velocity - terminal) * left);
    }

    static (Vector3 Offset, Vector3 Direction) Launch(ParticleEmitter emitter, ref ParticleDice dice)
    {
        var (sine, cosine) = MathF.SinCos(dice.Next() * MathF.Tau);
        var level = new Vector3(cosine, 0f, sine);
        var spread = float.DegreesToRadians(emitter.Spread);
        var tilt = spread * MathF.Sqrt(dice.Next());
        // The square root spreads births evenly over a disc: a draw of 0.25 gives half the radius,
        // which encloses a quarter of the area.
        var reach = emitter.Radius * MathF.Sqrt(dice.Next());
        var height = 2f * dice.Next() - 1f;

        static Vector3 Leaning(Vector3 axis, Vector3 towards, float angle) => axis * MathF.Cos(angle) + towards * MathF.Sin(angle);
        var across = new Vector3(cosine, sine, 0f);
        // The level part shrinks to keep the length at 1: at height 0.6 it is 0.8.
        var anyWay = (level * MathF.Sqrt(1f - height * height)).WithY(height);
        return emitter.Shape switch
        {
            EmitterShape.Cone => (across * reach, Leaning(Vector3.Forward, across, tilt)),
            EmitterShape.Fountain => (level * reach, Leaning(Vector3.Up, level, tilt)),
            EmitterShape.Ring => (level * emitter.Radius, Leaning(level, Vector3.Up, tilt)),
            _ => (anyWay * reach, anyWay),
        };
    }
}
