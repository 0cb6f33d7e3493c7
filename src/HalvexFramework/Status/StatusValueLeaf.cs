using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Status;

/// <summary>An upgrade leaf of a status development: a rise of one status value that a combatant buys.</summary>
public class StatusValueLeaf : DevelopmentLeaf
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    public int change = 1;
    public bool showFlyingText = true;
    public bool showConsole = true;
    public bool ownCostDescription;
    public string[] costDescription = [];
    public bool ownReqDescription;
    public string[] reqDescription = [];

    /// <summary>Reads the fields, then the flying text flag of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("showNotification"))
        {
            data.Get("showNotification", ref showFlyingText);
        }
    }

    /// <summary>Pays the costs, raises the base and current value and marks the status for a reset; nothing when it cannot be learned.</summary>
    public override void Learn(Combatant combatant)
    {
        if (!CanLearn(combatant))
        {
            return;
        }
        ConsumeCosts(combatant);
        if (combatant.Status[statusID] is { } value)
        {
            value.AddBaseValue(change);
            value.AddValue(change, isCritical: false, checkDeath: false, checkLevelUp: false,
                ignoreBarrier: false, showFlyingText: showFlyingText, showConsole: showConsole);
        }
        combatant.Status.MarkResetStatus();
    }

    /// <summary>The offered rise of the combatant's status value; none when the combatant has no such value.</summary>
    public override IShortcut? GetShortcut(Combatant combatant, UpgradeDisplayType displayType) =>
        combatant.Status[statusID] is { } value ? new StatusValueLeafShortcut(this, value, displayType) : null;
}
