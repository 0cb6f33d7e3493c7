namespace Engine.Objects;

/// <summary>Base of the engine's own things a routine can yield.</summary>
public abstract class YieldInstruction
{
}
