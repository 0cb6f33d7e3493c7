using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>A named combatant of a project definition in a group.</summary>
internal sealed class ArenaCombatant : Combatant
{
    public ArenaCombatant(string name, Group group, int definition = 0)
    {
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
        SetName(name);
    }
}
