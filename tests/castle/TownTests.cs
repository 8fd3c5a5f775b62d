/*
 * Plays the town from end to end in its running world and checks what the player would see, hold
 * and be told. A test enters through its Town, acts by key, click, direct call or by writing
 * components and buffers into the world, then advances time with Run, Frame or RunUntil before it
 * asserts. World, UIMain.Instance, BagComponent.Instance and PlayerDataComponent.Instance are
 * reached statically, so a test that leaves and returns sees what they carry over. The two
 * comparers at the end let positions differ by a small distance.
 */
namespace Castle.Tests;

public sealed class TownTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so each test has a town of its own,
    /// which Dispose ends.
    /// </summary>
    readonly Town town = new();

    /// <summary>
    /// Read from Town at each use instead of being kept in a field, so a test that goes back to the
    /// menu and enters again does not hold on to an earlier value.
    /// </summary>
    static World World => Town.World;

    public void Dispose() => town.Dispose();

    [Fact]
    public void The_player_first_stands_at_the_gate_with_the_sword_and_full_health_and_the_yards_fill()
    {
        var run = town.Enter();
        run.Run(1f);

        var player = town.Player;
        // The height is flattened to 0 first, so only the place on the ground counts, within 0.3
        // of the gate.
        Assert.Equal(new Vector3(0, 0, -44), World.Get<LocalTransform>(player).Position.WithY(0), new Vector3Comparer(0.3f));
        Assert.Equal(100, World.Get<HPComponent>(player).Value);
        // The weapon is an entity of its own. The player's component only points to it through
        // Body, so the damage is read in a second step.
        var weapon = World.Get<WeaponOperateComponent>(player).Body;
        Assert.Equal(10, World.Get<WeaponComponent>(weapon).Damage);
        // Only enemies that still carry LiveTag count; the second that has run gives them time to
        // appear.
        Assert.Equal(15, World.Query<EnemyComponent>().With<LiveTag>().Count);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_killed_zombie_counts_once_leaves_a_corpse_and_its_drop_is_collected_once()
    {
        var run = town.Enter();
        run.Run(0.5f);
        var zombie = town.NearestZombie();
        var label = UIMain.Instance!.killCountLabel!;

        // The harm is put in the zombie's buffer and takes effect only when frames run, hence the
        // wait for the kill total. The amount has to outweigh the zombie's health in one blow.
        World.Buffer<HPChangeComponent>(zombie).Add(new HPChangeComponent(-1000));
        run.RunUntil(() => UIMain.Instance!.KillTotal == 1, 2f);
        // This second gives a repeated count time to show: the label must still read 1 after it.
        run.Run(1f);

        Assert.False(World.Has<LiveTag>(zombie));
        // The dead zombie is still an entity, with LiveTag gone, and a second after the kill was
        // counted its LifeTime still reads the full 30.
        Assert.Equal(30f, World.Get<LifeTimeComponent>(zombie).LifeTime);
        Assert.Equal("1", label.Text);

        // A drop is put at the player's feet, where a touch collects it whatever the physics steps of the frame.
        var bagBefore = BagComponent.Instance.GetTotalCount();
        // Both totals are taken just before the drop is added and compared as differences, so
        // whatever is already in the bag or lying about does not matter.
        var dropsBefore = World.Query<DropItemInfoComponent>().Count;
        World.SingletonBuffer<DropItemComponents>().Add(new DropItemComponents(1, World.Get<LocalTransform>(town.Player).Position));
        run.RunUntil(() => BagComponent.Instance.GetTotalCount() == bagBefore + 1, 3f);
        // Were the drop collected twice, the second gain would fall in this extra second and break
        // the equality below, which the wait above already met once.
        run.Run(1f);
        Assert.Equal(bagBefore + 1, BagComponent.Instance.GetTotalCount());
        Assert.Equal(dropsBefore, World.Query<DropItemInfoComponent>().Count);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_dead_player_who_answers_the_escort_comes_back_with_a_full_bar_and_body()
    {
        var run = town.Enter();
        run.Run(0.5f);
        // Get returns a reference, so this assignment writes the component in place. The player is
        // hit through UnderAttackComponent, not through the health buffer used for the zombie.
        World.Get<UnderAttackComponent>(town.Player) = new UnderAttackComponent(true, Vector3.Zero, -1000);
        run.RunUntil(() => run.Host.Clock.RealNow > 0 && GameRunForm<UITalkBox>() is not null, 10f);
        // The record stops at zero: 100 less 1000 shows as 0 and not as -900.
        Assert.Equal(0, PlayerDataComponent.Instance.HP);

        run.Hands.Click(GameRunForm<UITalkBox>()!.Object.AllInChildren<UILinkBtn>().First(link => link.Object.IsActiveInHierarchy).Object);
        run.RunUntil(() => World.Has<LiveTag>(town.Player), 40f);
        // LiveTag may be back before the record and the bar have followed the component, so one
        // more frame runs before the three are compared.
        run.Frame();
        Assert.Equal(100, World.Get<HPComponent>(town.Player).Value);
        Assert.Equal(100, PlayerDataComponent.Instance.HP);
        // The slider holds a fraction, so 1 is a full bar, here 100 of 100.
        Assert.Equal(1f, UIMain.Instance!.playerInfo!.hpSlider!.Value);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_second_visit_in_the_same_run_is_not_touched_by_what_the_first_left_over()
    {
        var run = town.Enter();
        run.Run(0.5f);
        World.Buffer<HPChangeComponent>(town.Player).Add(new HPChangeComponent(-1000));
        // The visit is left as soon as the player has lost LiveTag, while his death is still
        // fresh, so that the return to the menu has something to cut short.
        run.RunUntil(() => !World.Has<LiveTag>(town.Player), 2f);
        run.BackToMenu();

        // What the systems would have told the first visit's display, had it lasted one more frame.
        World.Set(World.SingletonEntity<GameplayComponent>(), new GameplayComponent(true, -30f, true));
        // The leftovers have their checks after the second entry: the three kills against a total
        // of 0, the picked up item against an unchanged bag, the drop at the origin against no
        // drops, and the removed spawn area against the full 15 enemies.
        World.Set(World.SingletonEntity<KillEnemeyCounter>(), new KillEnemeyCounter(3));
        World.SingletonBuffer<PlayerPickupItems>().Add(new PlayerPickupItems(20));
        World.SingletonBuffer<DropItemComponents>().Add(new DropItemComponents(1, Vector3.Zero));
        World.SingletonBuffer<EnemySpawnAreaRemoveList>().Add(new EnemySpawnAreaRemoveList(1));
        // Taken before the second entry, so a pickup that was still carried out there would show
        // as a difference.
        var bag = BagComponent.Instance.GetTotalCount();

        run.Enter(cfg.EGameplay.Castle);
        run.RunUntil(() => World.Query<EnemyComponent>().With<LiveTag>().Count == 15, 10f);
        // Fifteen living enemies only show that the yards are full; the four seconds after that
        // let any late effect of the first visit come out.
        run.Run(4f);
        // A player left over from the first visit would make this 2.
        Assert.Equal(1, World.Query<PlayerTag>().Count);
        Assert.True(World.Has<LiveTag>(town.Player));
        Assert.Equal(100, World.Get<HPComponent>(town.Player).Value);
        Assert.Equal(0, UIMain.Instance!.KillTotal);
        Assert.Equal(bag, BagComponent.Instance.GetTotalCount());
        Assert.Equal(0, World.Query<DropItemInfoComponent>().Count);
        Assert.Null(GameRunForm<UITalkBox>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void After_a_restart_the_coins_bag_weapon_and_place_are_as_they_were_left()
    {
        var run = town.Enter();
        // The direction holds until another is given, so he walks through the whole Run and stops
        // only at Walk with zero.
        run.Hands.Walk(Vector2.UnitY);
        run.Run(1.5f);
        run.Hands.Walk(Vector2.Zero);
        // The argument is a difference, not a new total: the 104 expected after the restart is 99
        // coins plus these 5.
        PlayerDataComponent.Instance.ChangeCoin(5);
        BagComponent.Instance.AddItem(20, 2);
        run.Run(0.2f);
        var place = World.Get<LocalTransform>(town.Player).Position;
        // He first stands at Z -44, so this proves that he has gone about a metre. Had he not
        // moved, the check of the restored place would pass without showing anything.
        Assert.True(place.Z > -43f, $"the player walked to {place}");
        run.BackToMenu();

        // Entering through town starts a new run, unlike run.Enter, which goes on with the same
        // one. The old run must not be used from here on.
        town.Enter();
        Assert.Equal(104, PlayerDataComponent.Instance.Coin);
        Assert.Equal(2, BagComponent.Instance.GetItemCount(20));
        Assert.Equal(9000, PlayerDataComponent.Instance.CurrentWeapon);
        Assert.Equal(place.XZ, World.Get<LocalTransform>(town.Player).Position.XZ, new Vector2Comparer(0.2f));
    }

    [Fact]
    public void A_hire_brings_an_ally_who_takes_the_first_slot_behind_the_player()
    {
        var run = town.Enter();
        GameEntry.Event.Fire(this, CastleEvent.HireMember, 1);
        // The player is a formation node himself, so one ally makes two.
        run.RunUntil(() => World.Query<FormationNodeComponent>().With<LiveTag>().Count == 2, 2f);
        // The ally can be counted before his place and weapon are settled, so a little more time
        // passes before they are read.
        run.Run(0.2f);

        // EmperorTag sets the player apart from the ally. Single also fails if the hire brought
        // more than one.
        var ally = World.Query<FormationNodeComponent>().With<LiveTag>().Entities.ToList().Single(each => !World.Has<EmperorTag>(each));
        var node = World.Get<FormationNodeComponent>(ally);
        Assert.Equal(town.Player, node.FollowerTarget);
        // Either place is accepted, but exactly: both lie 2 behind, one of them 1.5 to the side.
        Assert.Contains(node.Offset, new[] { new Vector3(-1.5f, 0, -2), new Vector3(0, 0, -2) });
        Assert.True(World.Exists(World.Get<WeaponOperateComponent>(ally).Body));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_ground_under_the_player_is_a_contact_that_begins_lasts_and_ends_with_a_jump_and_the_walk_is_felt_by_what_it_meets()
    {
        var run = town.Enter();
        run.Run(0.5f);
        // Reads the buffer anew at each call, so it gives the present frame's contact, and throws
        // unless there is exactly one.
        StatefulCollisionEvent Ground() => World.Buffer<StatefulCollisionEvent>(town.Player).ToArray().Single();

        Assert.Equal(StatefulEventState.Stay, Ground().State);
        Assert.Equal(town.Player, Ground().EntityA);
        Assert.Equal(Vector3.UnitY, Ground().Normal, new Vector3Comparer(0.01f));

        run.Hands.Walk(Vector2.UnitY);
        run.Run(0.5f);
        var walk = World.Get<PhysicsSmoothing>(town.Player).CurrentVelocity.Linear;
        // Only the speed along the ground is measured; the vertical part is taken out first.
        Assert.InRange(walk.WithY(0).Length(), 2f, 2.6f);

        // The jump leaves the ground: the contact ends in the next frame and is gone in the one after.
        run.Hands.Press(Key.Space);
        // The pattern matches a buffer with exactly one event, in the state Exit. RunUntil stops
        // in the very frame that shows it, which lets the next single frame prove that it is gone.
        run.RunUntil(() => World.Buffer<StatefulCollisionEvent>(town.Player).ToArray() is [{ State: StatefulEventState.Exit }], 1f);
        run.Frame();
        Assert.Empty(World.Buffer<StatefulCollisionEvent>(town.Player).ToArray());

        // Landing mirrors the jump: Enter is seen in one frame and has turned into Stay in the
        // next.
        run.RunUntil(() => World.Buffer<StatefulCollisionEvent>(town.Player).ToArray() is [{ State: StatefulEventState.Enter }], 3f);
        run.Frame();
        Assert.Equal(StatefulEventState.Stay, Ground().State);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_smith_slides_the_bag_to_the_middle_then_aside_for_the_forge_and_a_forging_spends_three_stones_and_thirty_coins()
    {
        var run = town.Enter();
        run.Run(0.5f);
        UIMain.Instance!.OpenTracked("UIEquipUpgrade");
        var smith = run.WaitFor<UIEquipUpgrade>();
        // The positions below are compared exactly, so the slide must have ended; the same wait
        // follows each later move of the bag.
        run.Run(0.6f);
        // Inactive objects are searched too, because the forge is switched off until a weapon is
        // chosen.
        UiRect Rect(string name) => smith.Object.AllInChildren<UiRect>(includeInactive: true).Single(rect => rect.Object.Name == name);
        UIBagItem Cell(int key) => smith.Object.AllInChildren<UIBagItem>().Single(cell => cell.Index == key && cell.Object.IsActiveInHierarchy);

        Assert.Equal(Rect("CenterPoint").AnchoredPosition, Rect("Bag").AnchoredPosition);
        Assert.False(Rect("Forge").Object.Active);

        run.Hands.Click(Cell(9000).Object);
        run.Click(smith, "Select");
        run.Run(0.6f);
        Assert.Equal(Rect("RightPoint").AnchoredPosition, Rect("Bag").AnchoredPosition);
        Assert.Equal(Rect("LeftPoint").AnchoredPosition, Rect("Forge").AnchoredPosition);
        Assert.True(Rect("Forge").Object.IsActiveInHierarchy);

        // Taken before the forging, as the coins are checked by their difference and the level may
        // stay or rise by one.
        var (coins, level) = (PlayerDataComponent.Instance.Coin, BagComponent.Instance.GetItem(9000)!.Level);
        for (var i = 0; i < 3; i++)
            run.Hands.Click(Cell(1).Object);
        run.Click(smith, "Make");
        Assert.Equal(coins - 30, PlayerDataComponent.Instance.Coin);
        // Three stones were put in and none remain, so the bag held exactly three at the start.
        Assert.Equal(0, BagComponent.Instance.GetItemCount(1));
        // Forging succeeds only by chance, so both outcomes pass. The stones and the coins are
        // spent either way.
        Assert.InRange(BagComponent.Instance.GetItem(9000)!.Level, level, level + 1);

        run.Click(smith, "Back");
        run.Run(0.6f);
        Assert.Equal(Rect("CenterPoint").AnchoredPosition, Rect("Bag").AnchoredPosition);
        Assert.False(Rect("Forge").Object.Active);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_player_shoves_a_crate_that_he_walks_into()
    {
        var run = town.Enter();
        run.Run(0.5f);
        // The crate has no name to look for: it is the entity with a transform and a mass that
        // lies nearest to this known spot.
        var crate = World.Query<LocalTransform, PhysicsMass>().Entities.ToList()
            .MinBy(each => Vector3.Distance(World.Get<LocalTransform>(each).Position, new Vector3(-6, 0.45f, 9.5f)));
        var before = World.Get<LocalTransform>(crate).Position;
        // The copy changes the position alone. He is set on the ground 1.5 short of the crate
        // along Z, the way that Walk with UnitY takes him.
        World.Set(town.Player, World.Get<LocalTransform>(town.Player) with { Position = before.WithY(0) - new Vector3(0, 0, 1.5f) });
        run.Frame();

        run.Hands.Walk(Vector2.UnitY);
        run.Run(2f);
        run.Hands.Walk(Vector2.Zero);
        // He has stopped, and the crate gets a second to come to rest before its way is measured.
        run.Run(1f);

        var moved = World.Get<LocalTransform>(crate).Position - before;
        Assert.True(moved.Z > 0.3f, $"the crate moved by {moved}");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_filled_quick_slot_opens_its_menu_where_a_bun_is_eaten_and_a_stone_is_only_put_back()
    {
        var run = town.Enter();
        var bag = BagComponent.Instance;
        bag.AddItem(20, 2);
        bag.AddItem(1, 1);
        run.Run(0.5f);
        World.Get<UnderAttackComponent>(town.Player) = new UnderAttackComponent(true, Vector3.Zero, -40);
        run.RunUntil(() => PlayerDataComponent.Instance.HP < 100, 2f);
        // Read back instead of assumed to be 60, so the sums below hold whatever the blow really
        // took.
        var hurt = PlayerDataComponent.Instance.HP;

        // An empty slot's key opens the bag to choose what goes on it.
        run.Hands.Press(Key.Digit1);
        var chooser = run.WaitFor<UIBag>();
        run.Hands.Click(chooser.Object.AllInChildren<UIBagItem>().First(cell => cell.ItemID == 20 && cell.Object.IsActiveInHierarchy).Object);
        Assert.Equal("Steamed bun", chooser.Object.Find("Dialog/Window/Body/ItemName")!.Get<RichLabel>().Text);
        run.Click(chooser, "Select");
        run.RunUntil(() => GameRunForm<UIBag>() is null, 2f);
        // Sorted by SoltIndex, so slots[0] belongs to the key 1 and slots[1] to the key 2,
        // whatever order the search returns.
        var slots = Scenes.FindAll<UIItemSolt>().OrderBy(slot => slot.SoltIndex).ToList();
        var menu = Scenes.Find<UIItemSoltMenu>(includeInactive: true)!;
        Assert.Equal(20, slots[0].ItemID);
        Assert.False(menu.Object.Active);

        // A filled slot's key opens the menu over the slot and leaves the bun uneaten; the use button eats one.
        run.Hands.Press(Key.Digit1);
        Assert.True(menu.Object.Active);
        Assert.Same(slots[0], menu.currentSolt);
        var buttons = menu.btnListTransform!.Get<UiRect>().ScreenArea;
        var slotArea = slots[0].Object.Get<UiRect>().ScreenArea;
        // The buttons' lower edge is at or above the slot's upper edge. The tested point takes its
        // height from the buttons themselves, so Contains only asks whether the slot's centre lies
        // within their width.
        Assert.True(buttons.Min.Y >= slotArea.Max.Y && buttons.Contains(new Vector2(slotArea.Centre.X, buttons.Centre.Y)),
            $"the menu stands at {buttons}, the slot at {slotArea}");
        Assert.Equal(hurt, PlayerDataComponent.Instance.HP);
        // Summed from the item's table row, so a change to what a bun heals does not break the
        // test.
        var heal = (int)Config.Data.CastleItem.Get(20).UseEffectProperty.Where(effect => effect.PropertyType == cfg.ECastleProperty.HP).Sum(effect => effect.Value);
        run.Click(menu, "Use");
        run.Run(0.1f);
        Assert.False(menu.Object.Active);
        // Healing stops at 100, and ChangeValue holds what was really gained: from 60, a heal of
        // 50 would give 100 and a change of 40.
        Assert.Equal(Math.Min(100, hurt + heal), PlayerDataComponent.Instance.HP);
        Assert.Equal(Math.Min(100, hurt + heal), World.Get<HPComponent>(town.Player).Value);
        Assert.Equal(Math.Min(100, hurt + heal) - hurt, World.Get<HPComponent>(town.Player).ChangeValue);
        Assert.Equal(1, bag.GetItemCount(slots[0].Index));

        // The last bun eaten through the menu's key empties the slot and the record's entry for it.
        run.Hands.Press(Key.Digit1);
        run.Hands.Press(Key.F);
        Assert.False(slots[0].HasItem);
        // An entry of 0 in the record stands for an empty slot.
        Assert.Equal(0, PlayerDataComponent.Instance.ItemSoltIndexs[0]);

        // A stone cannot be used: its menu offers only to put it back, which empties the slot and keeps the stone in the bag.
        var stone = bag.GetIndexByItemID(1);
        var stones = bag.GetItemCount(stone);
        slots[1].SetItem(stone);
        run.Hands.Press(Key.Digit2);
        Assert.True(menu.Object.Active);
        Assert.False(menu.useBtn!.Active);
        run.Hands.Press(Key.R);
        Assert.False(menu.Object.Active);
        Assert.False(slots[1].HasItem);
        Assert.Equal(0, PlayerDataComponent.Instance.ItemSoltIndexs[1]);
        Assert.Equal(stones, bag.GetItemCount(stone));

        // The pointer is free while the menu is up; Esc, or a click beside it, closes it and leaves the slot as it was.
        slots[1].SetItem(stone);
        run.Hands.Press(Key.Digit2);
        Assert.False(Screen.CapturesPointer);
        run.Hands.Press(Key.Escape);
        Assert.False(menu.Object.Active);
        // The menu uses up the key: the same Esc must not open the settings as well.
        Assert.Null(GameRunForm<EscapeLab.UISetting>());
        run.Hands.Press(Key.Digit2);
        // A point in the middle of the width, clear of the menu, so the click counts as one beside
        // it.
        run.Hands.Click(new Vector2(Screen.Size.X / 2, Screen.Size.Y * 0.6f));
        Assert.False(menu.Object.Active);
        Assert.Equal(stone, slots[1].Index);
        Assert.True(slots[1].HasItem);
        Assert.True(Screen.CapturesPointer);
        Assert.Empty(run.Errors);
    }

    static T? GameRunForm<T>() where T : FormLogic => Tools.GameRun.Form<T>();

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Nearness cannot be turned into a matching hash, so all values share one; vectors that
        /// Equals accepts then never differ in hash.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    /// <summary>
    /// The same for places on the ground, given as X and Z without the height.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
