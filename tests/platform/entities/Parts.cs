/*
 * Gives the entity tests small data types, with entity references inside Aim and Hit.
 */
namespace Platform.Tests.Entities;

internal record struct Health(int Value);

internal record struct Road(int Id);

internal struct Alive;

internal record struct Aim(float Range, (bool Locked, Entity Target) On);

internal record struct Hit(int Damage, Entity By = default) : IBufferElement;
