/*
 * Lets a test set by hand whether a combatant is in battle: CreateBattle supplies a battle part
 * with a settable flag, which the outer InBattle property reads and writes and the part's own
 * InBattle reports.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A combatant of a project definition whose battle part says whether it is in battle.</summary>
internal sealed class InBattleCombatant : Combatant
{
    public InBattleCombatant(int definition, Group? group, string? name = null)
    {
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
        if (name != null)
        {
            SetName(name);
        }
    }

    public bool InBattle
    {
        get => ((Part)Battle).IsInBattle;
        set => ((Part)Battle).IsInBattle = value;
    }

    /// <summary>
    /// The casts in InBattle hold only while this returns a Part.
    /// </summary>
    protected override CombatantBattle CreateBattle() => new Part(this);

    private sealed class Part(Combatant owner) : CombatantBattle(owner)
    {
        public bool IsInBattle { get; set; }

        public override bool InBattle => IsInBattle;
    }
}
