namespace HalvexFramework.Utilities;

/// <summary>The installed probe: every ping answers 1.</summary>
internal sealed class EchoRunProbe : IRunProbe
{
    public int Ping() => 1;
}
