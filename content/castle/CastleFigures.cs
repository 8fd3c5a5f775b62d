using Castle;
using static Content.Palette;

namespace Content;

/// <summary>The people and the dead of the walled town, their clips and the controllers that the Castle systems drive.</summary>
public static class CastleFigures
{
    public const string Folder = BakeOutput.Root + "Castle/Models/";
    public const string Controllers = BakeOutput.Root + "Castle/Controllers/";

    public const string PlayerModel = Folder + "Hero.glb";
    public const string GuardModel = Folder + "Guard.glb";
    public const string LordModel = Folder + "Lord.glb";
    public const string EscortModel = Folder + "Escort.glb";
    public static string ZombieModel(int kind) => $"{Folder}Zombie{kind}.glb";
    public static string TownsfolkModel(int kind) => $"{Folder}Townsfolk{kind}.glb";

    public const string PlayerController = Controllers + "Hero.controller";
    public const string ZombieController = Controllers + "Zombie.controller";
    public const string AllyController = Controllers + "Ally.controller";
    public const string TownsfolkController = Controllers + "Townsfolk.controller";
    public const string EscortController = Controllers + "Escort.controller";

    // The hit window of a swing opens a little before the blow and closes soon after it, before the combo's door opens.
    const float WindowOpens = 0.22f;
    const float WindowCloses = 0.46f;

    public static Figure Hero => new()
    {
        Mood = Mood.Stern,
        Outfit = Outfit.Tunic(Crimson, Leather),
        Headgear = Headgear.Bandana(Navy),
        Hair = Hair.Short(HairBlack),
        Held = Gear.Sword().Unseen(),
    };

    public static Figure Guard => new()
    {
        Build = Build.Stout,
        Outfit = Outfit.Armour(Steel, Navy),
        Headgear = Headgear.KettleHelmet(Iron),
        Beard = Beards.Stubble(HairBrown),
        Held = Gear.Spear(Red).Unseen(),
    };

    public static Figure Lord => new()
    {
        Mood = Mood.Stern,
        Outfit = Outfit.Robe(Purple, Gold),
        Headgear = Headgear.Crown(),
        Hair = Hair.Short(HairGrey),
        Beard = Beards.Stubble(HairGrey),
        Held = Gear.Staff(Gold).Unseen(),
    };

    /// <summary>The pale guide who comes for the dead player, tall and robed in white.</summary>
    public static Figure Escort => new()
    {
        Build = Build.Giant,
        Skin = Ivory,
        Outfit = Outfit.Robe(White, Charcoal),
        Headgear = Headgear.TopHat(White, Charcoal),
        Held = Gear.Staff(Ivory),
    };

    public static Figure Zombie(int kind) => kind switch
    {
        1 => Figure.Zombie(seed: 11),
        2 => (Figure.Zombie(seed: 24) with { Build = Build.Slim }).Undead(RotGrey, seed: 24),
        _ => (Figure.Zombie(seed: 37) with { Build = Build.Brute }).Undead(RotViolet, seed: 37),
    };

    public static Figure Townsfolk(int kind) => kind switch
    {
        1 => new Figure { Build = Build.Female, Outfit = Outfit.Dress(Teal, Cream), Hair = Hair.Bun(HairGinger), Mood = Mood.Worried },
        2 => new Figure { Build = Build.Stout, Outfit = Outfit.Apron(White, Orange, Denim), Headgear = Headgear.ChefHat() },
        3 => new Figure { Outfit = Outfit.Vest(Leaf, Cream, Mud), Headgear = Headgear.StrawHat(), Beard = Beards.Stubble(HairBrown) },
        _ => new Figure { Build = Build.Slim, Outfit = Outfit.Coat(Sky, White, Charcoal), Hair = Hair.Short(HairBlond), Mood = Mood.Worried },
    };

    /// <summary>Writes every model and controller of the mode.</summary>
    public static void Bake(BakeOutput output)
    {
        var hero = Hero;
        output.Write(PlayerModel, hero.ToModel(
            hero.Idle(), hero.Walk(2.5f), hero.Jump(), hero.Fall(), Swing(hero.Slash(1)), Swing(hero.Slash(2)), Swing(hero.Slash(3, 0.8f)),
            hero.Die(), hero.GetUp()));
        foreach (var (path, figure) in new[] { (GuardModel, Guard), (LordModel, Lord) })
            output.Write(path, figure.ToModel(figure.Idle(), figure.Walk(1.6f), figure.Run(4.5f), Swing(figure.Stab()), figure.Hit(), figure.Die()));
        for (var kind = 1; kind <= 3; kind++)
        {
            var zombie = Zombie(kind);
            output.Write(ZombieModel(kind), zombie.ToModel(
                zombie.Idle(), zombie.Shamble(0.9f), zombie.Run(3.5f), Swing(zombie.Claw()), zombie.Hit(), zombie.Die()));
        }
        for (var kind = 1; kind <= 4; kind++)
        {
            var person = Townsfolk(kind);
            output.Write(TownsfolkModel(kind), person.ToModel(person.Idle(), person.Talk(), person.Flee(4f)));
        }
        var escort = Escort;
        output.Write(EscortModel, escort.ToModel(escort.Idle(), escort.Beckon().Looping()));

        output.Write(PlayerController, PlayerDraft());
        output.Write(ZombieController, ZombieDraft());
        output.Write(AllyController, AllyDraft());
        output.Write(TownsfolkController, new ControllerDraft().Float("Speed")
            .Blend("Move", "Speed", [(0f, "Idle", 0f), (1f, "Flee", 4f)]));
        output.Write(EscortController, new ControllerDraft().State("Beckon"));
    }

    static Motion Swing(Motion strike) =>
        strike.On(WindowOpens, AniEventConst.EnableWeaponCollide).On(WindowCloses, AniEventConst.DisableWeaponCollide);

    // The player's parameters by index: walk speed, jump, grounded, attack, death, relive.
    static ControllerDraft PlayerDraft() => new ControllerDraft()
        .Float("Speed").Trigger("Jump").Bool("Grounded", true).Trigger("Attack").Trigger("Death").Trigger("Relive")
        .Blend("Move", "Speed", [(0f, "Idle", 0f), (6f, "Walk", 2.5f)], id: 3)
        .State("Slash1", id: 5).State("Slash2", id: 6).State("Slash3", id: 7)
        .State("Jump", id: 1).State("Fall", id: 2)
        .Final("Death", "Death", clip: "Die").State("Relive", clip: "GetUp")
        .Go("Move", "Slash1", "Attack", seconds: 0.08f).Go("Slash1", "Slash2", "Attack", seconds: 0.08f)
        .Go("Slash2", "Slash3", "Attack", seconds: 0.08f)
        .Go("Slash1", "Move", after: 0.9f).Go("Slash2", "Move", after: 0.9f).Go("Slash3", "Move", after: 0.9f)
        .Go("Move", "Jump", "Jump", seconds: 0.08f).Go("Jump", "Fall", after: 0.9f).Go("Fall", "Move", "Grounded")
        .Go("Jump", "Move", "Grounded", after: 0.5f)
        .Go("Death", "Relive", "Relive").Go("Relive", "Move", after: 0.9f);

    // A zombie's parameters by index: unused, death, attack, hit, move speed.
    static ControllerDraft ZombieDraft() => new ControllerDraft()
        .Unused().Trigger("Death").Trigger("Attack").Trigger("Hit").Float("Speed")
        .Blend("Move", "Speed", [(0f, "Idle", 0f), (1f, "Walk", 0.9f), (2f, "Run", 3.5f)], id: 3)
        .Action("Attack", "Attack", clip: "Claw").Action("Hit", "Hit", id: 4)
        .Final("Death", "Death", clip: "Die");

    // An ally's parameters by index: walk speed, die, swing, and the flinch that takes it through its hit state.
    static ControllerDraft AllyDraft() => new ControllerDraft()
        .Float("Speed").Trigger("Die").Trigger("Swing").Trigger("Hit")
        .Blend("Move", "Speed", [(0f, "Idle", 0f), (1f, "Walk", 1.6f), (2f, "Run", 4.5f)], id: 3)
        .Action("Swing", "Swing", clip: "Stab").Action("Hit", "Hit", id: 4)
        .Final("Death", "Die", clip: "Die");
}
