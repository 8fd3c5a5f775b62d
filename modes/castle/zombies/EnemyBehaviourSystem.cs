/*
 * Runs in three passes per update: state events first reset what the zombie is doing, then deaths
 * are settled, then the living zombies' requests reach the animator. CurrentAniState links the
 * first and last pass, since a hit blocks walking and attacking until an event clears it. Deaths
 * leave this system as entries in two shared buffers, one read by DropItemSystem and one by
 * EnemySpawnerSystem, and as a sum added to the kill counter.
 */
namespace Castle;

/// <summary>
/// The zombies' bodies: the tasks' requests become animator parameters, the swing opens and closes the weapon's window, and
/// each death is handled once, with a corpse for 30 seconds, a kill, a drop roll and the report to its spawn area.
/// </summary>
public sealed class EnemyBehaviourSystem : EntitySystem
{
    const float CorpseSeconds = 30f;

    Dictionary<int, DropItem> dropItemConfig = [];
    XorShift randomGenerator;

    protected override void OnCreate() => Require<EnemyComponent>();

    protected override void OnStart()
    {
        // Seeded and loaded at each start, because OnStop empties the drop table.
        randomGenerator = XorShift.FromClock();
        dropItemConfig = GenConfig.GenDropItemData();
    }

    protected override void OnStop() => dropItemConfig = [];

    protected override void OnUpdate()
    {
        DisposeAnimatorControllerEvent();
        DisposeDeath();
        foreach (var (entity, ani, animator) in Query<AniComponent, AnimationPlayer>().With<EnemyComponent>().With<LiveTag>())
        {
            ref var request = ref ani.Ref;
            if (request.IsUnderAttack)
            {
                request.IsUnderAttack = false;
                // A further hit during the hit clip is used up without restarting the clip.
                if (request.CurrentAniState != EAniState.UnderAttack)
                {
                    animator.Ref.Trigger(ZombieParameters.Hit);
                    request.CurrentAniState = EAniState.UnderAttack;
                    HitWindow.Close(World, entity);
                }
            }
            // An attack requested during the hit clip is not lost: IsAttack stays set and is acted
            // on once the state has been cleared.
            if (request.CurrentAniState == EAniState.UnderAttack)
                continue;
            animator.Ref.SetFloat(ZombieParameters.Speed, request.Speed);
            if (request.IsAttack)
            {
                animator.Ref.Trigger(ZombieParameters.Attack);
                request.IsAttack = false;
                request.CurrentAniState = EAniState.Attacking;
            }
            HitWindow.FollowClips(World, entity);
        }
    }

    void DisposeAnimatorControllerEvent()
    {
        foreach (var (entity, ani, movement) in Query<AniComponent, PathMovement>().With<EnemyComponent>().With<LiveTag>())
        {
            foreach (var news in World.Buffer<StateEvent>(entity))
            {
                if (news is { Kind: StateEventKind.Entered, StateId: FighterStates.Move })
                    ani.Ref.CurrentAniState = EAniState.None;
                else if (news is { Kind: StateEventKind.Left, StateId: FighterStates.Hit })
                {
                    // Leaving the hit clip ends the block on requests and lets the zombie walk on;
                    // without this it would stay in UnderAttack until it entered Move.
                    ani.Ref.CurrentAniState = EAniState.None;
                    movement.Ref.IsStopped = false;
                }
            }
        }
    }

    void DisposeDeath()
    {
        var deaths = 0;
        var drops = SingletonBuffer<DropItemComponents>();
        var removals = SingletonBuffer<EnemySpawnAreaRemoveList>();
        foreach (var (entity, enemy, transform, area, animator) in
            Query<EnemyComponent, LocalTransform, EnemySpawnAreaIDComponent, AnimationPlayer>().With<DeathTag>().With<FSMComponent>())
        {
            animator.Ref.Trigger(ZombieParameters.Death);
            // The query needs both DeathTag and FSMComponent, so taking them off is what keeps a
            // corpse from being counted, dropped and reported again.
            Commands.Remove<DeathTag>(entity);
            Commands.Remove<FSMComponent>(entity);
            Commands.Remove<FollowsPath>(entity);
            Commands.Remove<AvoidanceAgent>(entity);
            Commands.Add(entity, new LifeTimeComponent(CorpseSeconds, Now));

            HitWindow.Close(World, entity);
            World.Get<PathMovement>(entity).IsStopped = true;
            deaths++;
            var item = CalcDropItem(enemy.Ref.DropItemGroup);
            if (item >= 1)
                drops.Add(new DropItemComponents(item, transform.Ref.Position));
            removals.Add(new EnemySpawnAreaRemoveList(area.Ref.ID));
        }
        Singleton<KillEnemeyCounter>().Count += deaths;
    }

    /// <summary>The item that a drop group yields, 0 for none: a weighted pick against the group's stored sum of weights.</summary>
    public int CalcDropItem(int group) => CalcDropItem(dropItemConfig, group, ref randomGenerator);

    public static int CalcDropItem(Dictionary<int, DropItem> groups, int group, ref XorShift random)
    {
        if (!groups.TryGetValue(group, out var drop))
            return 0;
        // The roll is scaled by the stored sum, not by the total of the rates. With rates 30 and
        // 50 and a sum of 100, a random 0.6 gives 60: the running sum passes 30, reaches 80 and
        // yields the second item. A random 0.9 gives 90, which no rate reaches, so nothing drops.
        var roll = random.NextFloat() * drop.WeightSum;
        var sum = 0f;
        foreach (var rate in drop.DropItemRate)
        {
            sum += rate.Rate;
            if (sum >= roll)
                return rate.ItemID;
        }
        return 0;
    }
}
