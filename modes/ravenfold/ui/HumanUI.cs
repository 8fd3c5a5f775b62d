/*
 * Shows floating HP bars that are pooled and shared between fighters. HumanUISystem drives it each
 * frame: a positive StartShowTime on a fighter's HumanUIComponent makes it take a bar from
 * HumanUIPool, and it then moves the bar, passes on HP changes and releases it. The fighter holds
 * only the bar's ID, and UIHumanBar eases its slider by itself. Owners that are destroyed leave
 * their bar's ID in the mailbox buffer, which is emptied after the fighters are handled.
 */
namespace Ravenfold;

/// <summary>A floating HP bar.</summary>
public sealed class UIHumanBar : Behaviour
{
    const float TweenSeconds = 0.5f;

    public Slider hpSlider = null!;

    public int ID { get; private set; }

    public float totalHP;

    public void Init(int id, SceneObject parent)
    {
        ID = id;
        Object.SetParent(parent);
    }

    // Hundreds of bars change in a fight, so each eases its own slider rather than asking for a tween every hit.
    float from;
    float to;
    /// <summary>
    /// Starting at the end of the ease keeps a new bar at rest until its first HP change.
    /// </summary>
    float eased = TweenSeconds;

    /// <summary>
    /// Values become shares of the full HP: 80 to 50 out of 100 eases from 0.8 to 0.5. A total of
    /// zero or less counts as 1 to avoid dividing by zero. A change during an ease restarts it from
    /// the new oldVal.
    /// </summary>
    public void UpdateHPSlider(float oldVal, float newVal)
    {
        var total = totalHP > 0f ? totalHP : 1f;
        (from, to, eased) = (oldVal / total, newVal / total, 0f);
        hpSlider.Value = from;
    }

    protected override void OnUpdate()
    {
        if (eased >= TweenSeconds)
            return;
        eased = MathF.Min(eased + Time.Delta, TweenSeconds);
        var t = eased / TweenSeconds;
        // The curve starts fast and slows down: halfway through the time, three quarters of the
        // way is done, so 0.8 to 0.5 stands at 0.575.
        hpSlider.Value = float.Lerp(from, to, t * (2f - t));
    }
}

/// <summary>Keeps the HP bars: hands them out, takes them back, and places them over their owners.</summary>
public sealed class HumanUIPool : Behaviour
{
    const float heightOffset = 25f;

    public SceneObject uibarPrefab = null!;
    readonly List<UIHumanBar> itemPool = [];
    readonly Dictionary<int, UIHumanBar> inUsedItems = [];
    /// <summary>
    /// IDs start at 1, so that 0 can mean no bar; releasing 0 does nothing.
    /// </summary>
    int autoID = 1;

    public int InUse => inUsedItems.Count;

    /// <summary>
    /// A bar keeps its ID through every reuse, so an ID names the bar and not its owner. Whoever
    /// releases one must forget the ID, or it would later reach another fighter's bar.
    /// </summary>
    public UIHumanBar TakeItem(float totalHP)
    {
        UIHumanBar bar;
        if (itemPool.Count > 0)
        {
            bar = itemPool[0];
            itemPool.RemoveAt(0);
        }
        else
        {
            bar = uibarPrefab.Instantiate(Object).Get<UIHumanBar>();
            bar.Init(autoID++, Object);
        }
        bar.totalHP = totalHP;
        inUsedItems[bar.ID] = bar;
        bar.Object.Active = true;
        return bar;
    }

    public void Release(int itemID)
    {
        // An ID not in use is ignored, so a second release can't put the same bar into the pool
        // twice.
        if (!inUsedItems.Remove(itemID, out var bar))
            return;
        itemPool.Add(bar);
        bar.Object.Active = false;
    }

    public void SetUIBarPosition(int itemID, Vector3 worldPosition)
    {
        if (!inUsedItems.TryGetValue(itemID, out var bar) || Camera.Main is not { } camera)
            return;
        var screen = camera.ToScreen(worldPosition);
        bar.Object.Position = new Vector3(screen.X, screen.Y + heightOffset, 0f);
        // A point behind the camera still projects to a screen position, so the bar is hidden
        // unless the depth is positive.
        bar.Object.Active = screen.Z > 0f;
    }

    public void UpdateHPSlider(int itemID, int oldVal, int newVal)
    {
        if (inUsedItems.TryGetValue(itemID, out var bar))
            bar.UpdateHPSlider(oldVal, newVal);
    }
}

/// <summary>Shows an HP bar over each human, the pawn and the boss for a while after their HP changes.</summary>
public sealed class HumanUISystem : EntitySystem
{
    const float ShowSeconds = 3f;

    HumanUIPool? uibarPool;
    Entity mailbox;

    protected override void OnCreate() => Require<RavenfoldGamePlayComponent>();

    protected override void OnStart() => mailbox = World.CreateWithBuffer<ManualRemoveHumanUIOperate>();

    protected override void OnStop()
    {
        if (World.Exists(mailbox))
            World.Destroy(mailbox);
        uibarPool = null;
    }

    protected override void OnUpdate()
    {
        // The search runs again whenever the pool is missing or destroyed. Until one is found the
        // whole update is skipped, and removals stay in the mailbox.
        if (uibarPool is null || uibarPool.IsDestroyed)
            uibarPool = Scenes.Find("UIMain/HumanUIPool")?.GetOrNull<HumanUIPool>();
        if (uibarPool is null)
            return;
        foreach (var (entity, transform, property, bar) in Query<LocalTransform, PropertyComponent, HumanUIComponent>())
        {
            ref var ui = ref bar.Ref;
            var t = ui.StartShowTime;
            var at = transform.Ref.Position + ui.Offset;
            if (ui.IsShow)
            {
                // A newer StartShowTime prolongs the display. With a start of 10, the bar goes
                // once Now passes 13, or earlier if the fighter loses its LiveTag.
                if (t == 0f || Now - t > ShowSeconds || !World.Has<LiveTag>(entity))
                {
                    (ui.StartShowTime, ui.IsShow) = (0f, false);
                    uibarPool.Release(ui.UIRef);
                    ui.UIRef = 0;
                    continue;
                }
                uibarPool.SetUIBarPosition(ui.UIRef, at);
                // -1 marks that no change is pending; 0 is a real value and still has to empty the
                // bar.
                if (ui.NewHPValue >= 0)
                {
                    uibarPool.UpdateHPSlider(ui.UIRef, ui.OldHPValue, ui.NewHPValue);
                    ui.NewHPValue = -1;
                }
            }
            else if (t > 0f)
            {
                ui.IsShow = true;
                ui.UIRef = uibarPool.TakeItem(property.Ref.HP).ID;
                uibarPool.SetUIBarPosition(ui.UIRef, at);
                uibarPool.UpdateHPSlider(ui.UIRef, ui.OldHPValue, ui.NewHPValue);
                ui.NewHPValue = -1;
            }
        }
        var removals = World.Buffer<ManualRemoveHumanUIOperate>(mailbox);
        foreach (var removal in removals)
            uibarPool.Release(removal.ID);
        // Left in the buffer, an old ID would be released again next frame, perhaps after its bar
        // had gone to another fighter.
        removals.Clear();
    }
}
