/*
 * Plays the town with a bot and checks that it clears away each of three covers over the quick
 * slots and then puts buns on a slot. The theory sets up a cover, then alternates bot turns with
 * frames until a slot holds a bun or time runs out. The second test opens the same settings forms
 * to check what a timed-out wait reports. xUnit makes a new instance, and so a new Town, for each
 * case.
 */
using cfg;
using Tools;

namespace Castle.Tests;

/// <summary>The town's bot set down in a game that a player has left with something over the play.</summary>
public sealed class BotTests : IDisposable
{
    const int Bun = 20;
    const int Stone = 1;
    const float FewSeconds = 3f;

    readonly Town town = new();

    public void Dispose() => town.Dispose();

    public enum Cover { Settings, SoundOverSettings, OtherSlotsMenu }

    [Theory]
    [InlineData(Cover.Settings)]
    [InlineData(Cover.SoundOverSettings)]
    [InlineData(Cover.OtherSlotsMenu)]
    public void The_bot_closes_what_covers_the_quick_slots_and_puts_buns_on_one(Cover cover)
    {
        var run = town.Enter();
        var bot = Bot.For(EGameplay.Castle, run, Skill.Good);

        // With a guard hired it no longer walks into the zombies to see death, and tends its slots first.
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, nameof(UIHire)), Const.UIGroup.Dialog);
        run.WaitFor<UIHire>();
        // One turn must be enough to deal with the hire form, since only frames run after it.
        bot.TakeTurn();
        run.RunUntil(() => GameRun.Form<UIHire>() is null, 1f);

        var bag = BagComponent.Instance;
        bag.AddItem(Bun, 3);
        // Ordered by index so that slots[1] is the one whose menu key 2 opens.
        var slots = Scenes.FindAll<UIItemSolt>().OrderBy(slot => slot.SoltIndex).ToList();
        var menu = Scenes.Find<UIItemSoltMenu>(includeInactive: true)!;
        switch (cover)
        {
            case Cover.Settings:
                OpenSettings(run);
                break;
            case Cover.SoundOverSettings:
                run.Click(OpenSettings(run), "Sound");
                run.WaitFor<EscapeLab.UISoundSettings>();
                break;
            case Cover.OtherSlotsMenu:
                bag.AddItem(Stone, 1);
                slots[1].SetItem(bag.GetIndexByItemID(Stone));
                run.Hands.Press(Key.Digit2);
                Assert.Same(slots[1], menu.currentSolt);
                break;
        }
        // No slot may hold buns yet, or the loop below would end before the bot did anything.
        Assert.DoesNotContain(slots, slot => slot.ItemID == Bun);

        // A limit in frames: at 0.02 s a frame, 3 s are 150 frames. Once it passes, the assertion
        // after the loop fails instead of the test hanging.
        var lastFrame = run.Host.Clock.Frames + FewSeconds / run.FrameSeconds;
        while (!slots.Any(slot => slot.ItemID == Bun) && run.Host.Clock.Frames < lastFrame)
        {
            bot.TakeTurn();
            run.Frame();
        }

        Assert.Contains(slots, slot => slot.ItemID == Bun);
        Assert.Empty(GameEntry.UI.OpenForms.Select(form => form.GetType().Name));
        Assert.False(menu.Object.Active);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_wait_for_a_form_that_does_not_come_names_the_forms_open_and_the_modal_on_top()
    {
        var run = town.Enter();
        run.Click(OpenSettings(run), "Sound");
        run.WaitFor<EscapeLab.UISoundSettings>();

        // Nothing here opens the bag, so the wait has to run out.
        var timeout = Assert.Throws<TimeoutException>(() => run.WaitFor<UIBag>());

        Assert.Contains("UIBag; forms open: EscapeLab.UISetting, EscapeLab.UISoundSettings; modal on top: Forms Dialog/UISoundSettings/Dialog", timeout.Message);
    }

    // As a player opens it: Esc presses the display's pause button.
    static EscapeLab.UISetting OpenSettings(GameRun run)
    {
        run.Hands.Press(Key.Escape);
        return run.WaitFor<EscapeLab.UISetting>();
    }
}
