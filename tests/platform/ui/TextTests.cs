/*
 * Checks how labels break, shrink, colour and place their text, by counting and measuring the
 * glyph quads from Paint and by reading the label's own TextSize and Overflows. A space gives no
 * quad, so the counts are of visible characters. Size and overflow can be read straight after a
 * change, but a box that fits itself to its text needs a frame first.
 */
namespace Platform.Tests.Interface;

public sealed class TextTests : Stage
{
    /// <summary>
    /// In the last case three characters fit, but the comma would then open the second line, so the
    /// third character moves down with it and the lines hold 2, 3 and 1.
    /// </summary>
    [Theory]
    [InlineData("ab cd\nefg", 1000, new[] { 4, 3 })]
    [InlineData("mmmm mm mmmm", 105, new[] { 4, 2, 4 })]
    [InlineData("一二三四五六七", 65, new[] { 3, 3, 1 })]
    [InlineData("一二三，四五", 65, new[] { 2, 3, 1 })]
    public void LinesBreakAtSpacesAndBetweenChineseCharactersButNeverBeforeAComma(string text, float width, int[] lettersInEachLine)
    {
        var label = Box(Root, width: width, height: 300).Add(new Label { Text = text, FontSize = 20, Alignment = Anchor.TopLeft });

        // The box's top is at 360 + 150 = 510 and the lines are 25 apart, so the height of a
        // quad's middle gives the number of its line.
        var lines = Paint().CountBy(quad => (int)((510 - (quad.A.Position.Y + quad.C.Position.Y) / 2) / 25));

        Assert.Equal(lettersInEachLine, lines.Select(line => line.Value));
        Assert.False(label.Overflows);
    }

    [Fact]
    public void TextShrinksToFitRatherThanCutAWordAndSaysWhenItCannot()
    {
        var label = Box(Root, width: 100, height: 200).Add(new Label { Text = "Quartermaster", FontSize = 40, LeastFontSize = 8 });
        Assert.InRange(label.TextSize.X, 90, 100);
        Assert.InRange(label.TextSize.Y, 8, 20);

        (label.LeastFontSize, label.Wraps) = (30, false);
        Assert.True(label.Overflows);

        label.Fit = TextFit.Width;
        Frame();
        Assert.False(label.Overflows);
        Assert.Equal(40, label.TextSize.Y);
    }

    [Fact]
    public void OnlyARichLabelReadsColourTagsAndAnUnknownTagIsText()
    {
        const string Text = "a<color=#ff0000>b</color><c>";
        var rich = Box(Root).Add(new RichLabel { Text = Text, Wraps = false, Color = Color.Green.WithAlpha(0.5f) });
        // The tag's red takes on the label's opacity of 0.5, and the three characters of the
        // unknown tag are painted as text.
        Assert.Equal([rich.Color, Color.Red.WithAlpha(0.5f), rich.Color, rich.Color, rich.Color], Paint().Select(quad => quad.Color));

        rich.Enabled = false;
        rich.Object.Add(new Label { Text = Text, Wraps = false });
        Assert.Equal(Text.Length, Paint().Length);
    }

    [Fact]
    public void GlyphsLiePixelForPixelOnTheScreenAtEveryWindowSizeWithoutFillingMemory()
    {
        // The fractions put the box off the pixel grid, so glyphs land on whole pixels only if
        // they are moved there.
        Box(Root, 0.3f, 0.4f, width: 900).Add(new Label { Text = "Sharp 锐利 123", FontSize = 60, Outline = 0.1f });
        var pages = new HashSet<Texture>();

        for (var height = 400; height < 1500; height += 13)
        {
            Push(InputEvent.Resize(new Vector2(height * 2, height)));
            Assert.All(Paint(), quad =>
            {
                pages.Add(quad.Texture!);
                // The part of the page that a glyph covers, in texels, must equal its size on the
                // screen in pixels.
                AssertNear(Vector2.Abs(quad.C.Uv - quad.A.Uv) * quad.Texture!.Width, quad.C.Position - quad.A.Position);
                Assert.Equal(Vector2.Round(quad.A.Position), quad.A.Position);
            });
        }

        Assert.InRange(pages.Count, 1, 4);
    }

    [Fact]
    public void AFontWhoseFamiliesAreMissingStillDrawsWithTheMachinesOwn()
    {
        var json = """{ "Name": "num", "EvenDigits": true, "Families": [{ "Name": "Nowhere" }] }"""u8;
        var font = Asset.FromBytes<Font>("num", json.ToArray());
        var label = Box(Root, width: 500).Add(new RichLabel { Font = font, Text = "111" });
        var ones = label.TextSize;
        label.Text = "808";

        Assert.Equal(ones, label.TextSize);
        Assert.True(font.CanDraw('A') && font.CanDraw('城'));
        Assert.False(font.CanDraw(0x10FFFD));
    }
}
