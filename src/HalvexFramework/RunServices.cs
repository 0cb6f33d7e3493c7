namespace HalvexFramework;

/// <summary>
/// The running game's room for services of the layers above the framework (the game scripts'): one per type, kept
/// in the run and dropped with it, disposed then when it can be.
/// </summary>
public static class RunServices
{
    /// <summary>The run's service of this type, made by <paramref name="create"/> on first use.</summary>
    public static T Get<T>(Func<T> create) where T : class
    {
        FrameworkRun run = FrameworkRun.Current;
        if (run.Find<T>() is { } held)
        {
            return held;
        }
        T made = create();
        run.Keep(made);
        return made;
    }

    /// <summary>The run's service of this type; none before one is kept.</summary>
    public static T? Find<T>() where T : class => FrameworkRun.Current.Find<T>();

    /// <summary>Makes <paramref name="service"/> the run's service of its type; the one it replaces is disposed when it can be.</summary>
    public static void Keep<T>(T service) where T : class => FrameworkRun.Current.Keep(service);
}
