/*
 * Runs once per update on the single player entity. It first turns pending attack and jump
 * requests and the ground state into animator parameters. It then reads the animator's state
 * events, which set the current state, play sounds and decide when the next attack press counts.
 * Last come the weapon's hit window, any hit taken and death. The two combo fields carry the
 * attack lock from one update to the next, and entering Move releases it.
 */
namespace Castle;

/// <summary>
/// Animates the player and runs its melee: a three-hit combo whose windows open half-way through the first two swings, the
/// weapon's hit window from the clips, the hits it takes, and its death.
/// </summary>
public sealed class PlayerSystem : EntitySystem
{
    const float WalkAnimationSpeed = 6f;
    const float ComboWindow = 0.5f;

    /// <summary>
    /// True from the update that fires the attack trigger until a swing passes its combo window or
    /// Move is entered.
    /// </summary>
    bool bPauseInputAttack;
    /// <summary>
    /// The swing that has already released the lock. Without it, a press at 0.6 of Slash1 would be
    /// unlocked again by Slash1's own next Running event, and one swing could take several
    /// triggers.
    /// </summary>
    int pauseInputStateId;

    protected override void OnCreate() => Require<PlayerTag>();

    // A visit starts with a fresh combo, whatever the last one broke off.
    protected override void OnStart() => (bPauseInputAttack, pauseInputStateId) = (false, 0);

    protected override void OnUpdate()
    {
        var player = SingletonEntity<PlayerTag>();
        var internalData = World.Get<CharacterControllerInternalData>(player);
        var animator = World.Get<AnimationPlayer>(player);
        ref var ani = ref World.Get<PlayerAniControllerComponent>(player);
        var position = World.Get<LocalTransform>(player).Position;
        var factor = PlayerInfoSyncComponent.StrengthFactor(Singleton<PlayerInfoSyncComponent>().Strength);
        var isSupported = internalData.SupportedState == CharacterControllerUtilities.CharacterSupportState.Supported;

        animator.SetBool(HeroParameters.Grounded, isSupported);
        if (isSupported)
        {
            if (ani.IsAttacking)
            {
                // Cleared even while the lock holds, so an early press is dropped and not saved
                // for the window.
                ani.IsAttacking = false;
                if (!bPauseInputAttack)
                {
                    bPauseInputAttack = true;
                    animator.Trigger(HeroParameters.Attack);
                }
            }
            else
            {
                animator.SetFloat(HeroParameters.Speed, internalData.Input.Movement != Vector2.Zero ? factor * WalkAnimationSpeed : 0f);
            }
        }
        else if (ani.IsTriggerJumpAni)
        {
            // Reached only off the ground, so a jump request made while still supported stays set
            // until the player has left it.
            ani.IsTriggerJumpAni = false;
            animator.Trigger(HeroParameters.Jump);
            SoundSystem.Request(World, CastleSounds.Jump, position);
        }
        ani.Strength = factor;

        DisposeAnimatorControllerEvent(player, ref ani, position);
        HitWindow.FollowClips(World, player);
        DisposeUnderAttack(player, position);
        if (World.Has<DeathTag>(player))
            OnPlayerDeath(player, animator);
    }

    void DisposeAnimatorControllerEvent(Entity player, ref PlayerAniControllerComponent ani, Vector3 position)
    {
        foreach (var news in World.Buffer<StateEvent>(player))
        {
            switch (news.Kind, news.StateId)
            {
                case (StateEventKind.Entered, HeroStates.Slash1 or HeroStates.Slash2 or HeroStates.Slash3):
                    ani.CurrentAniState = EAniState.Attacking;
                    SoundSystem.Request(World, CastleSounds.Swing, position);
                    break;
                case (StateEventKind.Entered, HeroStates.Jump):
                    ani.CurrentAniState = EAniState.Jumping;
                    break;
                // Slash3 never releases the lock itself; the return to Move does that for it and
                // for a swing that is broken off.
                case (StateEventKind.Entered, HeroStates.Move):
                    ani.CurrentAniState = EAniState.None;
                    HitWindow.Close(World, player);
                    (bPauseInputAttack, pauseInputStateId) = (false, 0);
                    break;
                case (StateEventKind.Left, HeroStates.Fall):
                    SoundSystem.Request(World, CastleSounds.Land, position);
                    break;
                // At a fraction of exactly 0.5 the lock still holds; at 0.51 it opens, once per
                // swing.
                case (StateEventKind.Running, HeroStates.Slash1 or HeroStates.Slash2)
                    when news.Fraction > ComboWindow && bPauseInputAttack && news.StateId != pauseInputStateId:
                    (bPauseInputAttack, pauseInputStateId) = (false, news.StateId);
                    break;
            }
        }
    }

    void DisposeUnderAttack(Entity player, Vector3 position)
    {
        ref var mark = ref World.Get<UnderAttackComponent>(player);
        if (!mark.IsUnderAttack)
            return;
        World.Get<UnderAttackCounterComponent>(player).HitTimes++;
        World.Buffer<HPChangeComponent>(player).Add(new HPChangeComponent(mark.Damage));
        ref var gameplay = ref Singleton<GameplayComponent>();
        gameplay.IsPlayerUnderAttack = true;
        gameplay.PlayerHPChange += mark.Damage;
        // Clears the stored mark through the ref, after the damage has been read twice; left set,
        // the same hit would count again on every update.
        mark = default;
        SoundSystem.Request(World, CastleSounds.PlayerHurt, position);
    }

    void OnPlayerDeath(Entity player, AnimationPlayer animator)
    {
        animator.Trigger(HeroParameters.Death);
        HitWindow.Close(World, player);
        // Without the tag the next update does not run the death again.
        World.Remove<DeathTag>(player);
        Singleton<GameplayComponent>().IsGameOver = true;
    }
}
