/*
 * Logs combo initialisation without running it, and logs loading before the base class restores
 * the actions from the data.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

internal sealed class RecordingActions(RecordingCombatant owner) : CombatantActions(owner)
{
    public override void InitActionCombos() => owner.Log.Add("actions.InitActionCombos");

    public override void LoadGame(DataObject? data)
    {
        owner.Log.Add("actions.LoadGame");
        base.LoadGame(data);
    }
}
