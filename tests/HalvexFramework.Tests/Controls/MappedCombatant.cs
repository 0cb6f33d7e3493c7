using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Controls;

/// <summary>A combatant of a plain definition in the active group that notes each tick of its control maps.</summary>
internal sealed class MappedCombatant : Combatant
{
    public MappedCombatant(string name, List<string> log)
    {
        Log = log;
        BaseInit(new CombatantSetting(), 0, Halvex.Game.ActiveGroup, false);
        SetName(name);
        Halvex.Game.ActiveGroup.Join(this, false, false);
    }

    public List<string> Log { get; }

    public override bool ControlMapTick()
    {
        Log.Add("maps " + GetName());
        return false;
    }
}
