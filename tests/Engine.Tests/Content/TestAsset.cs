using Engine.Objects;

namespace Engine.Tests.Content;

/// <summary>An asset kind the engine does not know, served through a registered loader.</summary>
public sealed class TestAsset : EngineObject
{
    public string Source { get; init; } = "";
}
