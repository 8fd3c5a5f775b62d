using static Content.DefenseUnits;

namespace Content;

/// <summary>
/// The picture on the mode's card: the defenders on the field before the barricaded town, firing and swinging at the dead that
/// come down the farm roads, in the late afternoon.
/// </summary>
public sealed class DefenseMenuPicture : ContentSource
{
    const float Tile = ECS.Const.TileNodeSize;

    // Facing down the roads, towards the spawn line on +x.
    const float Downroad = 90f;

    static readonly (int Unit, float Column, float Road)[] Defenders =
    [
        (1001, 1, 2), (1003, 0, 4), (1002, 1, 5), (1007, 2, 1), (1004, 3, 3), (1008, 3, 4), (1009, 0, 1),
    ];

    static readonly (int Kind, float Column, float Road, float Moment)[] Dead =
    [
        (1, 4.1f, 3, 0.2f), (3, 4.2f, 4, 0.5f), (2, 5.2f, 2, 0.1f), (5, 5.9f, 4, 0.3f), (1, 4.9f, 5, 0.7f), (6, 6.1f, 1, 0.4f),
        (4, 6.6f, 3, 0.6f), (7, 7.2f, 5, 0.9f), (1, 5.4f, 0.4f, 0.35f), (2, 7.8f, 2, 0.8f), (3, 6.2f, 6, 0.15f),
    ];

    public override void Bake(BakeOutput output)
    {
        var scene = new Diorama().Add(DefenseBattle.Landscape().ToShape())
            .Add(Props.Sandbags(1.8f, 2), new Vector3(2 * Tile, 0, 3 * Tile), yaw: 90);
        foreach (var (id, column, road) in Defenders)
        {
            var figure = Array.Find(Units, unit => unit.Id == id)!.Figure!;
            var (attack, moment) = CardPose(id, figure);
            scene.Add(figure, new Vector3(column * Tile, 0, road * Tile), Downroad - road * 3, attack, moment);
        }
        foreach (var (id, column, road, moment) in Dead)
        {
            var kind = Array.Find(Zombies, zombie => zombie.Id == id)!;
            var isBiting = column < 4.5f;
            var motion = isBiting ? kind.Figure.Bite() : kind.Pace > 1.2f ? kind.Figure.Run(kind.Pace) : kind.Figure.Shamble(kind.Pace);
            scene.Add(kind.Figure, new Vector3(column * Tile, 0, road * Tile + 0.2f), Downroad + 180 + road * 4, motion, moment);
        }
        output.Write(MenuArt.PictureOf(cfg.EGameplay.Defense), scene, new Shot(960, 1120)
        {
            Eye = new Vector3(15.5f, 3.8f, -3.5f),
            Target = new Vector3(5.5f, 0.2f, 7f),
            Weather = Weather.Afternoon with { SunPitch = 44 },
            FieldOfView = 52,
            Smoothing = 2,
        });
    }
}
