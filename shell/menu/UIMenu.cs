/*
 * Collects the cards' buttons once in OnInit and puts them back to their resting state at each
 * OnOpen. A click locks all cards, animates the chosen one and, after a short delay, fires
 * SelectGameMode, which ProcedureMenu answers with the loading screen.
 */
using cfg;

namespace Shell;

/// <summary>The menu: a card for each mode, and the way into the Castle bag.</summary>
public sealed class UIMenu : UIBase
{
    const float animationDuration = 0.5f;
    const float ChosenScale = 1.2f;
    const float SecondsToChoice = 0.3f;

    [Serialized] SceneObject content = null!;
    [Serialized] Button bagBtn = null!;
    List<Button> btns = [];

    public void OnClickBagBtn()
    {
        UISound.Play(UISound.Click);
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, "UIBag"), Const.UIGroup.Dialog);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        InitItems();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        BootScreen.HideSplash();
        bagBtn.Interactable = Game.FindMode(EGameplay.Castle) is not null;
        foreach (var btn in btns)
        {
            // Tweens go first, so that one left from the last choice cannot overwrite the scale
            // and colour set below.
            Tween.KillAll(btn.Object);
            // Undoes the lock of OnLevelSelected, but only for cards whose mode is found.
            btn.Interactable = Game.FindMode(btn.Get<UIMenuItem>().Mode) is not null;
            btn.Object.LocalScale = Vector3.One;
            btn.Object.GetOrNull<Image>()?.Color = Color.White;
        }
    }

    void InitItems()
    {
        btns = [];
        foreach (var item in content.AllInChildren<UIMenuItem>())
        {
            btns.Add(item.Get<Button>());
            btns[^1].Clicked += () =>
            {
                UISound.Play(UISound.SelectMode);
                OnLevelSelected(item);
            };
        }
    }

    void OnLevelSelected(UIMenuItem item)
    {
        // With every card locked, a second click cannot choose another mode during the delay.
        btns.ForEach(btn => btn.Interactable = false);
        var card = item.Object;
        Tween.Sequence(card)
            .Then(card.TweenScale(ChosenScale, animationDuration / 2f).Eased(Ease.OutBack))
            .Then(card.TweenScale(1f, animationDuration / 2f).Eased(Ease.InBack));
        card.GetOrNull<Image>()?.TweenColor(Color.Green, animationDuration).Eased(Ease.Linear);

        var choice = new ProcedureMenu.EnterModeData(item.Mode, item.Img.Sprite);
        // The delay is shorter than the animation: the card grows until 0.25 s and shrinks until
        // 0.5 s, so the event fires at 0.3 s, early in the shrinking.
        Tween.Delay(card, SecondsToChoice, () => GameEntry.Event.Fire(this, Const.Event.SelectGameMode, choice)).OnRealTime();
    }
}
