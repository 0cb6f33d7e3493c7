namespace HalvexFramework.InventorySystem;

/// <summary>
/// One equipment part of a combatant: the piece on it, or the part whose piece links or blocks it, and whether it is
/// available, locked and shows its viewer.
/// </summary>
public class EquipPartSlot : ISaveData
{
    private EquipShortcut? equipment;
    private int blocked = -1;
    private int linked = -1;
    private bool available;
    private bool locked;
    private bool displayViewer = true;

    public bool Equipped => equipment != null;

    /// <summary>The piece; setting it (also to none) frees the slot from any link or block.</summary>
    public EquipShortcut? Equipment
    {
        get => equipment;
        set
        {
            equipment = value;
            blocked = -1;
            linked = -1;
        }
    }

    public bool Available
    {
        get => available;
        set => available = value;
    }

    public bool Locked
    {
        get => locked;
        set => locked = value;
    }

    public bool DisplayViewer
    {
        get => displayViewer;
        set => displayViewer = value;
    }

    public bool IsBlocked => blocked != -1;

    public bool IsLinked => linked != -1;

    public int BlockedBy => blocked;

    public int LinkedTo => linked;

    public void SetBlockedBy(int partID)
    {
        equipment = null;
        blocked = partID;
        linked = -1;
    }

    public void SetLinkedTo(int partID)
    {
        equipment = null;
        linked = partID;
        blocked = -1;
    }

    /// <summary>The part that holds the piece occupying this one: the blocking part, else the linking part, else the part itself.</summary>
    public void GetRealPartID(ref int partID)
    {
        if (blocked != -1)
        {
            partID = blocked;
        }
        else if (linked != -1)
        {
            partID = linked;
        }
    }

    /// <summary>A slot with the same links and a copy of the piece; its flags are at their defaults.</summary>
    public EquipPartSlot GetCopy() => new()
    {
        equipment = equipment?.GetCopy(-1) as EquipShortcut,
        blocked = blocked,
        linked = linked,
    };

    /// <summary>"blocked", "linked", "available", "locked" and, with a piece, "equipment".</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("blocked", blocked);
        data.Set("linked", linked);
        data.Set("available", available);
        data.Set("locked", locked);
        if (equipment != null)
        {
            data.Set("equipment", equipment.SaveGame());
        }
        return data;
    }

    /// <summary>Reads the links and flags as saved, and keeps a saved piece only when its definition exists in its list.</summary>
    public void LoadGame(DataObject? data)
    {
        equipment = null;
        if (data == null)
        {
            return;
        }
        data.Get("blocked", ref blocked);
        data.Get("linked", ref linked);
        data.Get("available", ref available);
        data.Get("locked", ref locked);
        if (data.GetFile("equipment") is { } saved)
        {
            var piece = new EquipShortcut();
            piece.LoadGame(saved);
            equipment = piece.InList ? piece : null;
        }
    }
}
