namespace Content;

/// <summary>The picture on the mode's card: the hero at the gate of the walled town, swinging at the dead, on a clear morning.</summary>
public sealed class CastleMenuPicture : ContentSource
{
    public override void Bake(BakeOutput output)
    {
        var (hero, lord) = (CastleFigures.Hero with { Held = Gear.Sword() }, CastleFigures.Lord);
        var scene = new Diorama().Add(CastleTown.Town().ToShape())
            .Add(hero, new Vector3(0, 0, -33), yaw: 20, hero.Slash(1), moment: 0.45f)
            .Add(lord, new Vector3(-2.2f, 0, -36), yaw: 10, lord.Idle());
        for (var kind = 1; kind <= 3; kind++)
        {
            var zombie = CastleFigures.Zombie(kind);
            scene.Add(zombie, new Vector3(-1.6f + kind * 1.3f, 0, -30.2f - kind % 2), yaw: 190 + kind * 12, zombie.Shamble(0.9f), moment: kind * 0.2f);
        }
        output.Write(MenuArt.PictureOf(cfg.EGameplay.Castle), scene,
            new Shot(960, 1120) { Eye = new Vector3(2.5f, 2.6f, -39), Target = new Vector3(0, 1.3f, -30), Weather = Weather.Morning, FieldOfView = 50, Smoothing = 2 });
    }
}
