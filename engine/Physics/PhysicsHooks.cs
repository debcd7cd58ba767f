using Engine.Core;

namespace Engine.Physics;

/// <summary>Raises trigger and collision hooks on every running behaviour of an object; a failing hook is logged and the rest still run.</summary>
internal static class PhysicsHooks
{
    public static void Raise(SceneObject target, PhysicsEventKind kind, Collider other)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            // The engine's own physics components have no such hooks.
            if (components[i] is not Behaviour { IsRunning: true } behaviour || behaviour is Collider or RigidBody)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter:
                        behaviour.OnTriggerEnter(other);
                        break;
                    case PhysicsEventKind.TriggerExit:
                        behaviour.OnTriggerExit(other);
                        break;
                    default:
                        behaviour.OnCollisionEnter(other.AsContact);
                        break;
                }
            }
            catch (Exception e)
            {
                ObjectRegistry.Report(behaviour, kind.ToString(), e);
            }
        }
    }
}
