/*
 * Poses four of the recruits and three kinds of zombie on the moor and writes the result as the
 * picture for the mode's menu card. The camera stands behind the squad at z -7.5 and looks towards
 * positive z, so the zombies, at z 1.9 to 6.5, appear beyond the captain.
 */
namespace Content;

/// <summary>The picture on the mode's card: the captain and his squad holding off the dead on the moor at dusk.</summary>
public sealed class RavenfoldMenuPicture : ContentSource
{
    public override void Bake(BakeOutput output)
    {
        var recruits = RavenfoldFigures.Recruits;
        // These are positions in the Recruits table, not IDs, so reordering that table changes who
        // is in the picture.
        var (captain, rifleman, archer, brawler) = (recruits[8].Figure, recruits[1].Figure, recruits[2].Figure, recruits[0].Figure);
        var scene = new Diorama().Add(RavenfoldScene.Moor().ToShape())
            .Add(captain, new Vector3(0, 0, 0), yaw: 15, captain.Slash(1), moment: 0.45f)
            .Add(rifleman, new Vector3(-1.7f, 0, -1.3f), yaw: 10, rifleman.Shoot(0.5f), moment: 0.3f)
            .Add(archer, new Vector3(1.8f, 0, -1.1f), yaw: -12, archer.Shoot(0.8f), moment: 0.5f)
            .Add(brawler, new Vector3(-0.6f, 0, -2.6f), yaw: 30, brawler.Idle());
        var (_, _, walker, _) = RavenfoldFigures.Zombies[0];
        var (_, _, runner, _) = RavenfoldFigures.Zombies[1];
        var (_, _, brute, _) = RavenfoldFigures.Zombies[3];
        scene.Add(walker, new Vector3(0.5f, 0, 1.9f), yaw: 190, walker.Claw(), moment: 0.3f)
            .Add(runner, new Vector3(-2.2f, 0, 3.2f), yaw: 160, runner.Run(4.6f), moment: 0.6f)
            .Add(walker, new Vector3(2.6f, 0, 3.6f), yaw: 215, walker.Shamble(1.6f), moment: 0.1f)
            .Add(brute, new Vector3(0.2f, 0, 6.5f), yaw: 185, brute.Shamble(1.3f), moment: 0.5f);
        output.Write(MenuArt.PictureOf(cfg.EGameplay.Ravenfold), scene,
            new Shot(960, 1120) { Eye = new Vector3(2.2f, 3.2f, -7.5f), Target = new Vector3(0, 1.2f, 2), Weather = Weather.Dusk, FieldOfView = 50, Smoothing = 2 });
    }
}
