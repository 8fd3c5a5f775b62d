/*
 * Small markers are scattered over a sloping landscape with a house, a clearing and a road, then
 * found again by their colour in the finished shape and checked against each obstacle and the
 * slope.
 */
namespace Content.Tests;

public sealed class LandscapeTests
{
    [Fact]
    public void Scattering_keeps_off_roads_clearings_and_buildings_and_stands_on_the_ground()
    {
        var marker = Shapes.Disc(0.01f, Palette.Pink, sides: 4);
        var yard = new Area(-20, -20, -5, -5);
        var land = new Landscape { Height = (x, _) => x * 0.1f }
            .Add(new House(Width: 12, Depth: 4), 10, 12, yaw: 90)
            .KeepClear(yard)
            .KeepClear(width: 4, (-20, 0), (20, 0))
            .Scatter(500, Area.Centered(40, 40), _ => marker);

        // The colour sets the markers apart from house and ground. Each marker gives one such
        // facet, so the count is that of the scattered things.
        var places = land.ToShape().Facets().Where(facet => facet.Color == Palette.Pink).Select(facet => facet.Center).ToList();

        Assert.Equal(500, places.Count);
        Assert.DoesNotContain(places, place => MathF.Abs(place.Z) < 2 || yard.DistanceTo(place.X, place.Z) == 0);
        // The house is 12 by 4, but turned by 90 degrees it covers 4 along x and 12 along z.
        Assert.DoesNotContain(places, place => Area.Centered(4, 12, x: 10, z: 12).DistanceTo(place.X, place.Z) == 0);
        Assert.All(places, place => Assert.Equal(place.X * 0.1f, place.Y, 0.001f));
    }
}
