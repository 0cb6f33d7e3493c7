using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// An ability that a level of a piece of equipment grants while its requirements hold; a learnable one gathers
/// learn points while granted and is learned for good once they are complete.
/// </summary>
public class EquipmentAbility : BaseRetainedData
{
    public AbilitySelection ability = new();
    public LevelUpType learnType = LevelUpType.None;
    public int expID;
    public int learnPoints;
    public Needed needed = Needed.All;
    public StatusRequirement?[] statusRequirement = [];

    /// <summary>Reads the fields; older data keeps the ability and its level at the top.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            data.Get("abilityID", ref ability.abilityID);
            data.Get("abilityLevel", ref ability.level);
        }
    }

    /// <summary>Whether the combatant meets the requirements under which the ability is granted; none pass.</summary>
    public bool CanUseSkill(Combatant combatant) => StatusRequirement.Check(combatant, statusRequirement, needed);

    /// <summary>The combatant learns the ability for good, with notification and console text.</summary>
    public void Learn(Combatant combatant) => ability.Learn(combatant, isGroupAbility: false, showNotification: true, showConsole: true);
}
