namespace Varrowind.Engine.Scenes;

/// <summary>
/// The scene singletons of a game (a manager's static Me), kept per game so that games side by side share nothing.
/// </summary>
public sealed class Singletons
{
    private readonly Dictionary<Type, object> instances = [];

    public T? Get<T>()
        where T : class
    {
        if (!instances.TryGetValue(typeof(T), out var found))
            return null;
        if (found is EngineObject { IsDestroyed: true })
        {
            instances.Remove(typeof(T));
            return null;
        }
        return (T)found;
    }

    public void Set<T>(T instance)
        where T : class => instances[typeof(T)] = instance;

    /// <summary>Forgets the instance, if it is still the one filed.</summary>
    public void Clear<T>(T instance)
        where T : class
    {
        if (instances.TryGetValue(typeof(T), out var found) && ReferenceEquals(found, instance))
            instances.Remove(typeof(T));
    }
}
