using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>Which sub-attribute of one defence attribute a combatant counts as: its base choice, the current one and the last notified.</summary>
public class DefAttrID : ISaveData
{
    private readonly Combatant owner;
    private readonly int realID;
    private int baseID;
    private int currentID;
    private int lastCurrentID;

    public DefAttrID(int realID, Combatant owner)
    {
        this.realID = realID;
        this.owner = owner;
    }

    /// <summary>(combatant, defence attribute index, new sub-attribute index).</summary>
    public event DefenceAttributeIDChanged? Changed;

    public int RealID => realID;

    public int GetID() => currentID;

    public int GetBaseID() => baseID;

    /// <summary>The preview's choice when the combatant holds a preview, else the current one.</summary>
    public int GetPreviewID() =>
        owner.Status.Preview is { } preview && realID >= 0 && realID < preview.defIDs.Length ? preview.defIDs[realID] : currentID;

    /// <summary>Base, current and last all become the ID, without a notice.</summary>
    public void InitID(int id)
    {
        baseID = currentID = lastCurrentID = id;
    }

    public void SetID(int id)
    {
        currentID = id;
        Notify();
    }

    public void SetBaseID(int id)
    {
        baseID = id;
        Notify();
    }

    public void ResetID() => currentID = baseID;

    public void Notify()
    {
        if (currentID == lastCurrentID)
        {
            return;
        }
        Changed?.Invoke(owner, realID, currentID);
        owner.FireChanged();
        lastCurrentID = currentID;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("b", baseID);
        data.Set("c", currentID);
        data.Set("l", lastCurrentID);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("b", ref baseID);
        data.Get("c", ref currentID);
        data.Get("l", ref lastCurrentID);
    }
}
