namespace HalvexFramework.Events;

/// <summary>The block of an object's own move AI; blocks are counted, so two events holding it need both to release.</summary>
public interface IMoveAIBlock
{
    /// <summary>Adds to the block count (1 to take a block, -1 to give one back).</summary>
    void ChangeBlock(int change);
}
