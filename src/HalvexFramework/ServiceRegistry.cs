namespace HalvexFramework;

/// <summary>
/// What the modules put into a run, one object per type: the framework's feature handlers and the game scripts'
/// services. The hooks the model calls are typed slots of the run, not kept here. A module's install fills it; a
/// reset drops it with the run.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> held = [];

    internal ServiceRegistry()
    {
    }

    /// <summary>The object kept for <typeparamref name="T"/>; missing only when the module that keeps it is not installed.</summary>
    public T Get<T>() where T : class => held.TryGetValue(typeof(T), out object? service) ? (T)service : throw Missing(typeof(T));

    /// <summary>Keeps <paramref name="service"/> for <typeparamref name="T"/>; the one it replaces is disposed when it can be.</summary>
    public void Keep<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (held.Remove(typeof(T), out object? old) && !ReferenceEquals(old, service))
        {
            (old as IDisposable)?.Dispose();
        }
        held[typeof(T)] = service;
    }

    /// <summary>Disposes what can be of all it keeps; the run it belongs to is gone.</summary>
    internal void DisposeAll()
    {
        foreach (object service in held.Values)
        {
            (service as IDisposable)?.Dispose();
        }
    }

    private static InvalidOperationException Missing(Type service) =>
        new("The running game holds no " + service.Name + ": the module that keeps it is not installed.");
}
