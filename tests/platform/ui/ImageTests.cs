/*
 * Draws images on the stage's canvas and checks the quads that come back: their size, texture
 * coordinates, colour and order. Each test builds its boxes, takes the quads from Paint and reads
 * corner A as the lower left and C as the upper right. Screen positions grow upwards while texture
 * coordinates grow downwards, so v falls from A to C.
 */
using CsCheck;

namespace Platform.Tests.Interface;

public sealed class ImageTests : Stage
{
    static readonly Sprite Framed = new(new Texture(40, 40), new Edges(Left: 10, Bottom: 4, Right: 10, Top: 16));

    /// <summary>
    /// At a width of 10 the side borders would need 10 + 10 = 20, so the border is halved and the
    /// 10 by 16 corner becomes 5 by 8. Its part of the texture stays the same: u starts at 30 / 40
    /// and v at 16 / 40.
    /// </summary>
    [Theory]
    [InlineData(200, 10, 16)]
    [InlineData(10, 5, 8)]
    public void ANineSliceKeepsItsCornersUnlessThereIsNoRoomForThem(float width, float cornerWidth, float cornerHeight)
    {
        Box(Root, width: width).Add(new Image { Sprite = Framed });

        var quads = Paint();

        var topRight = quads[^1];
        AssertNear(new Vector2(cornerWidth, cornerHeight), topRight.C.Position - topRight.A.Position);
        AssertNear(new Vector2(0.75f, 0.4f), topRight.A.Uv);
        AssertNear(new Vector2(1, 0), topRight.C.Uv);
        Assert.Equal(width * 100, quads.Sum(AreaOf), 0.1f);
    }

    [Fact]
    public void AFillCoversExactlyThePointsThatItsAmountHasReached()
    {
        var image = Box(Root, width: 160, height: 100).Add(new Image { Sprite = Framed });
        var coordinate = Gen.Float[-0.49f, 0.49f];

        Gen.Select(Gen.Enum<FillMode>(), Gen.Float[0, 1], coordinate, coordinate).Sample((mode, amount, x, y) =>
        {
            Host.MakeCurrent();
            (image.FillMode, image.FillAmount) = (mode, amount);
            var offset = new Vector2(160 * x, 100 * y);
            // Turns clockwise from straight up: a point due right gives 0.25, and one due left
            // gives -0.25, which wraps to 0.75.
            var turn = (float.Atan2Pi(offset.X, offset.Y) / 2 + 1) % 1;
            var reachedAt = mode switch
            {
                FillMode.Rightward => x + 0.5f,
                FillMode.Upward => y + 0.5f,
                FillMode.Clockwise => turn,
                _ => 1 - turn,
            };
            // Points close to the fill's edge, or to the upright line where the turn jumps from 1
            // to 0, pass either way.
            var isOnAnEdge = MathF.Abs(reachedAt - amount) < 0.01f || MathF.Abs(offset.X) < 1;
            return isOnAnEdge || Paint().Any(quad => Covers(quad, Screen.Size / 2 + offset)) == reachedAt < amount;
        }, iter: 2000, threads: 1);
    }

    [Fact]
    public void PicturesKeepTheirShapeWhenAskedAndAnOverrideComesFirst()
    {
        var wide = new Sprite(new Texture(200, 100));
        var image = Box(Root).Add(new Image { Fit = ImageFit.Contain });
        Assert.Empty(Paint());

        (image.Sprite, image.OverrideSprite) = (Framed, wide);
        var contained = Paint().Single();
        image.Fit = ImageFit.Cover;
        var covering = Paint().Single();

        Assert.Same(wide.Texture, contained.Texture);
        AssertNear(new Vector2(100, 50), contained.C.Position - contained.A.Position);
        // A square box shows half the width of a 2:1 picture and its full height.
        AssertNear(new Vector2(0.5f, -1), covering.C.Uv - covering.A.Uv);
    }

    [Fact]
    public void CanvasesPaintInTheirOrderAndOpacitiesMultiply()
    {
        var nested = NewCanvas(3);
        nested.SetParent(Root);
        nested.Add(new Image { Color = Color.Red });
        var faded = NewCanvas(1);
        faded.Add(new GroupOpacity { Alpha = 0.5f });
        Box(faded).Add(new GroupOpacity { Alpha = 0.5f }).Object.Add(new Image { Color = Color.Green });
        Box(Root).Add<Image>();

        Assert.Equal([Color.White, Color.Green.WithAlpha(0.25f), Color.Red], Paint().Select(quad => quad.Color));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float AreaOf(UiQuad quad) => Cross(quad.C.Position - quad.A.Position, quad.D.Position - quad.B.Position) / 2;

    static bool Covers(UiQuad quad, Vector2 point)
    {
        Vector2[] corners = [quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position];
        // A quad shrunk to a single point would pass the side tests for any point, so quads
        // without area are ruled out first.
        return AreaOf(quad) > 0.01f
            && corners.Select((from, i) => Cross(corners[(i + 1) % 4] - from, point - from)).All(side => side >= -0.01f);
    }
}
