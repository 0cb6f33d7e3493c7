using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>A flying text the recording output can tell apart.</summary>
internal sealed class NamedText(string name) : FlyingTextSettings
{
    public string Name => name;
}
