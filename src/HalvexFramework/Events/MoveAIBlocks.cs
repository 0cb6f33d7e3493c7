using Engine.Objects;

namespace HalvexFramework.Events;

/// <summary>
/// The objects' own move AIs an event run blocked. Exactly these are released at the end, whatever the actors
/// hold by then, so a combatant that left meanwhile is not kept blocked and one that came is not released.
/// </summary>
internal sealed class MoveAIBlocks
{
    private readonly List<IMoveAIBlock> blocked = [];
    private readonly HoldList holds = new();

    public int Count => blocked.Count;

    /// <summary>Blocks the move AI found on each object or its children, once per run.</summary>
    public void Block(List<GameObject> objects)
    {
        foreach (GameObject? obj in objects)
        {
            if (obj != null && !EngineObject.IsMissing(obj) && obj.GetComponentInChildren<IMoveAIBlock>() is { } moveAI && !blocked.Contains(moveAI))
            {
                holds.Add(Hold.OfMoveAI(moveAI));
                blocked.Add(moveAI);
            }
        }
    }

    public void Release()
    {
        holds.Release();
        blocked.Clear();
    }
}
