using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Status;

/// <summary>
/// One entry of the requirements list: a game-wide condition on the game state, the global variables, the active
/// player group and its members, and what the group owns and knows.
/// </summary>
public class Requirement : BaseIndexData
{
    public string name = string.Empty;

    public GameState gameState = new();

    public VariableCondition variables = new();

    public bool useGroupSize;

    public int minGroupSize = 1;

    public bool useBattleSize;

    public int minBattleSize = 1;

    public Needed needed = Needed.All;

    /// <summary>The status requirements are asked of the battle members only, else of all members.</summary>
    public bool onlyBattle = true;

    public StatusRequirement?[] req = [];

    public CombatantRequirement?[] combatant = [];

    public bool hasItems;

    public bool hasEquipment;

    public bool checkEquipped;

    public bool knowsRecipes;

    public bool knowsLogs;

    public bool hasQuests;

    public bool hasNotEndedQuests;

    public bool hasEndedQuests;

    public bool hasBestiaryEntries;

    public ItemGain?[] item = [];

    public Requirement()
    {
    }

    public Requirement(string name)
    {
        this.name = name;
    }

    /// <summary>The game state, the variables, the group, the named members and what the group has, ending at the first part that fails.</summary>
    public bool Check() => gameState.Check() && variables.CheckVariables() && CheckGroup() && CheckCombatants() && CheckGeneral();

    /// <summary>The group's sizes, then the status requirements of each battle member (or each member).</summary>
    public bool CheckGroup()
    {
        Group group = Halvex.Game.ActiveGroup;
        if ((useGroupSize && group.Size < minGroupSize) || (useBattleSize && group.BattleSize < minBattleSize))
        {
            return false;
        }
        List<Combatant> members = onlyBattle ? group.GetBattle() : group.GetGroup();
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i] is { } member && !StatusRequirement.Check(member, req, needed))
            {
                return false;
            }
        }
        return true;
    }

    public bool CheckCombatants()
    {
        for (int i = 0; i < combatant.Length; i++)
        {
            if (combatant[i] is { } named && !named.Check())
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// What the active group owns and knows, and what the subsystems' requirement kinds ask of the game.
    /// </summary>
    public bool CheckGeneral()
    {
        HalvexFramework.InventorySystem.Inventory inventory = Halvex.Game.ActiveGroup.Inventory;
        if ((hasItems && inventory.Items.IsEmpty)
            || (hasEquipment && !inventory.HasEquipment() && !(checkEquipped && inventory.HasEquippedEquipment()))
            || (knowsRecipes && inventory.Crafting.IsEmpty) || !FrameworkRun.Current.RequirementKinds.Check(this))
        {
            return false;
        }
        for (int i = 0; i < item.Length; i++)
        {
            if (item[i] is { } entry && !entry.Has(inventory))
            {
                return false;
            }
        }
        return true;
    }
}
