/*
 * Lays boxes out on a canvas of 1280 by 720 units and compares the results in screen pixels,
 * counted from the lower left. Tests that resize the window go through Push, which also runs a
 * frame; the rest call Frame once their boxes are built, so that stacks, grids and lists have
 * settled before they are measured.
 */
using Tools;

namespace Platform.Tests.Interface;

public sealed class LayoutTests : Stage
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: 640 by 480 gives 0.5 rather than
    /// 0.67, and 3360 by 1440 gives 2 rather than 2.63.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(640, 480, 0.5f)]
    [InlineData(3360, 1440, 2)]
    public void ACornerPieceKeepsItsCornerAndABarItsMarginsInAnyWindow(float width, float height, float scale)
    {
        var corner = Box(Root, -60, -60).Get<UiRect>();
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        // The anchors set below span the window's width, so a width of -40 means 20 units less at
        // each end.
        var bar = Box(Root, width: -40, height: 30).Get<UiRect>();
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 0));

        Push(InputEvent.Resize(new Vector2(width, height)));

        AssertNear(new Vector2(width, height) - new Vector2(10 * scale), corner.ScreenArea.Max);
        AssertNear(new Vector2(100 * scale), corner.ScreenArea.Size);
        AssertNear(new Vector2(20 * scale, 0), bar.ScreenArea.Min);
        AssertNear(new Vector2(width - 20 * scale, 30 * scale), bar.ScreenArea.Max);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectMovedToAScreenPointStaysThereAndSoDoesItsCopy(bool isShownWhileMoved)
    {
        Push(InputEvent.Resize(new Vector2(2560, 1440)));
        var card = Box(Root);
        card.Get<UiRect>().AnchorMin = card.Get<UiRect>().AnchorMax = Vector2.Zero;
        card.Active = isShownWhileMoved;

        card.Position = new Vector3(300, 200, 0);
        card.Active = true;
        var copy = card.Instantiate(Root);
        Frame();

        AssertNear(new Vector2(300, 200), Hands.PlaceOf(card));
        AssertNear(new Vector2(300, 200), Hands.PlaceOf(copy));
        // The window is at scale 2, so 300 by 200 pixels is held as 150 by 100 units from the
        // lower left anchor.
        AssertNear(new Vector2(150, 100), card.Get<UiRect>().AnchoredPosition);
    }

    [Fact]
    public void NestedStacksSettleInOneFrameAndSkipHiddenChildren()
    {
        var column = Box(Root, width: 400);
        column.Add(new StackLayout { Axis = UiAxis.Vertical, Spacing = 10, Padding = Edges.All(5), Alignment = Anchor.TopLeft })
            .FitsContent = true;
        var title = Box(column, height: 30);
        var row = Box(column, height: 50);
        row.Add(new StackLayout { Spacing = 20, FitsContent = true });
        var (first, template, second) = (Box(row, width: 40), Box(row), Box(row, width: 60));
        template.Active = false;

        Frame();

        // Padding, title, spacing, row and padding make 5 + 30 + 10 + 50 + 5 = 100. The hidden
        // template adds neither width nor spacing to the row, which is 40 + 20 + 60 wide.
        Assert.Equal(100, column.Get<UiRect>().Height);
        AssertNear(new Vector2(495, 390), Hands.PlaceOf(title));
        AssertNear(new Vector2(465, 340), Hands.PlaceOf(first));
        AssertNear(new Vector2(535, 340), Hands.PlaceOf(second));
    }

    [Fact]
    public void ASqueezingRowOverlapsItsCardsRatherThanSpill()
    {
        var row = Box(Root, width: 300);
        row.Add(new StackLayout { Spacing = 10, Squeezes = true });
        var cards = Enumerable.Range(0, 5).Select(_ => Box(row).Get<UiRect>()).ToList();

        Frame();

        // Side by side the cards would need 540 units, so each starts (300 - 100) / 4 = 50 after
        // the one before, and the fifth ends at the row's right edge, 790.
        Assert.Equal([490, 540, 590, 640, 690], cards.Select(card => card.ScreenArea.Min.X));
    }

    [Fact]
    public void AListScrollsItsGridWithinItsEndsAndHidesWhatIsOutOfView()
    {
        var list = Box(Root, width: 210, height: 200);
        var content = Box(list, width: 210);
        list.Add<Clipping>();
        list.Add(new ScrollList { Content = content.Get<UiRect>() });
        content.Add(new GridLayout { Spacing = new Vector2(10), FitsContent = true });
        var cells = Enumerable.Range(0, 7).Select(_ => Box(content, width: 1)).ToList();
        var clicks = 0;
        foreach (var cell in cells)
        {
            cell.Add<Image>();
            cell.Add<Button>().Clicked += () => clicks++;
        }
        Frame();
        // The grid gives its cells 100 units whatever their own width, so two columns fit and cell
        // 3 lies at 535 + 110 + 50 across and 460 - 110 - 50 up.
        AssertNear(new Vector2(695, 300), Hands.PlaceOf(cells[3]));
        Assert.False(Hands.CanReach(cells[6]));
        Assert.Equal(4, Paint().Length);
        Assert.All(Paint(), quad => Assert.Equal(new Vector4(535, 260, 745, 460), quad.Clip));

        Hands.Drag(Hands.PlaceOf(cells[2]), Hands.PlaceOf(cells[2]) + new Vector2(0, 30));
        AssertNear(new Vector2(695, 330), Hands.PlaceOf(cells[3]));
        Assert.Equal(0, clicks);

        Hands.Scroll(-50);
        // Seven cells make four rows, 430 high in a view of 200, so the scroll stops at 230 and
        // lifts the last cell from 80 to 310.
        AssertNear(new Vector2(585, 310), Hands.PlaceOf(cells[6]));
        Hands.Click(cells[6]);
        Assert.Equal(1, clicks);
    }
}
