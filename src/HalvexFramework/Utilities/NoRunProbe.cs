namespace HalvexFramework.Utilities;

/// <summary>No probe: every ping answers 0. The run's default until a subsystem installs its own.</summary>
internal sealed class NoRunProbe : IRunProbe
{
    internal static readonly NoRunProbe Instance = new();

    public int Ping() => 0;
}
