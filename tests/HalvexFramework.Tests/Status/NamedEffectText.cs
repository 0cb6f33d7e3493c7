using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>A status effect console text the recording output can tell apart.</summary>
internal sealed class NamedEffectText(string name) : ConsoleTextStatusEffect
{
    public string Name => name;
}
