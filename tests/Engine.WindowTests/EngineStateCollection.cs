namespace Engine.WindowTests;

/// <summary>Tests that run the engine or the immediate GUI in the test's own process, whose state is static: one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class EngineStateCollection
{
    public const string Name = "Engine state in the test process";
}
