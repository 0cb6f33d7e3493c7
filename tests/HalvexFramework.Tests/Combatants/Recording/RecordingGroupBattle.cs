using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Records what groups and the live registry ask of the running battle; a join registers the combatant as joining, as the battle does.</summary>
internal sealed class RecordingGroupBattle : IGroupBattle
{
    public List<string> Calls { get; } = [];

    public bool IsRealTime { get; set; }

    public bool IsRealTimeArea { get; set; }

    public void Join(Combatant combatant)
    {
        Calls.Add("join " + combatant.GetName());
        Halvex.Game.Combatants?.Add(combatant, true);
    }

    public void RemoveCombatant(Combatant combatant, bool died) => Calls.Add("remove " + combatant.GetName() + (died ? " died" : ""));

    public void ReviveBonus(Combatant combatant) => Calls.Add("revive " + combatant.GetName());

    public void EndBonus(Combatant combatant) => Calls.Add("end " + combatant.GetName());
}
