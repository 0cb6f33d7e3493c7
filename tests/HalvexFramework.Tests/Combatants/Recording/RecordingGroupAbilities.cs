/*
 * Creates the group's shortcuts as RecordingAbilityShortcut, so a test can see which combatants
 * each is hooked to.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Group abilities whose shortcuts record their hooks.</summary>
internal sealed class RecordingGroupAbilities(Group owner) : GroupAbilities(owner)
{
    protected override AbilityShortcut CreateShortcut(int id, int lvl) => new RecordingAbilityShortcut(id, lvl);
}
