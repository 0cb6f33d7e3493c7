namespace HalvexFramework.AI;

/// <summary>One AI ruleset slot of a combatant: empty or holding a ruleset; a blocked slot keeps it but takes no part in decisions.</summary>
public class AIRulesetSlot : ISaveData
{
    private bool blocked;
    private AIRulesetShortcut? ruleset;

    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }

    public bool Equipped => ruleset != null;

    public AIRulesetShortcut? AIRuleset
    {
        get => ruleset;
        set => ruleset = value;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        if (ruleset != null)
        {
            data.Set("ruleset", ruleset.SaveGame());
        }
        data.Set("blocked", blocked);
        return data;
    }

    /// <summary>Empties the slot, then reads it; content whose ID is outside the definitions is dropped.</summary>
    public void LoadGame(DataObject? data)
    {
        ruleset = null;
        if (data == null)
        {
            return;
        }
        if (data.GetFile("ruleset") is { } saved)
        {
            var loaded = new AIRulesetShortcut();
            loaded.LoadGame(saved);
            if (loaded.ID >= 0 && loaded.ID < (Halvex.AIRulesets?.Count ?? 0))
            {
                ruleset = loaded;
            }
        }
        data.Get("blocked", ref blocked);
    }
}
