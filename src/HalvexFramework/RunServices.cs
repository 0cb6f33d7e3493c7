namespace HalvexFramework;

/// <summary>
/// The running game's services for the layers above the framework (the game scripts'): the run's
/// <see cref="FrameworkRun.Services"/>, one object per type, dropped with the run and disposed then when it can be.
/// </summary>
public static class RunServices
{
    /// <summary>Plugs a subsystem of a layer above into the running game; a fresh run after a reset needs it again.</summary>
    public static void Install(IFrameworkModule module) => FrameworkRun.Current.Install(module);

    /// <summary>The run's service of this type; throws when no module keeps one.</summary>
    public static T Get<T>() where T : class => FrameworkRun.Current.Services.Get<T>();
}
