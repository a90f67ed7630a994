namespace Dodozav.Foundation;

/// <summary>A component of which there is one for the whole run, made when it is first asked for.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly Lock Creation = new();
    private static T? instance;

    /// <summary>Null once it has been destroyed, as it is when the game quits: it is never made again.</summary>
    public static T? Instance
    {
        get
        {
            lock (Creation)
            {
                if (instance is { IsDestroyed: true })
                {
                    Services.Log.LogWarning("[Singleton] Instance '{Type}' is already destroyed.", typeof(T).Name);
                    return null;
                }

                return instance ??= Services.World.Find<T>() ?? Create();
            }
        }
    }

    private static T Create()
    {
        var created = new T();
        Services.World.Spawn(new Node($"{typeof(T).Name} (Singleton)").With(created)).SurviveSceneChanges();
        return created;
    }
}
