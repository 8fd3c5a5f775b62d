using System.Collections;
using System.Runtime.CompilerServices;

namespace Content;

/// <summary>
/// Flat-shaded, coloured geometry. A shape never changes: each method gives a new one, and <c>a + b</c> or <c>[a, b]</c> joins them.
/// </summary>
[CollectionBuilder(typeof(Shape), nameof(Of))]
public sealed class Shape : IEnumerable<Shape>
{
    // A piece smaller than this share of the whole shape is left out at each grade.
    static readonly float[] SmallestShare = [0, 0, 0.095f, 0.2f];

    readonly Piece[] pieces;

    Shape(Piece[] pieces) => this.pieces = pieces;

    /// <summary>One piece, which cuts its own facets for each grade.</summary>
    public static Shape Cut(Func<Detail, IEnumerable<Facet>> cut) => new([new Piece(cut)]);

    public static Shape Of(params ReadOnlySpan<Shape> shapes) => Join(shapes.ToArray());

    public static Shape Join(IEnumerable<Shape> shapes) => new([.. shapes.SelectMany(shape => shape.pieces)]);

    /// <summary>Joins the shapes made for 0 up to <paramref name="count"/>.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    public static Shape operator +(Shape left, Shape right) => new([.. left.pieces, .. right.pieces]);

    public List<Facet> Facets(Detail detail = Detail.Play)
    {
        var shown = pieces
            .Where(piece => detail <= (piece.Coarsest ?? Detail.Far))
            .Select(piece => (Facets: piece.Cut(detail).ToList(), MayVanish: piece.Coarsest is null))
            .ToList();
        var share = SmallestShare[(int)detail];
        if (share > 0)
        {
            var smallest = share * Span(shown.SelectMany(piece => piece.Facets));
            shown.RemoveAll(piece => piece.MayVanish && Span(piece.Facets) < smallest);
        }
        return [.. shown.SelectMany(piece => piece.Facets)];
    }

    /// <summary>Replaces each facet by any number of others, at a range of grades.</summary>
    public Shape Recut(Func<Facet, IEnumerable<Facet>> change, Detail from = Detail.Close, Detail to = Detail.Far) =>
        new(Array.ConvertAll(pieces, piece => piece with
        {
            Cut = detail => detail >= from && detail <= to ? piece.Cut(detail).SelectMany(change) : piece.Cut(detail),
        }));

    public Shape Changed(Func<Facet, Facet> change) =>
        new(Array.ConvertAll(pieces, piece => piece with { Cut = detail => piece.Cut(detail).Select(change) }));

    /// <summary>Shows the shape at this grade and finer ones whatever its size, and at no coarser one; a finer limit holds.</summary>
    public Shape DownTo(Detail coarsest) =>
        new(Array.ConvertAll(pieces, piece => piece.Coarsest < coarsest ? piece : piece with { Coarsest = coarsest }));

    /// <summary>Cuts the shape no finer than this grade, to save triangles on what is never looked at closely.</summary>
    public Shape Coarse(Detail finest = Detail.Simple) =>
        new(Array.ConvertAll(pieces, piece => piece with { Cut = detail => piece.Cut(detail < finest ? finest : detail) }));

    public IEnumerator<Shape> GetEnumerator() => pieces.Select(piece => new Shape([piece])).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static float Span(IEnumerable<Facet> facets)
    {
        var size = Around(facets).Size;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    static Bounds Around(IEnumerable<Facet> facets) => Platform.Bounds.Around([.. facets.SelectMany(facet => facet.Points)]);

    sealed record Piece(Func<Detail, IEnumerable<Facet>> Cut, Detail? Coarsest = null);
}
