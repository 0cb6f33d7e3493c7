using HalvexFramework.Status;

namespace HalvexFramework.Grid;

/// <summary>Who leads a grid formation, whether its positions turn with the leader and what happens when the leader falls.</summary>
public class BattleGridFormationLeader : BaseData
{
    /// <summary>The group's battle leader always leads; otherwise the combatant calling the formation does, when it is a member.</summary>
    public bool isGroupLeader = true;

    /// <summary>Position offsets turn with the leader's facing.</summary>
    public bool isLocalSpace = true;

    public BattleGridFormationLeaderDeath onDeath = BattleGridFormationLeaderDeath.Keep;

    /// <summary>A new leader may be taken from the positioned members.</summary>
    public bool fromPositions;

    /// <summary>When no candidate meets the requirement, the first candidate leads anyway.</summary>
    public bool ignoreRequirements = true;

    /// <summary>None until the data holds it.</summary>
    public SimpleCombatantRequirement? newLeaderRequirement;

    /// <summary>Editor layout only.</summary>
    public int row = -1;

    /// <summary>Editor layout only.</summary>
    public int column = -1;

    public BattleGridFormationLeader()
    {
    }

    public BattleGridFormationLeader(int row, int column)
    {
        this.row = row;
        this.column = column;
    }

    /// <summary>Whether the combatant may become the new leader; without a requirement anybody may.</summary>
    internal bool CheckNewLeader(Combatants.Combatant combatant) => newLeaderRequirement?.Check(combatant) ?? true;
}
