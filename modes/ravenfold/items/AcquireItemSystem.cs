/*
 * Empties a mailbox of items that have reached the player and acts on each by its config row's
 * type. ItemFlyEffectSystem fills the mailbox when a flight ends. Healing and the magnet are
 * handled here, while coins, chests and usable items go out as an event that PlayerData answers.
 * The magnet only starts flights, so its coins come back through the same mailbox and are credited
 * then.
 */
using cfg;

namespace Ravenfold;

/// <summary>An item that reached the player; it is also what event 3001 carries.</summary>
public record struct AcquireItemCompnent(int ItemID, int Count) : IBufferElement;

/// <summary>Applies what reached the player: a potion heals the squad, a magnet pulls in every coin, the rest goes to the wallet.</summary>
public sealed class AcquireItemSystem : EntitySystem
{
    const int Heal = 30;
    const float HealEffectSeconds = 1.5f;
    const int PotionSound = 1057;
    const float PotionSoundDistance = 10f;
    const int CoinItem = 1;
    const float CoinSpeed = 15f;
    const float LongestCoinFlight = 3f;
    const float MagnetHeight = 5f;
    const float MagnetSeconds = 5f;

    readonly List<AcquireItemCompnent> arrived = [];
    /// <summary>
    /// Carries items from OnStop to the next OnStart, across the life of two mailboxes.
    /// </summary>
    readonly List<AcquireItemCompnent> waiting = [];
    Dictionary<int, DropItemConfigItem> dropItemConfigData = [];
    Entity mailbox;

    protected override void OnCreate() => Require<PlayerTag>();

    protected override void OnStart()
    {
        dropItemConfigData = GenConfig.CreateDropItemConfigData();
        // ItemFlyEffectSystem requires this buffer, so creating it here is also what lets flights
        // proceed.
        mailbox = World.CreateWithBuffer<AcquireItemCompnent>();
        World.Buffer<AcquireItemCompnent>(mailbox).AddRange([.. waiting]);
        waiting.Clear();
    }

    protected override void OnStop()
    {
        // While the vehicle and the pawn change places there is no pawn for a frame: what has arrived waits for the next.
        waiting.Clear();
        // Items are carried over only while the system group is still enabled; otherwise they go
        // with the mailbox. Clearing the list first keeps older leftovers out.
        if (World.Exists(mailbox) && World.GetSystem<RFSystemGroup>().Enabled)
            waiting.AddRange(World.Buffer<AcquireItemCompnent>(mailbox).Span);
        if (World.Exists(mailbox))
            World.Destroy(mailbox);
        dropItemConfigData = [];
    }

    protected override void OnUpdate()
    {
        var buffer = World.Buffer<AcquireItemCompnent>(mailbox);
        if (buffer.IsEmpty)
            return;
        arrived.Clear();
        // Works on a copy and empties the mailbox before handling, so an item added meanwhile
        // waits for the next update and one without a row is reported once, not again each update.
        arrived.AddRange(buffer.Span);
        buffer.Clear();
        foreach (var item in arrived)
        {
            if (!dropItemConfigData.TryGetValue(item.ItemID, out var row))
            {
                Log.Error($"An item without a row of rfitem reached the player: {item.ItemID}");
                continue;
            }
            switch (row.Type)
            {
                case EItemRF.BuffPoition:
                    DisposeBuffHeal();
                    SoundManager.Instance.PlaySound(PotionSound, PlayerPosition, PotionSoundDistance, loop: false, priority: 1);
                    break;
                case EItemRF.CollectCoin:
                    CollectAllCoins();
                    break;
                // ItemFlyEffectSystem sends a Count of 0, and PlayerData goes by ItemID alone: a
                // coin adds the configured coin value.
                case EItemRF.Coin or EItemRF.Chest or EItemRF.Useable:
                    GameEntry.Event.Fire(this, Const.Event.AcquireItem, item);
                    break;
            }
        }
    }

    Vector3 PlayerPosition => World.Get<LocalTransform>(SingletonEntity<PlayerCoreComponent>()).Position;

    void DisposeBuffHeal()
    {
        var effect = Singleton<EffectAssetComponent>().HealEffect;
        // PlayerTag is not excluded, so the pawn is healed along with its followers.
        foreach (var (entity, _, transform) in Query<HumanComponent, LocalTransform>().With<LiveTag>().With<Buffer<HPChangeComponent>>())
        {
            if (!effect.IsNull)
            {
                var shown = Commands.Instantiate(effect, LocalTransform.At(transform.Ref.Position));
                Commands.Add(shown, new LifeTimeComponent(HealEffectSeconds, Now));
            }
            // Adds to the human's list of health changes rather than writing its HP here.
            Commands.Append(entity, new HPChangeComponent(Heal));
        }
    }

    void CollectAllCoins()
    {
        var pawn = SingletonEntity<PlayerTag>();
        var effect = Singleton<EffectAssetComponent>().CollectCoinEffect;
        if (!effect.IsNull)
        {
            // The position becomes relative once the pawn is the parent, so the effect hangs 5
            // units above it and moves along.
            var shown = Commands.Instantiate(effect, LocalTransform.At(0f, MagnetHeight, 0f));
            Commands.SetParent(shown, pawn);
            Commands.Add(shown, new LifeTimeComponent(MagnetSeconds, Now));
        }
        var player = PlayerPosition;
        foreach (var (entity, target, transform) in Query<TriggerTargetComponent, LocalTransform>().Without<ItemFlyEffectComponent>().Without<MinerComponent>())
        {
            // A triggered item is left to DropItemSystem, which starts its flight; launching it
            // here as well would give it two.
            if (target.Ref.IsTrigger || target.Ref.ID != CoinItem)
                continue;
            // A coin 30 units away flies for 2 seconds; from 45 units on, the time stays at 3 and
            // the coin flies faster instead. At distance 0 the result is 0, which
            // ItemFlyEffectSystem replaces with its default time.
            var seconds = MathF.Min(Vector3.Distance(transform.Ref.Position, player) / CoinSpeed, LongestCoinFlight);
            Commands.Add(entity, new ItemFlyEffectComponent(transform.Ref.Position, Now, CoinItem, seconds));
        }
    }
}
