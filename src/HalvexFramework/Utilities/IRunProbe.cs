namespace HalvexFramework.Utilities;

/// <summary>A probe of the running game, to show how a service is added.</summary>
public interface IRunProbe
{
    /// <summary>What the installed probe answers.</summary>
    int Ping();
}
