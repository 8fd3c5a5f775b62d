namespace Shell;

/// <summary>Hit points. Nobody writes <see cref="Value"/> to hurt or heal: changes are queued in <see cref="HPChangeComponent"/>.</summary>
/// <param name="ChangeValue">The sum of the changes applied since the owner last reacted to them.</param>
/// <param name="InvincibleTime">The world time before which queued changes are thrown away.</param>
public record struct HPComponent(int Value, int ChangeValue = 0, float InvincibleTime = 0f);

/// <summary>One queued change of hit points: negative for damage, positive for healing.</summary>
public record struct HPChangeComponent(int Value) : IBufferElement;

/// <summary>Marks who takes part in the fight; on an explosion or grenade, that it has not gone off yet.</summary>
public struct LiveTag;

/// <summary>Marks a dead character.</summary>
public record struct DeathTag(float TimeOfDeath, bool IsOnInit = false);

/// <summary>Marks the player's own character.</summary>
public struct PlayerTag;

/// <summary>Whom a character attacks, or the null entity.</summary>
public record struct TargetComponent(Entity Entity);

/// <summary>While invincible, a character's queued changes are thrown away.</summary>
public record struct BuffComponent(bool IsInvincible);

/// <summary>Multiplies the walking speed by 1 + <see cref="ChangePrecent"/> for some seconds after the last change.</summary>
public record struct BuffMoveSpeedComponent(float ChangePrecent, float Duration, float LastChangeTime);

/// <summary>What an explosion does to everybody in its range.</summary>
public record struct ExplosionComponent(int Damage, float Force, float Range);

/// <summary>One body of a character's ragdoll.</summary>
public record struct RigidbodyListComponent(Entity Rigidbody) : IBufferElement;
