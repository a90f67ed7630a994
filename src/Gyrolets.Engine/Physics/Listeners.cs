namespace Gyrolets.Engine.Physics;

/// <summary>A component that hears when its object starts to touch another.</summary>
public interface IContactListener
{
    /// <summary>Called once per touch, on both objects. Both bodies still show their velocities from before the impact.</summary>
    void OnContactEnter(Contact contact);
}

/// <summary>A component that hears when a body enters a trigger. Both the trigger's object and the body's are told.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}

/// <summary>A component that hears when particles strike its object, at most once a frame for each emitter.</summary>
public interface IParticleListener
{
    void OnParticleContact(Node emitter);
}

internal static class Listeners
{
    /// <summary>Calls a node's running components of one kind. One that throws is logged and does not stop the next.</summary>
    public static void Tell<TListener, TNews>(Node node, TNews news, Action<TListener, TNews> call)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            try
            {
                if (node.Components[i] is TListener listener and Component { IsRunning: true })
                    call(listener, news);
            }
            catch (Exception error)
            {
                node.World.Report(error, $"{typeof(TListener).Name} of {node}");
            }
        }
    }
}
