/*
 * Turns each queued end action into a line with the combatant's name, the change and the camera
 * flag; the action itself is left out, so tests cannot tell two actions apart here.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

/// <summary>Records the end actions queued, one line each.</summary>
internal sealed class RecordingEndAction : IStatusEffectEndAction
{
    public List<string> Lines { get; } = [];

    public void Queue(Combatant combatant, ActionSelection action, NextBattleActionChange change, bool blockBattleCamera) =>
        Lines.Add("end action for " + combatant.GetName() + " " + change + " " + blockBattleCamera);
}
