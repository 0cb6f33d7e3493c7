namespace Engine.Objects;

/// <summary>A wait the routine keeps up while <see cref="keepWaiting"/> is true; checked once per frame after Update.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
