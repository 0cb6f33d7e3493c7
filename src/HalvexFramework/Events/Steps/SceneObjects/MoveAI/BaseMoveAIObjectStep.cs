using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that works on the move AI found on each selected object or in its children.</summary>
public abstract class BaseMoveAIObjectStep : BaseEventStep
{
    /// <summary>The move AIs of the objects, each once, in object order.</summary>
    protected static List<MoveAIComponent> MoveAIs(EventObjectSetting objects, BaseEvent baseEvent)
    {
        List<MoveAIComponent> result = [];
        foreach (GameObject? obj in objects.GetObject(baseEvent))
        {
            if (obj != null && !EngineObject.IsMissing(obj) && obj.GetComponentInChildren<MoveAIComponent>() is { } moveAI
                && !result.Contains(moveAI))
            {
                result.Add(moveAI);
            }
        }
        return result;
    }
}
