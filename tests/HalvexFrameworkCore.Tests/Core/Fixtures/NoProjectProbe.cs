namespace HalvexFrameworkCore.Tests.Core.Fixtures;

/// <summary>Lacks the constructor that takes the project asset, so the registry leaves its slot empty.</summary>
public class NoProjectProbe : ProbeSettings
{
}
