/*
 * Runs one opening of a chest as a fixed sequence. OnInit wires the buttons to their slots, and
 * OnOpen stores the chest's item id and turns the cards face down again. A click starts the flip
 * and locks all the buttons; when the flip ends, SelectCardDone reveals every slot, sends the
 * chosen humans to be spawned and permits closing. OnClose destroys the revealed cards, so the
 * slots are empty for the next opening.
 */
namespace Ravenfold;

/// <summary>A chest: the player turns one of its face-down cards for free, and sees what the others held.</summary>
public sealed class UIChest : UIBase
{
    /// <summary>How much larger than the others the chosen card grows once it has turned; the form leaves it room to.</summary>
    public const float ChosenScale = 1.5f;

    const float GrowSeconds = 0.3f;
    const int HumansPerCard = 3;

    public List<CardFlipEffect> emptyCards = [];
    public SceneObject CardItemPrefab = null!;
    readonly List<UIChestCardButton> btns = [];
    readonly List<SceneObject> cardItems = [];
    bool canClose;
    int chestID;

    public bool CanClose => canClose;

    protected override bool PausesGame => true;

    /// <summary>
    /// A request to close is silently ignored until a card has been turned.
    /// </summary>
    public override void Close()
    {
        if (canClose)
            base.Close();
    }

    public void OnSelectCard() => btns.ForEach(each => each.btn.Interactable = false);

    public void SelectCardDone(int index)
    {
        // An unknown chest gives an empty list, from which each draw returns 0: no card is shown,
        // yet the form can still be closed.
        var weights = Config.Data.RFItem.GetOrDefault(chestID)?.ChestCardWeight ?? [];
        for (var k = 0; k < btns.Count; k++)
        {
            var slot = btns[k].Object.Parent!;
            // Each slot draws on its own, so the same human can appear on several cards.
            var id = DrawCardComponent.RandomCard(weights);
            if (id == 0)
                continue;
            var card = CardItemPrefab.Instantiate(slot);
            card.LocalPosition = Vector3.Zero;
            card.Get<UIShopCardItem>().Init(id);
            cardItems.Add(card);
            if (k == index)
            {
                // The form pauses the game, so the growth has to run on real time.
                card.TweenScale(ChosenScale, GrowSeconds).OnRealTime();
                GameEntry.Event.Fire(this, Const.Event.SpawnHuman, Enumerable.Repeat(id, HumansPerCard).ToList());
            }
            else
            {
                // The chosen card's back was already hidden by the end of its flip; the others
                // never spun and are hidden here.
                emptyCards[k].HideRoot();
            }
        }
        canClose = true;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        foreach (var (i, slot) in emptyCards.Index())
        {
            // Inactive buttons are included because Init is what activates them. A slot without a
            // button throws here.
            var button = slot.Object.AllInChildren<UIChestCardButton>(includeInactive: true).First();
            btns.Add(button.Init(this, i));
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        chestID = userData is int id ? id : 0;
        canClose = false;
        emptyCards.ForEach(slot => slot.ShowRoot());
        btns.ForEach(each => each.btn.Interactable = true);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        cardItems.ForEach(card => card.Destroy());
        cardItems.Clear();
    }
}

/// <summary>The button on one face-down card of the chest.</summary>
public sealed class UIChestCardButton : Behaviour
{
    const int TurnSound = 1065;
    const int ShownSound = 1066;

    public Button btn = null!;
    UIChest uichest = null!;
    CardFlipEffect slot = null!;

    public int Index { get; private set; }

    public UIChestCardButton Init(UIChest root, int index)
    {
        (uichest, Index) = (root, index);
        Object.Active = true;
        slot = Object.Parent!.Get<CardFlipEffect>();
        btn.Interactable = true;
        // Clearing first keeps a repeated Init from making one click count twice.
        btn.ClearListeners();
        btn.Clicked += OnClick;
        return this;
    }

    void OnClick()
    {
        SoundManager.Instance.PlayUISound(TurnSound);
        slot.TriggerFlip(ShowResultCard);
        uichest.OnSelectCard();
    }

    void ShowResultCard()
    {
        SoundManager.Instance.PlayUISound(ShownSound);
        uichest.SelectCardDone(Index);
    }
}
