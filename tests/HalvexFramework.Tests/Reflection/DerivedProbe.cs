namespace HalvexFramework.Tests.Reflection;

/// <summary>A script component that inherits its members.</summary>
public class DerivedProbe : ScriptProbe
{
}
