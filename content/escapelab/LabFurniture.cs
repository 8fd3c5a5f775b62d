namespace Content;

/// <summary>
/// What each kind of room of the laboratory holds, put down in the room's own frame around its middle. Nothing may stand on the
/// floor before a doorway: a piece put there stops the bake, naming the room and the doorway.
/// </summary>
public sealed class LabFurniture(Landscape landscape, LabRoom room)
{
    /// <summary>Stands a piece of furniture at a place measured from the room's middle.</summary>
    /// <exception cref="InvalidOperationException">Some of it would stand before one of the room's doorways.</exception>
    public void Put(Shape shape, float x, float z, float yaw = 0, bool solid = true)
    {
        var pose = new Pose(room.Centre + new Vector3(x, 0, z), Quaternion.FromYaw(yaw));
        var footprint = Bounds.Around([.. shape.Facets().SelectMany(facet => facet.Points).Select(pose.TransformPoint)]);
        if (room.Doorways.FirstOrDefault(doorway => AreOverlapping(doorway.Approach, footprint)) is { } doorway)
        {
            throw new InvalidOperationException($"{room.Name}: the furniture at ({x}, {z}) stands within {LabDoorway.ApproachDepth} m of "
                + $"the doorway towards {doorway.Towards}, where it would be in the way; stand it by a wall without a doorway or in a corner.");
        }
        landscape.Add(shape, pose.Position.X, pose.Position.Z, yaw, solid: solid);
    }

    /// <summary>Each kind of room has its own furniture, kept clear of the doorways and of the middle.</summary>
    public static void Furnish(Landscape landscape, LabRoom room, int seed)
    {
        var furniture = new LabFurniture(landscape, room);
        var centre = room.Centre;
        void Put(Shape shape, float x, float z, float yaw = 0, bool solid = true) => furniture.Put(shape, x, z, yaw, solid);

        switch (room.Name)
        {
            case "Ward":
                foreach (var z in new[] { -3.8f, 3.8f })
                {
                    foreach (var x in new[] { -4.8f, -2.9f, 2.9f, 4.8f })
                        Put(LabProps.Bed(z < 0 ? Color.Hex(0x7FA7C9) : Color.Hex(0xC98A7F)), x, z, z < 0 ? 0 : 180);
                }
                Put(LabProps.Curtain(1.6f), -3.85f, -2.4f, 90, solid: false);
                break;
            case "Chemistry":
                foreach (var (x, z) in new[] { (-3.6f, -3.2f), (3.6f, -3.2f), (-3.6f, 3.2f), (3.6f, 3.2f) })
                    Put(LabProps.LabBench(seed++), x, z);
                // The shelf stands against the one wall without a doorway, between the benches.
                Put(LabProps.Shelf(), 0, -5.4f);
                break;
            case "Specimens":
                // One in each corner, and one in the middle of each wall without a doorway.
                foreach (var (x, z) in new[] { (-4f, -4f), (-4f, 4f), (4f, -4f), (4f, 4f), (-0.1f, -4.4f), (4.4f, -0.1f) })
                    Put(LabProps.Tank(seed++), x, z);
                landscape.Lay(LabProps.Hazard(4f).At(centre.X, 0, centre.Z));
                break;
            case "Storage":
                Put(Props.CrateStack(), -4f, -4f, 20);
                Put(Props.CrateStack(), 4f, 4.2f, -15);
                Put(Props.Crate(), 3.6f, -4.5f, 10);
                Put(Props.Barrel(Color.Hex(0x3E7CB1)), -4.8f, 2.6f);
                Put(Props.Barrel(Color.Hex(0xC94C3C)), -4.2f, 3.6f);
                // Both shelves line the back wall, facing the doorway to the office; the second is turned, so that they are not alike.
                Put(LabProps.Shelf(), -5.4f, -0.95f, 90);
                Put(LabProps.Shelf(), -5.4f, 0.95f, -90);
                break;
            case "Office":
                foreach (var (x, z) in new[] { (-3.8f, -3.6f), (3.8f, -3.6f), (-3.8f, 3.4f), (3.8f, 3.4f) })
                    Put(LabProps.Desk(seed++), x, z);
                // Every wall has a doorway, so the cabinets stand in two corners.
                Put(LabProps.FilingCabinet(), -5.3f, -5.5f);
                Put(LabProps.FilingCabinet(), 5.3f, 5.5f, 180);
                break;
            case "Surgery":
                Put(LabProps.OperatingTable(), -3.2f, -3f, 90);
                Put(LabProps.OperatingTable(), 3.2f, 3f, 90);
                // One trolley stands beside its table, the other by the wall without a doorway.
                Put(LabProps.Trolley(), -3.2f, -4.3f);
                Put(LabProps.Trolley(), 4.8f, 0.8f);
                Put(LabProps.Bed(Color.Hex(0x9FD5C0)), 4.6f, -4f, 90);
                landscape.Lay(Ground.Blot(1.1f, Palette.Blood, seed).At(centre.X - 2.2f, 0, centre.Z - 1.6f));
                break;
            case "Servers":
                foreach (var x in new[] { -4.6f, -3.6f, 3.6f, 4.6f })
                {
                    foreach (var z in new[] { -4f, 4f })
                        Put(LabProps.ServerRack(), x, z);
                }
                break;
            case "Canteen":
                foreach (var (x, z) in new[] { (-3.5f, -3.5f), (3.5f, -3.5f), (-3.5f, 3.5f), (3.5f, 3.5f) })
                    Put(LabProps.CanteenTable(), x, z);
                break;
            default:
                // The long row of lockers lines the wall without a doorway, across from the short one.
                Put(LabProps.Lockers(5), 5.4f, -0.4f, -90);
                Put(LabProps.Lockers(3), -5.4f, 3.2f, 90);
                foreach (var x in new[] { -4f, 4f })
                    Put(LabProps.Shower(), x, 4.6f, 180);
                landscape.Lay(LabProps.Hazard(5f).At(centre.X, 0, centre.Z + 3f));
                break;
        }

        // Whatever happened here left its mark.
        var dice = new Dice(seed * 31 + 5);
        for (var i = 0; i < 4; i++)
            landscape.Lay(Props.Litter(seed * 4 + i).At(centre.X + dice.Spread(4.5f), 0, centre.Z + dice.Spread(4.5f)));
        landscape.Lay(Ground.Blot(0.6f, Palette.Blood.Darker(0.2f), seed + 40).At(centre.X + dice.Spread(3f), 0, centre.Z + dice.Spread(3f)));
    }

    // Seen from above: a point shared at an edge does not count.
    static bool AreOverlapping(Bounds floor, Bounds thing) =>
        floor.Min.X < thing.Max.X && thing.Min.X < floor.Max.X && floor.Min.Z < thing.Max.Z && thing.Min.Z < floor.Max.Z;
}
