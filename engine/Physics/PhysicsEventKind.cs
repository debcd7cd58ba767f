/*
 * Tells PhysicsHooks.Raise which behaviour hook a queued event calls.
 */
namespace Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
