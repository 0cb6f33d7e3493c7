/*
 * Writes Init and LoadGame calls into the owner's log; Init runs no base code, while LoadGame
 * still does.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

internal sealed class RecordingAI(RecordingCombatant owner) : CombatantAI(owner)
{
    public override void Init() => owner.Log.Add("ai.Init");

    public override void LoadGame(DataObject? data)
    {
        owner.Log.Add("ai.LoadGame");
        base.LoadGame(data);
    }
}
