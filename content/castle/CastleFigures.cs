/*
 * Builds the characters of the town as figures, bakes each into a model file with its clips, and
 * writes the animation controllers that play those clips by name. CastleTown.Bake calls Bake
 * first, then makes prefabs from the model and controller paths held here. A controller and its
 * models must agree: the clips that a draft names come from the motions given to ToModel, and the
 * speeds in its blends repeat those given to the motions. Indexed checks a draft's parameters
 * against the constants of the Castle systems before it is written.
 */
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
    /// <summary>
    /// Bake writes kinds 1 to 3; any other number gives a path at which it writes no model.
    /// </summary>
    public static string ZombieModel(int kind) => $"{Folder}Zombie{kind}.glb";
    public static string TownsfolkModel(int kind) => $"{Folder}Townsfolk{kind}.glb";

    public const string PlayerController = Controllers + "Hero.controller";
    public const string ZombieController = Controllers + "Zombie.controller";
    public const string AllyController = Controllers + "Ally.controller";
    public const string TownsfolkController = Controllers + "Townsfolk.controller";
    public const string EscortController = Controllers + "Escort.controller";

    // The hit window of a swing opens a little before the blow and closes soon after it, before the combo's door opens.
    const float WindowOpens = 0.22f;
    /// <summary>
    /// Must stay above WindowOpens: Swing enables the weapon at 0.22 and disables it at 0.46, and
    /// the other way round the weapon would still be colliding once the swing is over.
    /// </summary>
    const float WindowCloses = 0.46f;

    /// <summary>
    /// Each read builds a new figure, so Bake reads it once and takes the model and its clips from
    /// that one. The sword is unseen because the prefab's hand socket takes weapons with models of
    /// their own; CastleMenuPicture puts a visible one back.
    /// </summary>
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

    /// <summary>
    /// Any kind but 1 and 2 gives the brute, so a new kind needs its own arm here, a longer loop in
    /// Bake and its numbers in CastleTown.
    /// </summary>
    public static Figure Zombie(int kind) => kind switch
    {
        1 => Figure.Zombie(seed: 11),
        2 => (Figure.Zombie(seed: 24) with { Build = Build.Slim }).Undead(RotGrey, seed: 24),
        _ => (Figure.Zombie(seed: 37) with { Build = Build.Brute }).Undead(RotViolet, seed: 37),
    };

    /// <summary>
    /// The kinds match CastleTown.Talkers: 1 is the Weaver, 2 the Baker, 3 the Farmer, and 4, like
    /// any other number, the Clerk.
    /// </summary>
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
        // The walk's 2.5 appears again in PlayerDraft's blend; change both together, or the feet
        // will slide.
        output.Write(PlayerModel, hero.ToModel(
            hero.Idle(), hero.Walk(2.5f), hero.Jump(), hero.Fall(), Swing(hero.Slash(1)), Swing(hero.Slash(2)), Swing(hero.Slash(3, 0.8f)),
            hero.Die(), hero.GetUp()));
        // Guard and lord share the ally controller, so both need the same set of clips, with the
        // speeds 1.6 and 4.5 that AllyDraft repeats.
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
        // The escort's controller has one state and no way out of it, so the beckoning has to loop
        // or it would stop after one pass.
        output.Write(EscortModel, escort.ToModel(escort.Idle(), escort.Beckon().Looping()));

        // Indexed runs before each write, so a draft that fails is not written, though those above
        // it already are. The escort's controller has no parameters and needs no check.
        output.Write(PlayerController, Indexed(PlayerDraft(), typeof(HeroParameters)));
        output.Write(ZombieController, Indexed(ZombieDraft(), typeof(ZombieParameters)));
        output.Write(AllyController, Indexed(AllyDraft(), typeof(AllyParameters)));
        output.Write(TownsfolkController, Indexed(new ControllerDraft().Float(nameof(TownsfolkParameters.Speed))
            .Blend("Move", nameof(TownsfolkParameters.Speed), [(0f, "Idle", 0f), (1f, "Flee", 4f)]), typeof(TownsfolkParameters)));
        output.Write(EscortController, new ControllerDraft().State("Beckon"));
    }

    /// <summary>
    /// Every attack clip goes through here, the claw and the stab as well as the slashes; a strike
    /// left out would carry no events to switch its weapon's collision on and off.
    /// </summary>
    static Motion Swing(Motion strike) =>
        strike.On(WindowOpens, AniEventConst.EnableWeaponCollide).On(WindowCloses, AniEventConst.DisableWeaponCollide);

    // The names that the systems use lie at the indices that the systems give them; a controller written in another order
    // fails here, when the content is baked, rather than in play.
    static ControllerDraft Indexed(ControllerDraft draft, Type parameters)
    {
        var written = draft.ToController().Parameters;
        // Each public static field must be an int constant, or the read below throws. The check
        // runs one way: a parameter in the draft that has no constant passes unnoticed.
        foreach (var field in parameters.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            var index = (int)field.GetRawConstantValue()!;
            // The length is tested first, so a constant beyond the last parameter gets this
            // message too. For example, Jump is declared second in PlayerDraft, so
            // HeroParameters.Jump must be 1.
            if (index >= written.Length || written[index].Name != field.Name)
                throw new InvalidOperationException($"The controller's parameter {index} should be {field.Name}.");
        }
        return draft;
    }

    /// <summary>
    /// The order of the parameter calls sets their indices. Attack leads from Move through the
    /// three slashes; without another press, each slash returns to Move at 0.9, and the third can
    /// only return. Jump may land early, but not before 0.5, since Grounded can still be true at
    /// take-off. Death is left only by Relive, which plays GetUp and then returns to Move.
    /// </summary>
    static ControllerDraft PlayerDraft() => new ControllerDraft()
        .Float(nameof(HeroParameters.Speed)).Trigger(nameof(HeroParameters.Jump)).Bool(nameof(HeroParameters.Grounded), true)
        .Trigger(nameof(HeroParameters.Attack)).Trigger(nameof(HeroParameters.Death)).Trigger(nameof(HeroParameters.Relive))
        .Blend("Move", "Speed", [(0f, "Idle", 0f), (6f, "Walk", 2.5f)], id: HeroStates.Move)
        .State("Slash1", id: HeroStates.Slash1).State("Slash2", id: HeroStates.Slash2).State("Slash3", id: HeroStates.Slash3)
        .State("Jump", id: HeroStates.Jump).State("Fall", id: HeroStates.Fall)
        .Final("Death", "Death", clip: "Die").State("Relive", clip: "GetUp")
        .Go("Move", "Slash1", "Attack", seconds: 0.08f).Go("Slash1", "Slash2", "Attack", seconds: 0.08f)
        .Go("Slash2", "Slash3", "Attack", seconds: 0.08f)
        .Go("Slash1", "Move", after: 0.9f).Go("Slash2", "Move", after: 0.9f).Go("Slash3", "Move", after: 0.9f)
        .Go("Move", "Jump", "Jump", seconds: 0.08f).Go("Jump", "Fall", after: 0.9f).Go("Fall", "Move", "Grounded")
        .Go("Jump", "Move", "Grounded", after: 0.5f)
        .Go("Death", "Relive", "Relive").Go("Relive", "Move", after: 0.9f);

    /// <summary>
    /// Unused fills index 0, so Death is 1, Attack 2, Hit 3 and Speed 4; removing it would shift
    /// them all and fail in Indexed. A Speed of 1.5 blends Walk and Run half and half.
    /// </summary>
    static ControllerDraft ZombieDraft() => new ControllerDraft()
        .Unused().Trigger(nameof(ZombieParameters.Death)).Trigger(nameof(ZombieParameters.Attack)).Trigger(nameof(ZombieParameters.Hit))
        .Float(nameof(ZombieParameters.Speed))
        .Blend("Move", "Speed", [(0f, "Idle", 0f), (1f, "Walk", 0.9f), (2f, "Run", 3.5f)], id: FighterStates.Move)
        .Action("Attack", "Attack", clip: "Claw").Action("Hit", "Hit", id: FighterStates.Hit)
        .Final("Death", "Death", clip: "Die");

    // An ally swings and flinches through states of their own, the flinch being the hit state that its system follows.
    static ControllerDraft AllyDraft() => new ControllerDraft()
        .Float(nameof(AllyParameters.Speed)).Trigger(nameof(AllyParameters.Death)).Trigger(nameof(AllyParameters.Attack))
        .Trigger(nameof(AllyParameters.Hit))
        .Blend("Move", "Speed", [(0f, "Idle", 0f), (1f, "Walk", 1.6f), (2f, "Run", 4.5f)], id: FighterStates.Move)
        .Action("Swing", "Attack", clip: "Stab").Action("Hit", "Hit", id: FighterStates.Hit)
        .Final("Death", "Death", clip: "Die");
}
