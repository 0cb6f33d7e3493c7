using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Records what groups ask of the running battle.</summary>
internal sealed class RecordingGroupBattle : IGroupBattle
{
    public List<string> Calls { get; } = [];

    public bool IsRealTime { get; set; }

    public void Join(Combatant combatant) => Calls.Add("join " + combatant.GetName());

    public void RemoveCombatant(Combatant combatant, bool died) => Calls.Add("remove " + combatant.GetName() + (died ? " died" : ""));
}
