using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Targeting.Recording;

/// <summary>An action aimed at a grid cell that may target whom its target settings allow.</summary>
internal sealed class CellTargetAction(Combatant user, TargetSettings settings) : TargetRangeAction(user)
{
    public override bool CanTarget(Combatant combatant) => settings.CanTarget(User, combatant);
}
