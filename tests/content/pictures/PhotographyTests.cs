/*
 * Dioramas are rendered to PNG, decoded again and judged by single pixels. One test checks the
 * framing of a fitted shot, the other the directions of the x axis and of the sunlight.
 */
using SkiaSharp;
using static Content.Shapes;

namespace Content.Tests;

public sealed class PhotographyTests
{
    [Fact]
    public void A_fitted_shot_fills_the_picture_up_to_its_margin_and_leaves_the_rest_clear()
    {
        // The box lies far from the origin and is much wider than high, so the shot has to find
        // it, and its width decides the fit.
        var diorama = new Diorama().Add(Box(6, 1, 1, Palette.Red), at: new(30, 4, -9));

        using var picture = SKBitmap.Decode(diorama.ToPng(new Shot(100, 100) { Margin = 0.1f }));

        // These are the columns with anything drawn in them. A margin of 0.1 on 100 pixels leaves
        // about 10 free on each side, so they run from about 10 to 89.
        var covered = Enumerable.Range(0, 100).Where(x => Enumerable.Range(0, 100).Any(y => picture.GetPixel(x, y).Alpha > 0)).ToList();
        Assert.InRange(covered[0], 9, 11);
        Assert.InRange(covered[^1], 88, 90);
    }

    [Fact]
    public void A_view_shows_plus_x_on_the_right_and_a_shadow_on_the_side_away_from_the_sun()
    {
        var diorama = new Diorama().Add(Tile(200, 200, Palette.White) + Block(2, 4, 2, Palette.Red).At(4, 0, 0));
        var fromTheEast = Weather.Morning with { SunYaw = -90, SunPitch = 30 };
        var shot = Shot.View(new(0, 20, -8), Vector3.Zero, fromTheEast) with { Width = 100, Height = 100 };

        using var picture = SKBitmap.Decode(diorama.ToPng(shot));

        // Pixel (50, 50) shows the origin, at which the view looks. The red block stands to its
        // right and the sun beyond that, so the shadow falls across the origin, while (50, 90)
        // shows open ground.
        Assert.True(picture.GetPixel(78, 48) is var block && block.Red > 2 * block.Green);
        Assert.True(picture.GetPixel(50, 50).Red < picture.GetPixel(50, 90).Red - 30);
    }
}
