/*
 * Solids of every kind of builder are meshed at each grade of detail and examined purely as
 * triangles. Two properties together show that nothing can be seen through: every edge has a
 * neighbour running the other way, and the enclosed volume is positive.
 */
using static Content.Shapes;

namespace Content.Tests;

public sealed class ShapeTests
{
    static readonly Color Paint = Palette.Red;

    static readonly Dictionary<string, Shape> Solids = new()
    {
        ["bevelled box"] = Box(1, 2, 3, Paint, bevel: 0.1f, taper: 0.6f),
        ["downward lathe"] = Lathe(Paint, 7, (0.2f, 1), (0.5f, 0.8f), (0.4f, 0), (0, -1)),
        ["hipped roof"] = Roof(4, 1, 3, Paint, hip: 0.5f),
        ["tube"] = Tube(0.1f, 0.5f, Paint, Vector3.Zero, Vector3.UnitZ, new(1, 1, 2)),
        ["concave profile"] = Profile(0.5f, Paint, (0, 0), (0, 2), (1, 2), (1, 1), (3, 1), (3, 0)),
        ["mirrored, jittered lump"] = Lump(1, Paint, rounder: true).At(2, 0, 0).Jittered(0.03f).Mirrored(),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // The back of a facet is not drawn, so a gap or a facet wound the wrong way shows as a hole.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards_at_every_grade(string name)
    {
        foreach (var detail in Enum.GetValues<Detail>())
        {
            var mesh = Solids[name].ToMesh(detail);
            // Indices are replaced by positions, so corners that share a place but not a vertex
            // still match. The match is exact, so jitter has to move such corners alike.
            var triangles = mesh.Indices.Select(index => mesh.Positions[index]).Chunk(3).ToList();
            var edges = triangles.SelectMany(corners => corners.Select((corner, i) => (From: corner, To: corners[(i + 1) % 3])))
                .ToHashSet();

            // Two neighbouring facets with the same winding pass their common edge in opposite
            // directions. An edge without its reverse is a gap or a flipped facet.
            Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));
            // The sum is six times the signed volume, which is negative if the whole solid is
            // inside out, a case that the edge check cannot see.
            Assert.True(triangles.Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2]))) > 0);
        }
    }
}
