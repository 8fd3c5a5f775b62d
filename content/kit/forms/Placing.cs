namespace Content;

/// <summary>
/// Sizes and places the nodes of a form, in layout units. An offset from an edge counts inwards; from the middle it counts to the
/// right and upwards.
/// </summary>
public static class Placing
{
    extension(Node node)
    {
        public Node Sized(float width, float height) => node.With<UiRect>(new Sizing(new Vector2(width, height)));

        public Node Sized(float side) => node.Sized(side, side);

        /// <summary>Sets it, at the size it has so far, against a side or corner of its parent. Its pivot is its centre.</summary>
        public Node Place(Anchor anchor, float x = 0, float y = 0) =>
            node.Pin(anchor, Anchor.Centre, Inwards(anchor, x, y) + (new Vector2(0.5f) - anchor.Fractions()) * SizeOf(node));

        public Node Place(Anchor anchor, float x, float y, float width, float height) =>
            node.Sized(width, height).Place(anchor, x, y);

        /// <summary>Like <c>Place</c>, but with its pivot at the anchor, so that it grows away from there.</summary>
        public Node Hang(Anchor anchor, float x = 0, float y = 0) => node.Pin(anchor, anchor, Inwards(anchor, x, y));

        /// <summary>Centres it on a side or corner of its parent, half in and half out, as a badge sits.</summary>
        public Node Straddle(Anchor anchor, float x = 0, float y = 0) => node.Pin(anchor, Anchor.Centre, Inwards(anchor, x, y));

        /// <summary>Stretches it over its parent, less a margin.</summary>
        public Node Fill(float margin) => node.Fill(margin, margin, margin, margin);

        public Node Fill(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
            node.Between(Vector2.Zero, Vector2.One, new Edges(left, bottom, right, top));

        /// <summary>
        /// Stretches it along one side of its parent: <paramref name="offset"/> from that side, with a margin at each end.
        /// </summary>
        public Node Dock(Anchor side, float thickness, float offset = 0, float margin = 0)
        {
            var (at, far) = (side.Fractions(), -offset - thickness);
            return side switch
            {
                Anchor.Top => node.Between(new(0, 1), at with { X = 1 }, new Edges(margin, far, margin, offset)),
                Anchor.Bottom => node.Between(new(0, 0), at with { X = 1 }, new Edges(margin, offset, margin, far)),
                Anchor.Left => node.Between(new(0, 0), at with { Y = 1 }, new Edges(offset, margin, far, margin)),
                Anchor.Right => node.Between(new(1, 0), at with { Y = 1 }, new Edges(far, margin, offset, margin)),
                _ => throw new ArgumentException($"\"{node.Name}\" can dock to a side, not to {side}.", nameof(side)),
            };
        }

        /// <summary>Stretches it between two points given in fractions of its parent.</summary>
        public Node Between(Vector2 min, Vector2 max, Edges margin = default)
        {
            var shift = new Vector2(margin.Left - margin.Right, margin.Bottom - margin.Top) / 2;
            return node.Sized(-margin.Total().X, -margin.Total().Y)
                .With<UiRect>(new { AnchorMin = min, AnchorMax = max, Pivot = new Vector2(0.5f), AnchoredPosition = shift });
        }

        /// <summary>Lines its children up from left to right; with <paramref name="fits"/> it takes their width.</summary>
        public Node AsRow(float spacing = 12, Anchor align = Anchor.Centre, bool fits = false, float padding = 0) =>
            node.Stack(UiAxis.Horizontal, spacing, align, fits, padding);

        /// <summary>Lines its children up from top to bottom; with <paramref name="fits"/> it takes their height.</summary>
        public Node AsColumn(float spacing = 12, Anchor align = Anchor.Centre, bool fits = false, float padding = 0) =>
            node.Stack(UiAxis.Vertical, spacing, align, fits, padding);

        public Node AsGrid(float cellWidth, float cellHeight, float spacing = 10, bool fits = false, float padding = 0) => node
            .With<GridLayout>(new { CellSize = new Vector2(cellWidth, cellHeight), Spacing = new Vector2(spacing) })
            .With<GridLayout>(new { Padding = Edges.All(padding), FitsContent = fits });

        Node Stack(UiAxis axis, float spacing, Anchor align, bool fits, float padding) => node.With<StackLayout>(new
        {
            Axis = axis,
            Spacing = spacing,
            Alignment = align,
            FitsContent = fits,
            Padding = Edges.All(padding),
        });

        Node Pin(Anchor anchor, Anchor pivot, Vector2 position) => node.With<UiRect>(new
        {
            AnchorMin = anchor.Fractions(),
            AnchorMax = anchor.Fractions(),
            Pivot = pivot.Fractions(),
            AnchoredPosition = position,
        });
    }

    static Vector2 Inwards(Anchor anchor, float x, float y) =>
        new(anchor.Fractions().X == 1 ? -x : x, anchor.Fractions().Y == 1 ? -y : y);

    static Vector2 SizeOf(Node node) =>
        node.Components.SelectMany(each => each.Fields).OfType<Sizing>().LastOrDefault() is { Size: { X: >= 0, Y: >= 0 } size }
            ? size
            : throw new InvalidOperationException($"\"{node.Name}\" needs a size before it is placed.");

    sealed record Sizing(Vector2 Size);
}
