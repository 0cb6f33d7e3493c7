using Engine.Objects;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.Events;

/// <summary>An object's own move AI, counting the blocks it holds.</summary>
public sealed class RecordingMoveAI : Behaviour, IMoveAIBlock
{
    public int Blocks { get; private set; }

    public void ChangeBlock(int change) => Blocks += change;
}
