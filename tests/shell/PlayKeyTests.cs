/*
 * Checks for each row of one table that a play key does nothing behind the pause form and works
 * after it has closed. The test starts the row's mode, waits until IsUnderWay, lets Ready prepare
 * the scene, and compares the row's Game value before and after each press. The helpers below
 * reach into the running game through static lookups, so they work only while a run is current,
 * and one run at a time.
 */
using Castle;
using cfg;
using Defense;
using EscapeLab;
using EscapeLab.Weapons;
using Ravenfold;
using Tools;

namespace Shell.Tests;

/// <summary>Every mode's play keys, pressed behind the pause form and again once it has closed, in the whole game.</summary>
public sealed class PlayKeyTests
{
    /// <summary>
    /// Rows hold delegates, so nothing of a game is touched until the test calls them. Game must
    /// return something that compares by value, such as a tuple, bool or number, because the test
    /// uses equality to detect a change. Where an action can be pending, the value includes it: the
    /// Castle jump row also counts input not yet acted on. Rows whose press lasts, a held Shift or
    /// a hovering pointer, need LetGo.
    /// </summary>
    static readonly PlayKey[] Table =
    [
        new(EGameplay.EscapeLab, "G", LookDownAtAnItem, Tap(Key.G), () => Ammunition(LabWeapons)),
        new(EGameplay.EscapeLab, "1", PickUpWhatLiesAround, Tap(Key.Digit1), () => (LabWeapons.CurrentWeapon!.Type, LabWeapons.IsSwitching)),
        new(EGameplay.EscapeLab, "Click", _ => { }, ClickAside, () => Ammunition(LabWeapons)),
        new(EGameplay.EscapeLab, "Space", _ => { }, Tap(Key.Space), () => Scenes.Find<FirstPersonController>()!.State),
        new(EGameplay.EscapeLab, "Shift", _ => { }, hands => hands.Hold(Key.LeftShift), () => Scenes.Find<FirstPersonInputs>()!.sprint,
            hands => hands.Release(Key.LeftShift)),

        new(EGameplay.Castle, "E", StandAtTheHireDesk, Tap(Key.E), () => GameRun.Form<UIHire>() is not null),
        new(EGameplay.Castle, "B", _ => { }, Tap(Key.B), CastleForms),
        new(EGameplay.Castle, "1", _ => { }, Tap(Key.Digit1), CastleForms),
        new(EGameplay.Castle, "2", _ => { }, Tap(Key.Digit2), CastleForms),
        new(EGameplay.Castle, "3", _ => { }, Tap(Key.Digit3), CastleForms),
        new(EGameplay.Castle, "Space", _ => { }, Tap(Key.Space), () => World.Get<CharacterControllerInternalData>(Lord) is var data
            && (data.IsJumping || data.Input.Jumped != 0)),
        new(EGameplay.Castle, "G", _ => { }, Tap(Key.G), () => World.Get<WeaponOperateComponent>(Lord).Body),
        new(EGameplay.Castle, "Click", _ => { }, ClickAside, () => World.Get<PlayerAniControllerComponent>(Lord).CurrentAniState == EAniState.Attacking
            || World.Get<CharacterControllerInternalData>(Lord).Input.Attack != 0),

        new(EGameplay.Ravenfold, "1", _ => FillTheBarAndChoose(3), Tap(Key.Digit1), () => ItemBar.CurrentIndex),
        new(EGameplay.Ravenfold, "2", _ => FillTheBarAndChoose(3), Tap(Key.Digit2), () => ItemBar.CurrentIndex),
        new(EGameplay.Ravenfold, "3", _ => FillTheBarAndChoose(3), Tap(Key.Digit3), () => ItemBar.CurrentIndex),
        new(EGameplay.Ravenfold, "4", _ => FillTheBarAndChoose(0), Tap(Key.Digit4), () => ItemBar.CurrentIndex),
        new(EGameplay.Ravenfold, "Space", _ => ItemBar.SelectItem(0), Tap(Key.Space), () => ItemBar.OwnItemList.Count),
        new(EGameplay.Ravenfold, "B", _ => { }, Tap(Key.B), () => GameRun.Form<Ravenfold.UIShop>() is not null),

        new(EGameplay.Defense, "R", _ => { }, Tap(Key.R), () => Scenes.Find<UIRoulette>(includeInactive: true)!.Object.IsActiveInHierarchy),
        new(EGameplay.Defense, "Card", _ => { }, hands => hands.Click(FirstCard), () => Scenes.Find<SelectItemDirectory>()!.IsSelected),
        new(EGameplay.Defense, "Tile", run => run.Hands.Click(FirstCard), hands => hands.Click(ScreenOf(World.Get<TileNodeComponent>(EdgeTile).Position)),
            () => World.Exists(World.Get<TileNodeComponent>(EdgeTile).SoldierEntity)),
        new(EGameplay.Defense, "Barrel", DropABarrel, hands => hands.MoveTo(ScreenOf(World.Get<WorldTransform>(Barrel).Position)),
            () => World.Get<OilBarrelSelectComponent>(Barrel).IsSelected, hands => hands.MoveTo(Aside)),
    ];

    /// <summary>
    /// Set by DropABarrel and read by the barrel row's other delegates, so Ready has to run before
    /// them.
    /// </summary>
    static Entity Barrel;

    /// <summary>
    /// Passes only mode and key to xUnit, and the test finds the row again by that pair. Single
    /// throws on a duplicate, so each pair may occur just once in the table.
    /// </summary>
    public static TheoryData<EGameplay, string> Keys
    {
        get
        {
            var keys = new TheoryData<EGameplay, string>();
            foreach (var row in Table)
                keys.Add(row.Mode, row.Key);
            return keys;
        }
    }

    static World World => Host.Get<World>();

    /// <summary>Left of the pause form's window, where a click behind it meets only its mask.</summary>
    static Vector2 Aside => new(Screen.Size.X / 8, Screen.Size.Y / 2);

    static WeaponManager LabWeapons => Scenes.Find<WeaponManager>()!;

    static Entity Lord => World.SingletonEntity<PlayerTag>();

    static ItemUseCompnent ItemBar => Scenes.Find<Ravenfold.UIMain>()!.itemList.ItemUseComp;

    static SceneObject FirstCard => Scenes.Find<Defense.UIMain>()!.Cards.SoldierCards.Values.First().Button.Object;

    /// <summary>A tile at the left of the board, clear of the pause form's buttons.</summary>
    static Entity EdgeTile => World.Query<TileNodeComponent>().Entities.ToList().Single(tile => World.Get<TileNodeComponent>(tile).Point == new Int2(0, 3));

    /// <summary>
    /// Time.Scale tells when the pause has begun and ended. The half second after the first press
    /// gives a leaking key time to act, and the final RunUntil is the check that the same press
    /// does work in play.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void A_play_key_pressed_behind_the_pause_form_changes_nothing_and_acts_once_the_form_has_closed(EGameplay mode, string key)
    {
        var row = Table.Single(each => each.Mode == mode && each.Key == key);
        using var run = GameRun.In(mode, GameRun.OptionsFor(1));
        run.RunUntil(() => IsUnderWay(mode));
        run.Run(0.5f);
        row.Ready(run);
        var before = row.Game();

        run.Hands.Press(Key.Escape);
        run.RunUntil(() => Time.Scale == 0f, withinSeconds: 1f);
        row.Press(run.Hands);
        run.Run(0.5f);
        Assert.Equal(before, row.Game());
        row.LetGo?.Invoke(run.Hands);

        run.Hands.Press(Key.Escape);
        run.RunUntil(() => Time.Scale == 1f, withinSeconds: 1f);
        // Compared before the second press, to catch a key that was remembered during the pause
        // and acted on as soon as it ended.
        Assert.Equal(before, row.Game());
        row.Press(run.Hands);
        run.RunUntil(() => !Equals(before, row.Game()), withinSeconds: 2f);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Waits for what the row's delegates will read, such as the current weapon or the single
    /// player entity. The last arm serves Defense, and a new mode would fall into it too.
    /// </summary>
    static bool IsUnderWay(EGameplay mode) => mode switch
    {
        EGameplay.EscapeLab => LabWeapons.CurrentWeapon is not null,
        EGameplay.Castle => World.Any<PlayerTag>() && World.Any<EnemyComponent>(),
        EGameplay.Ravenfold => World.Any<PlayerTag>(),
        _ => World.Any<ConfigAssetComponent>() && World.Any<SelectItemDirectoryManaged>(),
    };

    static Action<Hands> Tap(Key key) => hands => hands.Press(key);

    static void ClickAside(Hands hands) => hands.Click(Aside);

    /// <summary>
    /// All four counts together, so that using up, dropping or picking up any of these weapons
    /// shows as a change.
    /// </summary>
    static (int, int, int, int) Ammunition(WeaponManager weapons) => (weapons.GetWeaponCount(WeaponType.Knife),
        weapons.GetWeaponCount(WeaponType.Rifle), weapons.GetWeaponCount(WeaponType.Pistol), weapons.GetWeaponCount(WeaponType.Grenade));

    /// <summary>
    /// The "is var" pattern always matches and merely names the projected point, whose depth is
    /// then dropped.
    /// </summary>
    static Vector2 ScreenOf(Vector3 place) => Camera.Main!.ToScreen(place) is var point ? new Vector2(point.X, point.Y) : default;

    /// <summary>
    /// One value for the four Castle keys that open something: whether the bag form is open and
    /// whether the slot menu is showing. The menu is searched for among inactive objects too, since
    /// it may be hidden.
    /// </summary>
    static object CastleForms() =>
        (GameRun.Form<UIBag>() is not null, Scenes.Find<UIItemSoltMenu>(includeInactive: true)!.Object.IsActiveInHierarchy);

    // Stands the player over a floor item, looking straight down at it.
    static void LookDownAtAnItem(GameRun run)
    {
        run.RunUntil(() => GameEntry.Entity.Shown.OfType<WeaponItemEntity>().Any());
        var player = Scenes.Find<GamePlay>()!.Player.Object;
        player.Position = GameEntry.Entity.Shown.OfType<WeaponItemEntity>().First().Object.Position;
        player.Find("CameraRoot")!.LocalRotation = Quaternion.FromEuler(89f, 0f, 0f);
        // Moving the player and turning the view is not enough; the key has an effect only once
        // the weapon manager has noticed the item, which takes frames.
        run.RunUntil(() => LabWeapons.HasWeaponInView, withinSeconds: 1f);
    }

    // Something besides the knife to switch to.
    static void PickUpWhatLiesAround(GameRun run)
    {
        LookDownAtAnItem(run);
        LabWeapons.PickupWeapon();
        // Levels the view again after the pickup and lets half a second pass, so that the value
        // taken before the pause is a settled one.
        Scenes.Find<GamePlay>()!.Player.Object.Find("CameraRoot")!.LocalRotation = Quaternion.Identity;
        run.Run(0.5f);
    }

    static void StandAtTheHireDesk(GameRun run)
    {
        // Replaces the position alone and keeps the rest of the transform. The hire button
        // appearing is the sign that the game has noticed the player at the desk and E will be
        // accepted.
        World.Set(Lord, World.Get<LocalTransform>(Lord) with { Position = new Vector3(-7.6f, 0, 4) });
        run.RunUntil(() => Castle.UIMain.Instance!.hireBtn!.IsActiveInHierarchy, withinSeconds: 2f);
    }

    // A fourth item in the bar, and a slot chosen that the key of the row does not choose.
    static void FillTheBarAndChoose(int slot)
    {
        // Repeats the first item, so the list must not be empty. Keys 1 to 3 start from slot 3 and
        // key 4 from slot 0; starting on the key's own slot would leave nothing to change.
        ItemBar.AddItem(ItemBar.OwnItemList[0]);
        ItemBar.SelectItem(slot);
    }

    static void DropABarrel(GameRun run)
    {
        Barrel = World.Instantiate(World.Singleton<OilProductionComponent>().OilBarrelPrefab,
            new LocalTransform(new Vector3(14f, 0.5f, 12f), Quaternion.Identity, 200f));
        // Gives the world's systems a turn before the row reads the new barrel's WorldTransform to
        // aim the pointer.
        run.Frame();
    }

    /// <summary>One play key: what stands ready for it, how it is pressed, what of the game it changes, and how it is let go.</summary>
    sealed record PlayKey(EGameplay Mode, string Key, Action<GameRun> Ready, Action<Hands> Press, Func<object> Game, Action<Hands>? LetGo = null);
}
