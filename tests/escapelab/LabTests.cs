/*
 * Plays scenes of the laboratory mode through a GameRun that starts at the menu, and checks what
 * the player would see, hear or find saved. The test framework makes a new instance for each test,
 * so the run and its data folder are never shared between tests. Game and Display look their
 * objects up in the loaded scenes at each use, so a test first enters the lab and waits for what
 * it needs. The helpers at the end keep zombies away, gather the items from the floor and bring a
 * chosen weapon into hand, moving the run on as they go.
 */
using cfg;
using EscapeLab.Weapons;
using Tools;

namespace EscapeLab.Tests;

/// <summary>Scenes of play in the real laboratory, through the menu, as a player reaches it.</summary>
public sealed class LabTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the folder exists by the time the
    /// run is given its path.
    /// </summary>
    readonly TempFolder data = new();
    readonly GameRun run;

    public LabTests() => run = GameRun.AtMenu(GameRun.Options with { DataFolder = data.Path });

    /// <summary>
    /// Looked up afresh at each use and null until the lab has loaded, hence the waits that match
    /// on Scenes.Find instead of using this.
    /// </summary>
    static GamePlay Game => Scenes.Find<GamePlay>()!;

    static UIEscapeLab Display => Scenes.Find<UIEscapeLab>(includeInactive: true)!;

    /// <summary>
    /// A missing file reads as empty text, so a test that expects nothing saved passes whether or
    /// not the file was ever written.
    /// </summary>
    string SavedSettings => File.Exists(data[SettingsStore.FileName]) ? File.ReadAllText(data[SettingsStore.FileName]) : "";

    public void Dispose()
    {
        // The run goes before the folder that it was given to keep its data in.
        run.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_lab_places_the_player_and_six_zombies_and_the_zombies_come_for_a_player_who_stands_still()
    {
        run.Enter(EGameplay.EscapeLab);
        // The pattern is simply false while the scene, the player or its active object is missing,
        // so it can be polled during loading.
        run.RunUntil(() => Scenes.Find<GamePlay>() is { Player.Object.IsActiveInHierarchy: true });
        Assert.Equal(ZombieSpawner.InitSpawnCount, Game.Spawner.ZombieCount);
        Assert.Equal(0, Display.KillCount);

        run.RunUntil(() => Game.Player.IsDead, withinSeconds: 240f);
        var gameOver = run.WaitFor<UIGameOver>();
        // The game's time stands still behind the form, so its button has to work at a scale of 0.
        Assert.Equal(0f, Time.Scale);
        run.Click(gameOver, "Back");
        run.WaitFor<UIMenu>();
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void No_zombie_appears_near_the_player_at_the_start_nor_later_where_the_player_stands_in_a_corridor()
    {
        run.Choose(EGameplay.EscapeLab);
        run.RunUntil(() => Scenes.Find<GamePlay>() is { Player.Object.IsActiveInHierarchy: true });
        var player = Game.Player.Object;
        // Measured before the wait for loading to end, since a distance says where a zombie
        // appeared only until it walks.
        Assert.All(Game.Spawner.Living, AppearedClearOfThePlayer);
        run.RunUntil(() => !UILoading.Instance.IsRunning);

        // Each corridor that a zombie may come out of, the player stands in, in turn, while the next one comes.
        var corridors = Scenes.Find<SpawnPointManager>()!.GetRandomTransform(ESpawnPoint.Zombie, int.MaxValue);
        // Whoever is living but not in this set is the newcomer, so each one is added once it has
        // been measured.
        var seen = Game.Spawner.Living.ToHashSet();
        for (var spawns = 0; spawns < 4; spawns++)
        {
            // Steps of three, wrapped round by the remainder: with 8 corridors the player would
            // stand in 0, 3, 6 and 1.
            player.Position = corridors[spawns * 3 % corridors.Count].Position;
            // KeepOffThePlayer returns true and stands first, so it runs at each poll before the
            // search for a newcomer.
            run.RunUntil(() => KeepOffThePlayer() && Game.Spawner.Living.Any(zombie => !seen.Contains(zombie)), withinSeconds: 15f);
            var newcomer = Game.Spawner.Living.Single(zombie => !seen.Contains(zombie));
            AppearedClearOfThePlayer(newcomer);
            seen.Add(newcomer);
        }

        // Where no corridor lies far enough, the farthest one is taken.
        var farthest = corridors.MaxBy(corridor => Vector3.Distance(corridor.Position, player.Position))!.Position;
        // A clearance of 1000 m is more than the lab can offer, which forces the choice of the
        // farthest corridor.
        Assert.Equal(farthest, Scenes.Find<SpawnPointManager>()!.GetRandomPointAwayFrom(ESpawnPoint.Zombie, player.Position, 1000f));
        Assert.False(Game.Player.IsDead);
        Assert.Empty(run.Errors);

        // Looked at in the frame it came, when it has walked a step at most.
        void AppearedClearOfThePlayer(Zombie zombie) =>
            Assert.True(Vector3.Distance(zombie.Object.Position, player.Position) > GamePlay.SpawnClearance - 0.1f,
                $"A zombie came {Vector3.Distance(zombie.Object.Position, player.Position):F1} m from the player.");
    }

    [Fact]
    public void A_zombie_falls_at_the_third_bullet_counts_once_and_its_body_is_cleared_away()
    {
        run.Enter(EGameplay.EscapeLab);
        run.RunUntil(() => Game.Spawner.ZombieCount > 0);
        var zombie = Game.Spawner.Living[0];

        // Two bullets make 70 damage and leave the zombie standing; the third makes 105 and fells
        // it.
        zombie.UnderAttack(35, zombie.Object.Position);
        zombie.UnderAttack(35, zombie.Object.Position);
        Assert.False(zombie.IsDead);
        zombie.UnderAttack(35, zombie.Object.Position);
        // This bullet and the blast strike a zombie that is already dead, and the kill count must
        // still come to 1.
        zombie.UnderAttack(35, zombie.Object.Position);
        zombie.ExplosionEffect(250f, zombie.Object.Position, 10f);
        run.Frame();

        Assert.True(zombie.IsDead);
        Assert.Equal(1, Display.KillCount);
        Assert.Contains(zombie, Game.Spawner.Bodies);
        run.RunUntil(() => KeepOffThePlayer() && zombie.Object.Get<Ragdoll>().IsLoose, withinSeconds: 2f);
        run.Run(1.5f);
        // A head less than 0.8 m above the floor shows that the loose body has fallen over and not
        // sunk through.
        Assert.InRange(zombie.Object.Find("Head")!.Position.Y, 0f, 0.8f);
        run.RunUntil(() => KeepOffThePlayer() && zombie.IsDestroyed, withinSeconds: 60f);
        // Counted from the death itself on the game's clock, so the time spent in the waits above
        // is included.
        Assert.InRange(Time.Now - zombie.DeathTime, 15.0, 16.1);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_stars_of_the_moment_of_death_are_shown_and_kept_when_the_mode_is_left()
    {
        run.Enter(EGameplay.EscapeLab);
        // The number of kills that earns the first star, read from the configuration so that the
        // test follows a change there.
        var needed = Config.GetChapterItem(EGameplay.EscapeLab)!.StarCondition[0];
        for (var kills = 0; kills < needed; kills++)
        {
            // Kills can outrun the spawner, so each round waits until somebody is alive to be
            // felled.
            run.RunUntil(() => Game.Spawner.ZombieCount > 0, withinSeconds: 20f);
            Game.Spawner.Living[0].UnderDamage(100);
            run.Frame();
        }
        run.Frame();
        Game.Player.UnderDamage(100);
        // The form must hold back for at least 4.5 s after the death; only then is it waited for.
        run.Run(4.5f);
        Assert.Null(GameRun.Form<UIGameOver>());

        run.WaitFor<UIGameOver>();
        Assert.Equal(1, Display.GameProcess.CurrentStar);
        run.BackToMenu();
        // Read after the mode has been left. The match is on raw text, so the single space after
        // the colon matters.
        Assert.Contains("\"ModeStar-EscapeLab\": 1", SavedSettings);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The number is how many frames pass between choosing the mode and leaving it; 0 leaves before
    /// a single one has run.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void Leaving_before_the_lab_has_loaded_saves_nothing_and_leaves_nothing_behind(int frames)
    {
        run.Choose(EGameplay.EscapeLab);
        for (var i = 0; i < frames; i++)
            run.Frame();
        run.BackToMenu();
        // Time enough for a load that was not called off to finish and show itself in the checks
        // below.
        run.Run(8f);

        Assert.Null(GameRun.Form<UIGameOver>());
        Assert.Null(Scenes.Find<GamePlay>(includeInactive: true));
        Assert.DoesNotContain("ModeStar-EscapeLab", SavedSettings);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_switch_asked_for_during_a_switch_ends_with_one_weapon_in_hand()
    {
        run.Enter(EGameplay.EscapeLab);
        var weapons = Scenes.Find<WeaponManager>()!;
        // With the knife alone there would be nothing to switch to.
        PickUpEverythingInReach(weapons);
        Assert.True(weapons.GetWeaponCount(WeaponType.Pistol) + weapons.GetWeaponCount(WeaponType.Rifle) + weapons.GetWeaponCount(WeaponType.Grenade) > 0);

        weapons.SwitchNextWeapon();
        run.Frame();
        // One frame into the first switch, two more requests arrive while it is still under way.
        weapons.SwitchNextWeapon();
        weapons.SwitchNextWeapon();
        run.Run(1.5f);

        // Lists active weapons only, so a second one left showing by an interrupted switch would
        // make Single fail.
        var shown = weapons.Object.AllInChildren<WeaponBase>().ToList();
        Assert.Single(shown);
        Assert.Same(weapons.CurrentWeapon, shown[0]);
        Assert.False(weapons.IsSwitching);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void No_two_strokes_sound_quite_alike()
    {
        run.Enter(EGameplay.EscapeLab);
        run.RunUntil(() => Scenes.Find<WeaponManager>()?.CurrentWeapon is not null);
        var knife = Scenes.Find<WeaponManager>()!.CurrentWeapon!;
        var pitches = new List<float>();
        for (var swing = 0; swing < 6; swing++)
        {
            knife.Fire();
            // Read straight after the stroke, while its sound is still the last one in the group.
            pitches.Add(GameEntry.Sound.GetSoundGroup(Const.SoundGroup.Space).Playing[^1].Params.Pitch);
        }

        Assert.All(pitches, pitch => Assert.InRange(pitch, 1f, 1.075f));
        // The range alone would also accept a constant pitch, so at least two of the six must
        // differ.
        Assert.True(pitches.Distinct().Count() > 1);
    }

    [Fact]
    public void Some_zombies_wander_without_resting_and_growl_while_the_others_pause_at_each_place()
    {
        run.Enter(EGameplay.EscapeLab);
        run.RunUntil(() => Game.Spawner.ZombieCount == ZombieSpawner.InitSpawnCount);
        static bool IsRestless(Zombie zombie) => zombie.Get<BehaviourGraphAgent>().Graph!.Path.EndsWith("RestlessZombie.graph");
        // Compares zombies in the order they were made. If RestlessEvery were 3, six of them would
        // give no, no, yes, no, no, yes.
        Assert.Equal(Enumerable.Range(1, ZombieSpawner.InitSpawnCount).Select(made => made % ZombieSpawner.RestlessEvery == 0),
            Game.Spawner.Living.Select(IsRestless));

        var growl = SoundManager.Instance.GetSoundAsset(LabSounds.ZombieGrowl);
        var space = GameEntry.Sound.GetSoundGroup(Const.SoundGroup.Space);
        // lastHeard is the serial number up to which sounds have been dealt with, so a growl is
        // matched in the poll that first meets it, before its zombie has walked away from the
        // spot.
        var (lastHeard, growlers, paused) = (0, new HashSet<Zombie>(), new HashSet<Zombie>());
        run.RunUntil(() =>
        {
            KeepOffThePlayer();
            foreach (var sound in space.Playing.Where(sound => sound.SerialId > lastHeard && sound.Clip.Path == growl))
                growlers.UnionWith(Game.Spawner.Living.Where(zombie => Vector3.Distance(zombie.Object.Position, sound.Params.Position!.Value) < 0.5f));
            // Max throws on an empty sequence, so with nothing playing the old mark stands in.
            lastHeard = space.Playing.Select(sound => sound.SerialId).DefaultIfEmpty(lastHeard).Max();
            paused.UnionWith(Game.Spawner.Living.Where(zombie => ((BoolVariable)zombie.Get<BehaviourGraphAgent>().Blackboard.Find("WanderPause")!).Value));
            // Ends only when both sets have a member; otherwise the two checks below would pass on
            // empty sets.
            return growlers.Count > 0 && paused.Count > 0;
        }, withinSeconds: 90f);

        Assert.All(growlers, zombie => Assert.True(IsRestless(zombie)));
        Assert.All(paused, zombie => Assert.False(IsRestless(zombie)));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_grenade_whose_throw_a_switch_cuts_short_stays_in_the_count_and_is_never_thrown()
    {
        var weapons = InHand(WeaponType.Grenade);
        var grenades = weapons.GetWeaponCount(WeaponType.Grenade);

        run.Hands.Press(MouseButton.Left);
        // The count drops at the press, before the grenade has left the hand, so a cancelled throw
        // has to give it back.
        Assert.Equal(grenades - 1, weapons.GetWeaponCount(WeaponType.Grenade));
        run.Hands.Press(Key.Digit1);
        // Long enough for the switch to finish and for a throw that was still pending to show
        // itself.
        run.Run(1.5f);

        Assert.Equal(WeaponType.Knife, weapons.CurrentWeapon!.Type);
        Assert.Equal(grenades, weapons.GetWeaponCount(WeaponType.Grenade));
        Assert.Null(Scenes.Find<GrenadeEntity>(includeInactive: true));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_ammunition_box_pictures_what_the_weapon_in_hand_counts_rounds_or_grenades()
    {
        var weapons = InHand(WeaponType.Rifle);
        // TakeUp presses on until the weapon comes round, so the grenades must be held before it
        // is asked for them.
        Assert.True(weapons.GetWeaponCount(WeaponType.Grenade) > 0);
        var box = Display.Object.Find("Ammo")!;

        // Rifle, then on to the pistol and the grenades, and round past the knife to the rifle again.
        foreach (var (type, picture) in new[]
        {
            (WeaponType.Rifle, Content.Icons.Ammo), (WeaponType.Grenade, Content.Icons.Grenade), (WeaponType.Rifle, Content.Icons.Ammo),
        })
        {
            TakeUp(weapons, type);
            // The switch's news reaches the display at the start of the next frame.
            run.Frame();
            Assert.True(box.IsActiveInHierarchy, $"the box with the {type} in hand");
            Assert.Equal(picture, box.Find("Image")!.Get<Image>().Sprite?.Path);
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_press_of_g_picks_up_one_item_even_with_another_lying_behind_it()
    {
        run.Enter(EGameplay.EscapeLab);
        // With fewer than two items, First and Last would be the same one and nothing would lie
        // behind it.
        run.RunUntil(() => GameEntry.Entity.Shown.OfType<WeaponItemEntity>().Count() >= 2);
        var items = Scenes.Find<ItemSpawner>()!;
        var (front, behind) = (GameEntry.Entity.Shown.OfType<WeaponItemEntity>().First(), GameEntry.Entity.Shown.OfType<WeaponItemEntity>().Last());
        // On the same spot both items are within reach of one look, so a press that took more than
        // one would show in the count.
        behind.Object.Position = front.Object.Position;
        LookDownAt(front);
        run.RunUntil(() => Display.Object.AllInChildren<Button>().Any(button => button.Object.Name == "PickUp"), withinSeconds: 1f);
        var lying = items.CurrentItemCount;

        run.Hands.Press(Key.G);
        run.Run(0.5f);

        Assert.Equal(lying - 1, items.CurrentItemCount);
        Assert.True(Scenes.Find<WeaponManager>()!.HasWeaponInView);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Each_pistol_shot_lights_its_muzzle_flash_again()
    {
        var weapons = InHand(WeaponType.Pistol);
        // The light is off between shots, so inactive objects are searched too; Single insists on
        // one muzzle flash.
        var light = ((WeaponBase)weapons.CurrentWeapon!).Object.AllInChildren<EffectLight>(includeInactive: true).Single().Get<PointLight>();

        // The second round is the point: a flash that lit only once would pass the first.
        for (var shot = 0; shot < 2; shot++)
        {
            run.Hands.Press(MouseButton.Left);
            Assert.True(light.Enabled);
            run.Run(0.5f);
            Assert.False(light.Enabled);
        }
        Assert.Empty(run.Errors);
    }

    // The player stands still, so the zombies that come near it are felled before they bite.
    static bool KeepOffThePlayer()
    {
        // Works on a copy of the list, because felling a zombie changes who is living.
        foreach (var zombie in Game.Spawner.Living.ToList().Where(zombie => Vector3.Distance(zombie.Object.Position, Game.Player.Object.Position) < 4f))
            zombie.UnderDamage(100);
        // Never false, so that it can be joined by && to the condition of a wait.
        return true;
    }

    // Stands the player over each floor item in turn, looking straight down at it.
    void PickUpEverythingInReach(WeaponManager weapons)
    {
        run.RunUntil(() => GameEntry.Entity.Shown.OfType<WeaponItemEntity>().Any());
        // Copied first, since picking an item up takes it out of those shown.
        foreach (var item in GameEntry.Entity.Shown.OfType<WeaponItemEntity>().ToList())
        {
            LookDownAt(item);
            weapons.PickupWeapon();
        }
        Game.Player.Object.Find("CameraRoot")!.LocalRotation = Quaternion.Identity;
        run.Run(1f);
    }

    // Stands the player over the item, looking straight down at it.
    void LookDownAt(WeaponItemEntity item)
    {
        Game.Player.Object.Position = item.Object.Position;
        Game.Player.Object.Find("CameraRoot")!.LocalRotation = Quaternion.FromEuler(89f, 0f, 0f);
        // Frames must pass before the item counts as looked at; callers pick up or wait for the
        // button straight afterwards.
        run.Frame();
        run.Frame();
    }

    // Everything within reach picked up, and the weapon taken in hand with the switch key.
    WeaponManager InHand(WeaponType type)
    {
        run.Enter(EGameplay.EscapeLab);
        var weapons = Scenes.Find<WeaponManager>()!;
        PickUpEverythingInReach(weapons);
        // More than one, so a test can spend one and still hold the weapon.
        Assert.True(weapons.GetWeaponCount(type) > 1, $"{weapons.GetWeaponCount(type)} of {type}");
        TakeUp(weapons, type);
        return weapons;
    }

    // The switch key pressed until the weapon is in hand.
    void TakeUp(WeaponManager weapons, WeaponType type)
    {
        // The weapon must already be held. If it is in hand, no key is pressed; otherwise each
        // switch ends before the next press.
        while (weapons.CurrentWeapon?.Type != type)
        {
            run.Hands.Press(Key.Digit1);
            run.RunUntil(() => !weapons.IsSwitching, withinSeconds: 2f);
        }
    }
}
