using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A stand-in for the run's battle that records what groups and the live registry ask of it; a join registers the combatant as joining, as the battle does.</summary>
internal sealed class RecordingGroupBattle : Battle
{
    public List<string> Calls { get; } = [];

    public bool RealTime { get; set; }

    public bool RealTimeArea { get; set; }

    public override bool IsRealTime => RealTime;

    public override bool IsRealTimeArea => RealTimeArea;

    public override void Join(Combatant combatant)
    {
        Calls.Add("join " + combatant.GetName());
        Halvex.Game.Combatants?.Add(combatant, true);
    }

    public override void RemoveCombatant(Combatant combatant, bool died) => Calls.Add("remove " + combatant.GetName() + (died ? " died" : ""));

    public override void ReviveBonus(Combatant combatant) => Calls.Add("revive " + combatant.GetName());

    public override void EndBonus(Combatant combatant) => Calls.Add("end " + combatant.GetName());
}
