/*
 * Checks how the camera maps between world and screen, and how other components move a camera,
 * against positions worked out by hand. The tests take a Studio, whose camera stands at z -10
 * looking along +Z, set it up, run frames where motion is in question, and compare. `studio.View`
 * builds the draw list on each read, so it is read after the setup.
 */
namespace Platform.Tests;

public sealed class CameraTests
{
    [Fact]
    public void ScreenPointsStartAtTheLowerLeftAndDepthIsNegativeBehind()
    {
        using var studio = new Studio();
        studio.Camera.FieldOfView = 90f;

        // At 90 degrees, half the 720-pixel height covers 10 units at depth 10, so a unit is 36
        // pixels, counted from the middle at (640, 360).
        Studio.AssertNear(new Vector3(640f + 36f, 360f + 72f, 10f), studio.Camera.ToScreen(new Vector3(1f, 2f, 0f)));
        Assert.True(studio.Camera.ToScreen(new Vector3(0f, 0f, -11f)).Z < 0f);
        // This point has depth 0, where a plain perspective divide would give infinity.
        Assert.True(float.IsFinite(studio.Camera.ToScreen(new Vector3(1f, 0f, -10f)).X));
    }

    [Theory]
    [InlineData(0f, 0f, 1280f, 720f)]
    [InlineData(900f, 100f, 1024f, 768f)]
    [InlineData(2520f, 1080f, 2520f, 1080f)]
    public void RaysProjectionAndThePictureAgree(float x, float y, float width, float height)
    {
        using var studio = new Studio();
        Screen.Size = new Vector2(width, height);
        studio.Camera.Object.Rotation = Quaternion.FromEuler(40f, -70f, 10f);

        var point = studio.Camera.RayThroughScreen(new Vector2(x, y)).At(25f);
        var clip = Vector4.Transform(point, studio.View.ViewProjection);

        Studio.AssertNear(new Vector3(x, y, 0f), studio.Camera.ToScreen(point) with { Z = 0f }, within: 0.05f);
        // Clip space runs from -1 to 1, so x 900 of 1024 becomes 0.758.
        Studio.AssertNear(new Vector3(x / width * 2f - 1f, y / height * 2f - 1f, 0f), new Vector3(clip.AsVector2() / clip.W, 0f));
    }

    [Fact]
    public void TheDirectorStartsOnTheLeaderAndBlendsToTheNextEvenWhilePaused()
    {
        using var studio = new Studio();
        var eye = studio.Camera.Object;
        eye.Add(new CameraDirector { BlendSeconds = 1f });
        var follower = Studio.Add(new VirtualCamera { Priority = 10 }, new Vector3(2f, 0f, 0f));
        var death = Studio.Add(new VirtualCamera { Priority = 1, FieldOfView = 30f }, new Vector3(6f, 0f, 0f));

        studio.Run(0.01f, frames: 1);
        Studio.AssertNear(follower.Object.Position, eye.Position);

        (follower.Priority, death.Priority, Time.Scale) = (1, 10, 0f);
        // Half of the one-second blend from x 2 to x 6 gives 4; as the time scale is 0, the blend
        // must run on real time.
        studio.Run(0.5f, frames: 10);
        Studio.AssertNear(new Vector3(4f, 0f, 0f), eye.Position);
        studio.Run(0.6f, frames: 10);
        Studio.AssertNear(death.Object.Position, eye.Position);
        Assert.Equal(30f, studio.Camera.FieldOfView);
    }

    [Fact]
    public void AnOrbitCameraStaysBeforeAWallAndBacksOutOnceItIsGone()
    {
        using var studio = new Studio();
        var target = SceneObject.Create("Target");
        target.Rotation = Quaternion.FromYaw(90f);
        var orbit = Studio.Add(
            new VirtualCamera { Target = target, TurnsWithTarget = true, Offset = new Vector3(0f, 0f, -6f), ObstacleLayers = 1 });
        studio.Run(0.1f, frames: 2);
        // The target's yaw of 90 degrees turns the offset (0, 0, -6) into (-6, 0, 0).
        Studio.AssertNear(new Vector3(-6f, 0f, 0f), orbit.Object.Position);

        var wall = Studio.Add(new BoxCollider { Size = new Vector3(2f, 9f, 9f) }, new Vector3(-4f, 0f, 0f));
        studio.Run(0.02f, frames: 1);
        // The wall spans x -5 to -3, and a single frame must bring the camera in front of the face
        // nearer the target.
        Studio.AssertNear(new Vector3(-3f + orbit.ObstacleClearance, 0f, 0f), orbit.Object.Position, within: 0.02f);

        wall.Object.Destroy();
        studio.Run(0.1f, frames: 5);
        // The way back is gradual: 0.1 s after the wall goes, the camera is still short of -6.
        Assert.InRange(orbit.Object.Position.X, -5f, -3f);
        studio.Run(3f, frames: 60);
        Studio.AssertNear(new Vector3(-6f, 0f, 0f), orbit.Object.Position);
    }
}
