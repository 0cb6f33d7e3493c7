namespace HalvexFramework.AI;

/// <summary>One AI behaviour slot of a combatant: empty or holding a behaviour; a blocked slot keeps it but takes no part in decisions.</summary>
public class AIBehaviourSlot : ISaveData
{
    private bool blocked;
    private AIBehaviourShortcut? behaviour;

    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }

    public bool Equipped => behaviour != null;

    public AIBehaviourShortcut? AIBehaviour
    {
        get => behaviour;
        set => behaviour = value;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        if (behaviour != null)
        {
            data.Set("behaviour", behaviour.SaveGame());
        }
        data.Set("blocked", blocked);
        return data;
    }

    /// <summary>Empties the slot, then reads it; content whose ID is outside the definitions is dropped.</summary>
    public void LoadGame(DataObject? data)
    {
        behaviour = null;
        if (data == null)
        {
            return;
        }
        if (data.GetFile("behaviour") is { } saved)
        {
            var loaded = new AIBehaviourShortcut();
            loaded.LoadGame(saved);
            if (loaded.ID >= 0 && loaded.ID < (Halvex.AIBehaviours?.Count ?? 0))
            {
                behaviour = loaded;
            }
        }
        data.Get("blocked", ref blocked);
    }
}
