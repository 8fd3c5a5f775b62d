using Tools;

namespace EscapeLab.Tests;

/// <summary>Steers the lab's player with the mouse, as the bots do.</summary>
internal static class Steering
{
    const float DegreesPerPixel = 0.15f;
    const float MostInAFrame = 20f;

    /// <summary>Turns the player's view towards a point, give or take <paramref name="offDegrees"/>, by at most a few degrees a frame.</summary>
    public static void LookTowards(this GameRun run, SceneObject player, Vector3 point, float offDegrees = 0f)
    {
        var way = point - player.Position;
        var turn = (float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)) + offDegrees - player.Rotation.Yaw + 540f) % 360f - 180f;
        run.Hands.MoveBy(new Vector2(Math.Clamp(turn, -MostInAFrame, MostInAFrame) / DegreesPerPixel, 0));
    }
}
