/*
 * Turns a particle and its age into a sprite in the world: first the flight, then size and colour
 * from the emitter's lists, then the half-width and half-height vectors, which the facing finally
 * lays flat or stretches. It keeps no state; ParticleStream calls it for each living particle at
 * each draw, so the age stays below the lifetime.
 */
namespace Platform;

/// <summary>Works out how a particle looks at some age.</summary>
internal static class ParticleSprite
{
    public static PlacedSprite Of(ParticleEmitter emitter, in Particle particle, float age, in Pose place, Color light)
    {
        var space = emitter.IsLocal ? place : Pose.Identity;
        // A local particle flies in the emitter's space, so world down is turned into that space
        // and the scale follows with the pose; otherwise the scale must go in here.
        var down = emitter.IsLocal ? Quaternion.Conjugate(place.Rotation).Rotate(-Vector3.Up) : -Vector3.Up * place.Scale;
        var flight = particle.FlightAt(age, down * emitter.Gravity, emitter.Drag);
        var centre = space.TransformPoint(flight.Position);

        var progress = age / particle.Lifetime;
        var (sizeBefore, sizeAfter, sizeShare) = Between(emitter.SizeOverLife, progress);
        var (colorBefore, colorAfter, colorShare) = Between(emitter.ColorOverLife, progress);
        var half = particle.Size * float.Lerp(sizeBefore, sizeAfter, sizeShare) * space.Scale / 2f;
        var tint = Color.Lerp(colorBefore, colorAfter, colorShare).Shade(particle.Shade) * light;

        var turn = MathF.SinCos(particle.Angle + particle.Spin * age);
        var (right, up) = (new Vector2(turn.Cos, turn.Sin) * half, new Vector2(-turn.Sin, turn.Cos) * half);
        var order =
            emitter.IsAdditive ? SpriteOrder.Glow : emitter.Facing == ParticleFacing.Ground ? SpriteOrder.Decal : SpriteOrder.Cloud;
        var sprite = new PlacedSprite(
            emitter.Texture, order, emitter.Object.Layer, SpriteFacing.Camera, centre, new Vector3(right, 0f), new Vector3(up, 0f),
                tint);

        if (emitter.Facing == ParticleFacing.Ground)
            return sprite with { Facing = SpriteFacing.Fixed, Right = right.AtHeight(0f), Up = up.AtHeight(0f) };
        if (emitter.Facing == ParticleFacing.Camera)
            return sprite;

        // Stretching never reaches back beyond the place of birth.
        var velocity = space.Rotation.Rotate(flight.Velocity) * space.Scale;
        // At speed 10 with a stretch of 0.2, a particle aged 0.05 trails 0.5, not 2.
        var halfTrail = (velocity * Math.Min(emitter.Stretch, age) + velocity.Normalized() * emitter.Tail * place.Scale) / 2f;
        // Moving the centre back by half the trail keeps the front edge half a size ahead of the
        // particle.
        return sprite with
        {
            Facing = SpriteFacing.AroundUp,
            Centre = centre - halfTrail,
            Up = halfTrail + velocity.Normalized() * half
        };
    }

    static (T Before, T After, float Share) Between<T>(T[] keys, float progress)
    {
        // Three keys at progress 0.75 give 1.5, halfway between the last two. A single key gives 0
        // and serves as both ends; an empty list would fail.
        var position = progress * (keys.Length - 1);
        var index = (int)position;
        return (keys[index], keys[Math.Min(index + 1, keys.Length - 1)], position - index);
    }
}
