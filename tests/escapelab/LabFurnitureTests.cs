using Content;

namespace EscapeLab.Tests;

/// <summary>The guard on the laboratory's furniture, which keeps the floor before every doorway free as the lab is baked.</summary>
public sealed class LabFurnitureTests
{
    [Fact]
    public void Furniture_put_before_a_doorway_stops_the_bake_naming_the_room_and_the_doorway_while_a_wall_without_one_takes_it()
    {
        var furniture = new LabFurniture(new Landscape(), LabRoom.Named("Decontamination"));

        var error = Assert.Throws<InvalidOperationException>(() => furniture.Put(LabProps.Lockers(5), 0, -5.4f));
        Assert.StartsWith("Decontamination: ", error.Message);
        Assert.Contains("towards Surgery", error.Message);

        // Only an edge of it reaches onto the floor before the doorway to the canteen.
        Assert.Contains("towards Canteen", Assert.Throws<InvalidOperationException>(() => furniture.Put(LabProps.Trolley(), -4.3f, 1.7f)).Message);

        furniture.Put(LabProps.Lockers(5), 5.4f, -0.4f, -90);
    }
}
