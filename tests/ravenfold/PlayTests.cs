/*
 * Plays Ravenfold without a window and checks it from two sides: the entities in World and the
 * forms on the screen. A test waits with RunUntil or WaitFor for the state it needs, acts by a
 * click, a key or an entry in a buffer, and lets time run before it checks the outcome. Damage is
 * an HPChangeComponent in the target's buffer and a pickup is an AcquireItemCompnent in a buffer
 * of the world, and both take effect as frames run. Each test ends by reading the run's errors, so
 * a logged error fails it even when the outcome was right.
 */
using cfg;
using Tools;

namespace Ravenfold.Tests;

/// <summary>Short games in the whole game without a window, through the same doors that a player uses.</summary>
public sealed class PlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one plays a game of its
    /// own and Dispose ends it.
    /// </summary>
    readonly GameRun run = GameRun.In(EGameplay.Ravenfold, GameRun.OptionsFor(4));

    static World World => Host.Get<World>();

    /// <summary>
    /// Looked up at each use, so it follows the player's tag from one entity to another. A test
    /// that must know whether the pawn is still the same entity keeps the earlier one in a local.
    /// Wait until a PlayerTag exists before reading it.
    /// </summary>
    static Entity Pawn => World.SingletonEntity<PlayerTag>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_pawn_and_the_first_follower_arrive_after_their_delay_and_the_follower_takes_the_first_slot()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        run.Run(0.2f);
        // The pawn is a human with the live tag as well, so it is left out by its PlayerTag; what
        // remains is the squad behind it.
        var squad = World.Query<HumanComponent, FormationPoint>().With<LiveTag>().Without<PlayerTag>().Entities.ToList();

        var follower = Assert.Single(squad);
        Assert.Equal((2, 1, 0), (World.Get<HumanComponent>(follower).ID, World.Get<FormationPoint>(follower).Layer, World.Get<FormationPoint>(follower).Index));
        Assert.Equal(9, World.Get<HumanComponent>(Pawn).ID);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Zombies_come_kills_drop_and_a_fallen_pawn_is_offered_a_relive_then_game_over_ends_the_play()
    {
        // Waiting for a live zombie stands in for waiting for the pawn here, and the test relies
        // on the pawn having arrived by then.
        run.RunUntil(() => World.Query<RFZombieComponent>().With<LiveTag>().Count > 0, withinSeconds: 5);
        var round = World.SingletonEntity<RavenfoldGamePlayComponent>();
        // Get gives access to the component in place, so this changes the game's own count. With
        // one relive left, the first fall still brings the relive box and the second goes straight
        // to game over.
        World.Get<RavenfoldGamePlayComponent>(round).ADReliveTimes = 1;
        World.Buffer<HPChangeComponent>(Pawn).Add(new HPChangeComponent(-10000));

        var relive = run.WaitFor<UIReliveBox>();
        // The game stands still while the box is up, yet the box still takes clicks and the video
        // that follows still plays.
        Assert.Equal(0f, Time.Scale);
        run.Click(relive, "Relive");
        // The pawn is alive again only after the reward video has played to its end, which the
        // time limit has to cover.
        run.RunUntil(() => World.Has<LiveTag>(Pawn), withinSeconds: 40);
        // A relive fills the pawn's HP up to the full value in its properties.
        Assert.Equal(World.Get<PropertyComponent>(Pawn).HP, World.Get<HPComponent>(Pawn).Value);

        run.Run(0.5f);
        World.Buffer<HPChangeComponent>(Pawn).Add(new HPChangeComponent(-10000));
        run.WaitFor<Shell.UIGameOver>();
        run.BackToMenu();
        // The zombies are counted without asking for LiveTag, so fallen ones left lying after the
        // return to the menu would fail this too.
        Assert.True(World.Query<RFZombieComponent>().Count == 0 && !World.Any<RavenfoldGamePlayComponent>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_fallen_pawn_uses_no_item_and_keeps_it_for_its_next_life()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        var items = Scenes.Find<UIMain>()!.itemList.ItemUseComp;
        var fallen = Pawn;
        World.Buffer<HPChangeComponent>(fallen).Add(new HPChangeComponent(-10000));
        // Long enough for the fall to happen and short enough that the relive box is not up yet,
        // which is the gap that the key press below has to hit.
        run.Run(0.5f);

        // The vehicle, chosen and pressed between the fall and the relive box.
        items.SelectItem(2);
        run.Hands.Press(Key.Space);
        run.Run(0.5f);
        // The first value shows that no new pawn was put in the old one's place, the second that
        // it did not mount, and the third that it is still down.
        Assert.Equal((fallen, EPlayerPawn.Normal, false), (Pawn, World.Get<PlayerPawnComponent>(Pawn).PawnType, World.Has<LiveTag>(Pawn)));
        Assert.Equal([100, 100, 102], items.OwnItemList);

        run.Click(run.WaitFor<UIReliveBox>(), "Relive");
        run.RunUntil(() => World.Has<LiveTag>(Pawn), withinSeconds: 10);
        // The count starts at 3 and a watched video takes one. It is read before the item is used
        // again, so the relive alone accounts for the change.
        Assert.Equal(2, World.Singleton<RavenfoldGamePlayComponent>().ADReliveTimes);
        items.SelectItem(2);
        run.Hands.Press(Key.Space);
        run.Run(0.3f);
        // The same slot and key that did nothing for the fallen pawn now mount the new life, which
        // shows that the item was kept in working order.
        Assert.Equal(EPlayerPawn.Rider, World.Get<PlayerPawnComponent>(Pawn).PawnType);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_relive_video_skipped_brings_the_relive_box_back_with_its_count_and_only_one_watched_to_its_end_revives()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        World.Buffer<HPChangeComponent>(Pawn).Add(new HPChangeComponent(-10000));
        var box = run.WaitFor<UIReliveBox>();
        // The button's text is kept so that the box that comes back after the skip can be compared
        // with the first one.
        var label = box.reliveBtnLabel.Text;

        run.Click(box, "Relive");
        run.Click(run.WaitFor<Shell.UIRewardVideo>(), "Skip");
        box = run.WaitFor<UIReliveBox>();
        Assert.Equal(label, box.reliveBtnLabel.Text);
        Assert.False(World.Has<LiveTag>(Pawn));
        // The skipped video has cost no relive: the count is still the 3 that the game began with.
        Assert.Equal(3, World.Singleton<RavenfoldGamePlayComponent>().ADReliveTimes);

        run.Click(box, "Relive");
        run.WaitFor<Shell.UIRewardVideo>();
        // Nothing is clicked this time, so the video runs out by itself, and that is what brings
        // the pawn back.
        run.RunUntil(() => World.Has<LiveTag>(Pawn), withinSeconds: 10);
        Assert.Equal(2, World.Singleton<RavenfoldGamePlayComponent>().ADReliveTimes);
        // The box must not come back once the video has paid, unlike after the skip above.
        Assert.Null(GameRun.Form<UIReliveBox>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_relive_video_cut_off_by_going_back_to_the_menu_asks_for_nothing_there()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        World.Buffer<HPChangeComponent>(Pawn).Add(new HPChangeComponent(-10000));
        run.Click(run.WaitFor<UIReliveBox>(), "Relive");
        run.WaitFor<Shell.UIRewardVideo>();

        run.BackToMenu();
        // The extra second gives the cut-off video time to report back. If its answer still
        // reached the ended game, the relive box would come up over the menu.
        run.Run(1f);
        Assert.Null(GameRun.Form<UIReliveBox>());
        Assert.Null(GameRun.Form<Shell.UIRewardVideo>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void An_item_used_in_the_frame_of_the_fall_goes_back_to_its_own_slot_though_pickups_filled_the_bar_meanwhile()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        var items = Scenes.Find<UIMain>()!.itemList.ItemUseComp;
        // The key chooses the first slot, index 0, which holds one of the two catch balls.
        run.Hands.Press(Key.Digit1);

        // The pawn falls as a summoned boss and a catch ball reach the player, and a use of the catch ball in slot 1 that left
        // the bar in the frame of the fall reaches the moor after it; the bar hears of the two pickups before the refusal.
        World.Buffer<HPChangeComponent>(Pawn).Add(new HPChangeComponent(-10000));
        World.SingletonBuffer<AcquireItemCompnent>().AddRange([new AcquireItemCompnent(101, 0), new AcquireItemCompnent(100, 0)]);
        // One frame is enough for the damage to fell the pawn, so the use that follows is made for
        // a pawn that is already down and has to be refused.
        run.Frame();
        Assert.False(World.Has<LiveTag>(Pawn));
        items.UseItem();
        // Two frames let the use reach the world and the refusal come back to the bar.
        run.Frame();
        run.Frame();

        // The catch ball is in its slot again, the boss that came in meanwhile after the vehicle; the second catch ball found the
        // bar full.
        Assert.Equal([100, 100, 102, 101], items.OwnItemList);
        // The list alone could look right while a slot was still marked as spent, so each slot is
        // asked as well.
        Assert.True(Enumerable.Range(0, ItemUseCompnent.MaxItemTypeCount).All(items.IsHeld));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_paid_draw_delivers_its_three_humans_even_when_the_shop_is_closed_while_the_card_turns()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        // The event pays in exactly the price of one draw, so the wallet must be back at 0 once
        // the draw is paid for.
        GameEntry.Event.Fire(this, Const.Event.ADRewardCoin, Config.Data.Default.RFSingleDrawCost);
        run.Run(0.1f);
        run.Click(Scenes.Find<UIMain>()!, "Shop");
        var shop = run.WaitFor<UIShop>();
        // Counted with the shop already open and before the draw, so the three that are added can
        // be told from the squad that was there.
        var before = World.Query<HumanComponent, FormationPoint>().With<LiveTag>().Count;

        run.Click(shop, "Draw");
        // The shop is closed straight after the draw, before its card has finished turning; the
        // humans must come from the payment and not from the end of the animation.
        run.Click(shop, "Close");
        run.Run(2f);

        Assert.Equal(before + 3, World.Query<HumanComponent, FormationPoint>().With<LiveTag>().Count);
        Assert.Equal(0, Scenes.Find<PlayerData>()!.Coin);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The windows are one of the canvas's own shape, a narrower one and a wider one, because the
    /// layout has different room to spare in each.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_chest_s_chosen_card_grows_by_half_within_the_panel_clear_of_the_title_its_neighbours_and_the_button_that_takes_it(int width, int height)
    {
        const int Chest = 2;
        const float PanelRim = 12;
        // The size is set before any time runs, so that the game's forms are laid out for this
        // window from the start.
        Screen.Size = new Vector2(width, height);
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);

        for (var pick = 0; pick < 3; pick++)
        {
            World.SingletonBuffer<AcquireItemCompnent>().Add(new AcquireItemCompnent(Chest, 0));
            var chest = run.WaitFor<UIChest>();
            run.Run(0.5f); // as the window pops in
            // The slots are measured before the pick, since the chosen one grows. Their resting
            // size is the base for the factor of 1.5, and their places are what the grown card
            // must stay clear of.
            var slots = chest.emptyCards.Select(slot => slot.Object.Get<UiRect>().ScreenArea).ToList();
            run.Click(chest.emptyCards[pick], "Pick");
            run.RunUntil(() => chest.CanClose, withinSeconds: 4);
            run.Run(0.5f); // as the chosen card grows

            var card = chest.emptyCards[pick].Object.AllInChildren<UIShopCardItem>().Single().Object.Get<UiRect>().ScreenArea;
            // The rim is given in canvas units and the areas are in screen pixels, so it is
            // multiplied by the canvas scale before the panel is narrowed by it.
            var panel = Area(chest, "Dialog/Window/Panel").Inset(Edges.All(PanelRim * Canvas.Scale));
            var (title, take) = (Area(chest, "Dialog/Window/Title"), Area(chest, "Dialog/Window/Body/Take"));
            var seen = $"card {pick} at {Of(card)} in a {width} × {height} window";
            Assert.Equal(slots[pick].Height * 1.5f, card.Height, 0.01f);
            // The part shared with the panel equals the card only when the whole card lies inside.
            Assert.True(card.Intersect(panel) == card, $"{seen}, outside the panel's inside {Of(panel)}");
            Assert.True(card.Intersect(title).IsEmpty, $"{seen}, over the title {Of(title)}");
            // Heights grow upwards, so the button's top less the card's bottom is how far the card
            // reaches down over it.
            Assert.True(card.Intersect(take).IsEmpty, $"{seen}, reaching {take.Max.Y - card.Min.Y:0.#} px down over the button {Of(take)}");
            Assert.All(slots.Where((_, k) => k != pick), other => Assert.True(card.Intersect(other).IsEmpty, $"{seen}, over the card at {Of(other)}"));

            run.Click(chest, "Take");
            // The window has to be gone before the next pickup, or the next WaitFor could find the
            // old chest instead of a new one.
            run.RunUntil(() => GameRun.Form<UIChest>() is null, withinSeconds: 2);
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Every_card_drawn_in_the_shop_and_the_chest_shows_its_back_unstretched_at_rest_and_grown_with_plain_ground_under_its_name()
    {
        const int Chest = 2;
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        // Enough coins for the five-card draw below, which would otherwise end in the offer of a
        // video instead of cards.
        GameEntry.Event.Fire(this, Const.Event.ADRewardCoin, Config.Data.Default.RFTenDrawCost);
        run.Run(0.1f);
        run.Click(Scenes.Find<UIMain>()!, "Shop");
        var shop = run.WaitFor<UIShop>();
        run.Click(shop, "FiveTab");
        run.Click(shop, "Draw");
        run.RunUntil(() => shop.Object.AllInChildren<UIShopCardItem>().Count() == 5, withinSeconds: 4);
        Assert.All(shop.Object.AllInChildren<UIShopCardItem>(), ShowsItsBackAsDrawn);
        run.Click(shop, "Close");

        World.SingletonBuffer<AcquireItemCompnent>().Add(new AcquireItemCompnent(Chest, 0));
        var chest = run.WaitFor<UIChest>();
        run.Run(0.5f);
        run.Click(chest.emptyCards[1], "Pick");
        run.RunUntil(() => chest.CanClose, withinSeconds: 4);
        run.Run(0.5f); // as the chosen card grows
        var cards = chest.Object.AllInChildren<UIShopCardItem>().ToList();
        // Makes sure that a grown card is among those checked; without it the check below could
        // pass on cards at rest alone.
        Assert.Contains(cards, card => card.Object.LocalScale.X > 1.4f);
        Assert.All(cards, ShowsItsBackAsDrawn);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The back is drawn at its own shape, so that no part of it is squeezed more one way than the other, and every row of it
    /// that lies under the name's label is of one colour, so that nothing on it reaches into the name.
    /// </summary>
    static void ShowsItsBackAsDrawn(UIShopCardItem card)
    {
        var back = card.background.OverrideSprite!;
        var face = card.background.Object.Get<UiRect>();
        var seen = $"{card.nameLabel.Text}'s card";
        // Pixels divided by density give the back's natural size in canvas units, so it is
        // compared with the face's own area and not with its area on the screen, which changes
        // with the window and as the card grows.
        Assert.True(Vector2.Distance(back.PixelSize / back.Density, face.Area.Size) < 0.5f,
            $"{seen}: a back of {back.PixelSize / back.Density} drawn into {face.Area.Size}");

        var (area, name) = (face.ScreenArea, card.nameLabel.Object.Get<UiRect>().ScreenArea);
        var pixels = back.Texture.Pixels;
        // Turns a distance on the screen into pixels of the back, whatever size the card has at
        // the moment.
        var perUnit = back.PixelSize / area.Size;
        // The near bound is rounded up and the far one down, so only pixels that lie wholly under
        // the label are looked at.
        var (left, right) = ((int)MathF.Ceiling((name.Min.X - area.Min.X) * perUnit.X), (int)((name.Max.X - area.Min.X) * perUnit.X));
        // Screen heights grow upwards while the back's rows run downwards, so both are measured
        // from the card's top edge. With that edge at 400, the label's top at 380 and 2 pixels to
        // a unit, the first row is (400 - 380) * 2 = 40.
        var (top, bottom) = ((int)MathF.Ceiling((area.Max.Y - name.Max.Y) * perUnit.Y), (int)((area.Max.Y - name.Min.Y) * perUnit.Y));
        for (var y = top; y < bottom; y++)
        {
            // Four bytes make a pixel and a row is as wide as the whole texture, so this is the
            // index of the row's first byte. The sum takes the back to begin at the texture's
            // first pixel.
            var row = y * back.Texture.Width * 4;
            for (var x = left; x < right; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    // Each pixel is compared with the leftmost one of its own row, so a shade that
                    // changes from row to row passes while a mark within a row does not. A
                    // difference of up to 2 in a channel is let through.
                    var step = Math.Abs(pixels[row + x * 4 + channel] - pixels[row + left * 4 + channel]);
                    Assert.True(step <= 2, $"{seen}: a mark at ({x}, {y}) of its back, under the name's label");
                }
            }
        }
    }

    static Rect Area(UIChest chest, string path) => chest.Object.Find(path)!.Get<UiRect>().ScreenArea;

    static string Of(Rect area) => $"({area.Min.X:0.#}, {area.Min.Y:0.#}) to ({area.Max.X:0.#}, {area.Max.Y:0.#})";

    [Fact]
    public void The_display_s_coin_counter_behind_the_shop_follows_the_wallet_as_a_video_pays_and_a_draw_spends()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        var (hud, wallet) = (Scenes.Find<UIMain>()!, Scenes.Find<PlayerData>()!);
        void CounterShowsTheWallet()
        {
            // The shop holds the game at time scale 0, so the counter behind it has to catch up
            // without game time. The half second gives it room to do so, and the two checks that
            // follow prove that the shop and the pause were still there.
            run.Run(0.5f);
            Assert.Equal(0f, Time.Scale);
            Assert.NotNull(GameRun.Form<UIShop>());
            Assert.Equal(wallet.Coin.ToString(), hud.coinLabel.Text);
        }

        run.Click(hud, "CoinBar");
        var shop = run.WaitFor<UIShop>();
        run.Click(shop, "Watch");
        // The wallet starts at 0, so it equals the reward once the video has paid.
        run.RunUntil(() => wallet.Coin == Config.Data.Default.RFADRewardCoinValue, withinSeconds: 8);
        CounterShowsTheWallet();

        // The payment brings up a message box, which is confirmed before the shop is used again.
        run.Click(run.WaitFor<Shell.UIMessageBox>(), "Confirm");
        run.Click(shop, "SingleTab");
        run.Click(shop, "Draw");
        // The price is taken at the click itself; only the counter on the display is given time to
        // follow.
        Assert.Equal(Config.Data.Default.RFADRewardCoinValue - Config.Data.Default.RFSingleDrawCost, wallet.Coin);
        CounterShowsTheWallet();
        Assert.Empty(run.Errors);
    }

    // The forms are kept from game to game, so what they hold must be the game being played, never the one that ended.
    [Fact]
    public void The_shop_of_a_second_game_pays_from_that_game_s_wallet_and_the_label_and_the_display_show_it()
    {
        var earned = Config.Data.Default.RFADRewardCoinValue;
        // What one video leaves after one draw, and so what both games must end with if neither
        // touches the other's wallet.
        var left = earned - Config.Data.Default.RFSingleDrawCost;

        foreach (var game in new[] { "first", "second" })
        {
            run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
            // Found again in each round, since the display and the wallet of the first game are
            // not those of the second.
            var (hud, wallet) = (Scenes.Find<UIMain>()!, Scenes.Find<PlayerData>()!);

            run.Click(hud, "CoinBar");
            var shop = run.WaitFor<UIShop>();
            run.Click(shop, "Watch");
            run.RunUntil(() => wallet.Coin == earned, withinSeconds: 8);
            run.Click(run.WaitFor<Shell.UIMessageBox>(), "Confirm");
            run.Click(shop, "SingleTab");
            run.Click(shop, "Draw");
            run.Run(1f);

            // The game's name is part of both sides, so a failure says in which of the two rounds
            // it happened.
            Assert.Equal((game, left), (game, wallet.Coin));
            Assert.Equal((game, $"{left}", $"{left}"), (game, shop.coinLabel.Text, hud.coinLabel.Text));
            // A draw that looked into the wrong wallet could find it short and offer a video; no
            // box means that the draw was simply paid.
            Assert.Null(GameRun.Form<Shell.UIMessageBox>());

            run.Click(shop, "Close");
            run.BackToMenu();
            if (game == "first")
                run.Enter(EGameplay.Ravenfold);
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_shooter_s_blow_aims_at_its_target_itself_and_a_fallen_shooter_s_blow_fires_nothing()
    {
        run.RunUntil(() => World.Query<HumanComponent, FormationPoint>().With<LiveTag>().Without<PlayerTag>().Count > 0, withinSeconds: 3);
        var shooter = World.Query<HumanComponent, FormationPoint>().With<LiveTag>().Without<PlayerTag>().Entities.First;
        List<BulletRuntimeComponet> AtThePawn() =>
            [.. World.Query<BulletRuntimeComponet>().Entities.ToList().Select(entity => World.Get<BulletRuntimeComponet>(entity)).Where(bullet => bullet.Target == Pawn)];
        void Blow()
        {
            // The shooter is aimed at its own side's pawn, so the bullets it fires here can be
            // told from those that are meant for zombies.
            World.Get<AttackComponent>(shooter).Target = Pawn;
            // The event is added by hand in place of the one that the shooting animation would
            // bring, so the shot comes at a known frame.
            World.Buffer<ClipEvent>(shooter).Add(new ClipEvent(0f, ECS.AniEvent.SoldierShoot));
            run.Frame();
        }

        Blow();
        var bullet = Assert.Single(AtThePawn());

        // The aim is scattered by less than a unit on each axis, and only upwards of the target's own position.
        var offset = bullet.TargetPosition - World.Get<LocalTransform>(Pawn).Position;
        Assert.All([offset.X, offset.Y, offset.Z], each => Assert.InRange(each, 0f, 1f));

        World.Buffer<HPChangeComponent>(shooter).Add(new HPChangeComponent(-10000));
        run.Run(0.2f);
        // The fallen shooter has lost its buffer of buffs, so the second blow is handled for an
        // entity that lacks it and must still log no error.
        Assert.False(World.Has<Buffer<BuffComponent>>(shooter));
        // Bullets from before may still be in flight, so the count must stay as it was rather than
        // be zero.
        var before = AtThePawn().Count;
        Blow();
        Assert.Equal(before, AtThePawn().Count);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Short_of_coins_a_draw_offers_a_video_in_the_shared_box_that_may_be_declined_skipped_for_nothing_or_watched_for_its_coins()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        run.Click(Scenes.Find<UIMain>()!, "Shop");
        var shop = run.WaitFor<UIShop>();

        // The wallet is empty at the start of a game, so this draw cannot be paid and brings up
        // the offer.
        run.Click(shop, "Draw");
        run.Click(run.WaitFor<Shell.UIMessageBox>(), "Close");
        // Declining must lead nowhere: the time is there for a video that was started by mistake
        // to show itself.
        run.Run(0.5f);
        Assert.Null(GameRun.Form<Shell.UIMessageBox>());
        Assert.Null(GameRun.Form<Shell.UIRewardVideo>());

        run.Click(shop, "Draw");
        run.Click(run.WaitFor<Shell.UIMessageBox>(), "Confirm");
        run.Click(run.WaitFor<Shell.UIRewardVideo>(), "Skip");
        run.Run(1f);
        // The skipped video has paid nothing, and the second of waiting would have let a late
        // payment arrive.
        Assert.Equal(0, Scenes.Find<PlayerData>()!.Coin);

        run.Click(shop, "Draw");
        run.Click(run.WaitFor<Shell.UIMessageBox>(), "Confirm");
        run.WaitFor<Shell.UIRewardVideo>();
        // The last offer is taken and the video left to run out, which pays the reward exactly
        // once into the empty wallet.
        run.RunUntil(() => Scenes.Find<PlayerData>()!.Coin == Config.Data.Default.RFADRewardCoinValue, withinSeconds: 8);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_video_asked_for_on_the_moor_shows_the_moor_alone_and_one_asked_for_at_the_menu_shows_every_mode()
    {
        // A game is under way from here until the return to the menu, and the place where the
        // video is asked for decides which slides it shows.
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        Assert.Equal(["Ravenfold"], SlidesOfAVideo());

        run.BackToMenu();
        Assert.Equal(["Defense", "Ravenfold", "Castle", "EscapeLab"], SlidesOfAVideo());
        Assert.Empty(run.Errors);
    }

    /// <summary>The slides shown while a whole video plays, in the order they first appear.</summary>
    List<string> SlidesOfAVideo()
    {
        // The reward is of no interest here, so the callback does nothing.
        ADManager.Instance.PlayRewardAd(_ => { });
        var video = run.WaitFor<Shell.UIRewardVideo>();
        var shown = new List<string>();
        while (GameRun.Form<Shell.UIRewardVideo>() is not null)
        {
            // Except reads the names found so far into a set before it yields its first result, so
            // the list can be added to while the query runs. A slide that is seen again in a later
            // frame is not added twice.
            shown.AddRange(video.Object.AllInChildren<GroupOpacity>().Select(slide => slide.Object.Name).Except(shown));
            run.Frame();
        }
        return shown;
    }

    [Fact]
    public void A_spent_bullet_waits_hidden_and_is_fired_again_remembering_none_of_the_targets_of_its_last_flight()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        // The bullet template is taken from the prefab of human 4, so the test follows whatever
        // bullet that human is set up with.
        var harpoon = World.Get<HumanComponent>(TemplateLookup.Find(World.SingletonBuffer<HumanAssetComponent>(), 4).Prefab).Bullet;
        var random = RandomComponent.FromSeed(3);
        // The zombie stands on the line from (16, 1, 16) to (30, 1, 30) along which the bullet is
        // sent, so each flight has something to hit.
        World.GetSystem<ZombieSpawnerSystem>().SpanwZombie(4, new Vector3(24, 0, 24), ERFZombieBehaviour.AttackPlayer, ref random);
        void Fire()
        {
            World.SingletonBuffer<BulletFireRequest>().Add(new BulletFireRequest(harpoon, LocalTransform.At(new Vector3(16, 1, 16)),
                new BulletRuntimeComponet(false, Vector3.Zero, 0f, (float)World.Elapsed, 0f, new Vector3(16, 1, 16), new Vector3(30, 1, 30), default, 1, Entity.Null)));
            run.Frame();
        }
        // A spent bullet is out of the query's sight though its entity still exists, so this lists
        // those in flight, narrowed to the one template.
        List<Entity> Flying() => [.. World.Query<RFBulletSource>().Entities.ToList().Where(each => World.Get<RFBulletSource>(each).Template == harpoon)];

        Fire();
        run.Run(0.8f);
        var bullet = Assert.Single(Flying());
        Assert.Equal(1, World.Buffer<RFBulletHitEntity>(bullet).Count);
        run.Run(1.5f);
        Assert.Empty(Flying());
        // The bullet has left the query but not the world: it is waiting to be used again.
        Assert.True(World.Exists(bullet));

        Fire();
        // The second shot has to bring back the very same entity instead of making another one.
        Assert.Equal([bullet], Flying());
        // A list kept from the first flight would still hold 1 here, and the target in it could
        // not be counted as hit again.
        Assert.Equal(0, World.Buffer<RFBulletHitEntity>(bullet).Count);
        run.Run(0.8f);
        Assert.Equal(1, World.Buffer<RFBulletHitEntity>(bullet).Count);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Using_the_vehicle_swaps_the_pawn_and_a_lost_vehicle_puts_a_pawn_on_foot_back_with_its_items()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        var hud = Scenes.Find<UIMain>()!;
        // Index 2 is the third slot, where the vehicle lies after the two catch balls.
        hud.itemList.ItemUseComp.SelectItem(2);
        hud.OnClickUseItem();
        run.Run(0.2f);
        Assert.Equal(EPlayerPawn.Rider, World.Get<PlayerPawnComponent>(Pawn).PawnType);
        // Riding changes the speed of the player object too, and not only the type on the pawn's
        // entity.
        Assert.Equal(5.5f, Scenes.Find<Player>()!.speed);

        // Enough to lose the vehicle. The player is not killed by it but goes on as a pawn on
        // foot, with no relive box in between.
        World.Buffer<HPChangeComponent>(Pawn).Add(new HPChangeComponent(-1000));
        run.Run(0.3f);
        Assert.Equal(EPlayerPawn.Normal, World.Get<PlayerPawnComponent>(Pawn).PawnType);
        Assert.Equal(Player.originSpeed, Scenes.Find<Player>()!.speed);
        // The vehicle has been used up and does not come back, while the two catch balls are still
        // there.
        Assert.Equal([100, 100], hud.itemList.ItemUseComp.OwnItemList);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_miner_that_the_pawn_touches_walks_to_the_mine_and_works_and_the_mine_throws_out_coins()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        var miner = World.Query<MinerComponent, LocalTransform>().Entities.First;
        // The player object is moved, not the pawn's entity; the touch has to come about through
        // the game's own link between the two.
        Scenes.Find<Player>()!.Object.Position = World.Get<LocalTransform>(miner).Position;

        run.RunUntil(() => World.Has<MinerWorkingTag>(miner), withinSeconds: 2);
        // The miner goes to work without becoming a member of the squad.
        Assert.False(World.Has<HumanComponent>(miner));
        // The steps are waited for in turn, working, counted, then coins, so a timeout shows which
        // of them did not happen.
        run.RunUntil(() => World.Has<MinerCountedTag>(miner), withinSeconds: 20);
        run.RunUntil(() => World.Query<GoldMineOutputCoinComponent>().Count > 0, withinSeconds: 12);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_zombie_killed_by_a_pushing_blow_falls_as_its_ragdoll_while_one_that_lives_stays_on_its_feet()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        var random = RandomComponent.FromSeed(3);
        var spawner = World.GetSystem<ZombieSpawnerSystem>();
        // Both zombies are of one kind and stand far apart, so that the only difference between
        // them that matters is the damage. The random state goes in by reference, so the second
        // spawn draws on from where the first one stopped.
        var (doomed, spared) = (spawner.SpanwZombie(1, new Vector3(20, 0, 20), ERFZombieBehaviour.AttackPlayer, ref random),
            spawner.SpanwZombie(1, new Vector3(-20, 0, -20), ERFZombieBehaviour.AttackPlayer, ref random));
        run.Run(0.2f);

        // Both get the same push, which proves that it takes the death as well to let a body go
        // loose.
        foreach (var zombie in new[] { doomed, spared })
            World.Get<PhysicsEffectComponent>(zombie).SetForce(new Vector3(0, 3, 15));
        World.Buffer<HPChangeComponent>(doomed).Add(new HPChangeComponent(-1000));
        run.Run(0.5f);

        Assert.Equal(RagdollHold.Loose, World.Get<RagdollState>(doomed).Hold);
        Assert.Equal(RagdollHold.Animated, World.Get<RagdollState>(spared).Hold);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_blood_splash_that_has_played_out_plays_again_where_the_next_one_is_asked_for_and_one_still_playing_is_left_alone()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        var blood = World.Singleton<EffectAssetComponent>().BloodEffect;
        void Bleed(Vector3 at) => World.SingletonBuffer<Common.SimpleEffectComponent>().Add(new Common.SimpleEffectComponent(at, blood));
        // A splash can hold more than one emitter, so emitters are traced to their roots and each
        // root is counted once. Only those beyond x = 100 are taken, which keeps the splashes of
        // the game itself out.
        List<Entity> Splashes() =>
            [.. World.Query<ParticleEmitter>().Entities.ToList().Select(each => World.RootOf(each)).Distinct().Where(root => World.Get<LocalTransform>(root).Position.X > 100)];

        Bleed(new Vector3(101, 1, 0));
        run.Run(0.6f);
        Bleed(new Vector3(102, 1, 0));
        run.Run(0.6f);
        // At this point the first splash is 1.2 seconds old and the second 0.6, and both still
        // have their entities.
        var playing = Splashes();

        // The first has played out and the second has not, so the next takes the first one's place.
        Bleed(new Vector3(103, 1, 0));
        run.Run(0.1f);
        // The same two entities as before: the third splash has made no new one.
        Assert.Equal(playing.ToHashSet(), Splashes().ToHashSet());
        // The first has moved from 101 to 103, and the second is still at 102 where it was
        // playing.
        Assert.Equal([102f, 103f], playing.Select(each => World.Get<LocalTransform>(each).Position.X).Order());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void An_hp_bar_eases_from_the_value_before_the_hit_to_the_one_after_in_half_a_second_and_stands_still_while_the_game_does()
    {
        run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
        var pool = Scenes.Find("UIMain/HumanUIPool")!.Get<HumanUIPool>();
        // The bar starts from full, 200 of 200, and the hit takes it to 100, so the slider has to
        // go from 1 to 0.5.
        var bar = pool.TakeItem(200);
        pool.UpdateHPSlider(bar.ID, 200, 100);
        Assert.Equal(1f, bar.hpSlider.Value);

        Time.Scale = 0f;
        // A whole second would be twice what the easing takes, so a bar that ignored the time
        // scale would be at its end by now.
        run.Run(1f);
        Assert.Equal(1f, bar.hpSlider.Value);
        Time.Scale = 1f;
        run.Run(0.2f);
        // Part of the way: strictly between the two ends, so a bar that jumped to its new value
        // fails.
        Assert.InRange(bar.hpSlider.Value, 0.51f, 0.99f);
        // Brings the running time to 0.6 seconds, just past the half second that the easing takes.
        run.Run(0.4f);
        Assert.Equal(0.5f, bar.hpSlider.Value, 3);
        Assert.Empty(run.Errors);
    }
}
