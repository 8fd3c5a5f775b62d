/*
 * Checks drawing and input on the probe's still life, and the game's own refusals to start, each
 * in a separate program. Start hands over the probe once its scene is drawn; the tests then read
 * pixels, with y counted upwards, or wait for the lines that the probe prints. Pixel positions
 * follow from the camera's right angle of view: half the window's height, divided by the distance
 * ahead, gives the pixels to one unit.
 */
using Tools;

namespace Desktop.Tests;

public sealed class WindowTests
{
    [Fact]
    public void TheWorldIsDrawnTheRightWayRoundWithBonesShadowsAndAnOverlayCamera()
    {
        using var game = Start(out var shot);

        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        AssertAlike(Probe.Sky, shot[640, 700]);
        // The pillar's near face is 8 ahead of the eye: 360 / 8 = 45 pixels to the unit, at x = 4.
        AssertAlike(Probe.Pillar, shot[640 + 4 * 45, 360]);
        AssertAlike(Probe.Limb, shot[640 - 6 * 38, 360]);
        // At rest the limb would cover these pixels, so one left here means that its bone did not
        // move it.
        Assert.Equal(0.0, Enumerable.Range(620, 40).Count(x => Screenshot.AreAlike(Probe.Limb, shot[x, 360])));

        // What the overlay camera sees lies under the ground, and shows all the same.
        AssertAlike(Probe.Held, shot[640, 360 - 10 * 24]);

        // The sun shines along +x, so the pillar's shadow lies to its right.
        var (shaded, sunlit) = (shot[640 + 7 * 36, 360 - 2 * 36], shot[640 + 12 * 36, 360 - 2 * 36]);
        Assert.True(shaded.G < 0.8f * sunlit.G, $"{shaded} is not darker than {sunlit}");

        // The pillar's slanting top edge is smoothed: some pixels are part pillar, part sky.
        Assert.Contains(Enumerable.Range(735, 35)
            .SelectMany(x => Enumerable.Range(420, 32).Select(y => shot[x, y])), pixel => pixel.R is > 0.2f and < 0.8f);
    }

    [Fact]
    public void RealDevicesReachTheGameAlsoAfterAResizeAndTheWindowClosesCleanly()
    {
        using var game = Start(out _);

        game.Click(120, 60);
        // The button tints the pillar, so this colour shows that the click arrived.
        game.WaitForPicture(shot => shot.ShareOf(Probe.Pressed) > 0.005);

        game.Press("Left");
        game.WaitForLine("pressed LeftArrow");
        game.WaitForLine("released LeftArrow");

        game.Resize(900, 900);
        // The scale has grown with the height: 450 / 8 is about 56 pixels to the unit.
        game.WaitForPicture(shot => shot.Height == 900 && Screenshot.AreAlike(Probe.Pressed, shot[450 + 4 * 56, 450]));
        // A height of 800 lies beyond the old window's 720, so only the new size can hold this
        // point.
        game.Click(700, 800);
        game.WaitForLine("clicked <700, 800> of <900, 900>");

        // Captured, the pointer can go on for further than the window is wide.
        game.Press("c");
        game.WaitForLine("released C");
        game.WaitForLine("captured");
        for (var looks = 1; looks <= 4; looks++)
        {
            game.MoveBy(300, 20);
            // Each look is awaited before the next move, as two moves within one frame could be
            // printed as one sum.
            game.Program.WaitUntil(() => game.Program.Lines.Count(line => line == "looked <300, 20>") == looks, "the look");
        }
        Assert.Equal(4, game.Program.Lines.Count(line => line.StartsWith("looked")));

        // The probe exits with its count of errors, so 0 also means that it recorded none.
        Assert.Equal(0, game.Close());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":31999")]
    public void WithoutADisplayItSaysSoInOneLineAndFails(string? display) =>
        AssertRefused("needs a display", new() { ["DISPLAY"] = display });

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "2.1")]
    public void WithoutOpenGl33ItSaysSoInOneLineAndFails(bool hasOpenGl, string? version)
    {
        using var display = new VirtualDisplay(640, 480, hasOpenGl);
        AssertRefused("needs OpenGL 3.3", new() { ["DISPLAY"] = display.Name, ["MESA_GL_VERSION_OVERRIDE"] = version });
    }

    static WindowedGame Start(out Screenshot first)
    {
        var game = new WindowedGame(Probe.Assembly);
        try
        {
            game.WaitForPicture(shot => shot.ShareOf(Color.Black) < 0.01);
            first = game.Capture();
            return game;
        }
        catch
        {
            // When the wait fails the caller has no game to dispose, so it is closed here;
            // otherwise the caller owns it.
            game.Dispose();
            throw;
        }
    }

    static void AssertRefused(string reason, Dictionary<string, string?> environment)
    {
        using var program = new ChildProgram(Repository.GameProgram, [], environment);
        Assert.Equal(GameWindow.UnavailableExitCode, program.WaitForExit());
        Assert.Contains(reason, Assert.Single(program.Lines));
    }

    static void AssertAlike(Color expected, Color actual) =>
        Assert.True(Screenshot.AreAlike(expected, actual), $"expected {expected}, saw {actual}");
}
