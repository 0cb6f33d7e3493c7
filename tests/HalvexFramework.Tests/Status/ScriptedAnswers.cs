/*
 * Holds the state that the parts of a ScriptedCombatant report in place of their own. A test
 * changes these values at any time and the next question to the combatant sees them, but no change
 * event is raised; that takes a separate call.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Status;

/// <summary>What the parts of a <see cref="ScriptedCombatant"/> answer.</summary>
internal sealed class ScriptedAnswers
{
    public bool InBattle { get; set; }

    public bool Defending { get; set; }

    /// <summary>
    /// BeforeTurn is set explicitly; the other settings start as false, zero or empty.
    /// </summary>
    public CombatantTurnState TurnState { get; set; } = CombatantTurnState.BeforeTurn;

    public float GridMoveRange { get; set; }

    public float GridMoveRangeMax { get; set; }

    public float ActionBar { get; set; }

    public float UsedActionBar { get; set; }

    public CombatantActionState ActionState { get; set; }

    public bool IsCasting { get; set; }

    public bool IsChoosing { get; set; }

    /// <summary>Ability ID to the level known.</summary>
    public Dictionary<int, int> Known { get; } = [];

    /// <summary>
    /// Ability ID to level, like Known, but asked separately: an entry here does not make the
    /// ability count as known, temporary or a group ability.
    /// </summary>
    public Dictionary<int, int> Learned { get; } = [];

    public Dictionary<int, int> Temporary { get; } = [];

    public Dictionary<int, int> GroupAbilities { get; } = [];

    /// <summary>
    /// A worn entry answers for its own level and lower ones.
    /// </summary>
    public List<(EquipSet Set, int ID, int TypeID, int Level, int Part)> Worn { get; } = [];

    /// <summary>Applied effect ID to its stack count.</summary>
    public Dictionary<int, int> Effects { get; } = [];

    public HashSet<int> EffectTypes { get; } = [];

    /// <summary>
    /// Attack attribute index to the choice that replaces the one from the base effects.
    /// </summary>
    public Dictionary<int, int> EffectAttackAttributes { get; } = [];

    public float Absorb { get; set; }

    public HashSet<int> AITypes { get; } = [];

    public HashSet<int> Behaviours { get; } = [];

    public HashSet<int> Rulesets { get; } = [];

    public int BehaviourSlots { get; set; }

    public int RulesetSlots { get; set; }

    /// <summary>Known research tree ID to whether it is complete.</summary>
    public Dictionary<int, bool> Trees { get; } = [];

    /// <summary>
    /// An item without an entry fails every state and count check, even a count of 0.
    /// </summary>
    public Dictionary<(int Tree, int Item), (ResearchItemState State, int Count)> Items { get; } = [];

    public int InResearch { get; set; }
}
