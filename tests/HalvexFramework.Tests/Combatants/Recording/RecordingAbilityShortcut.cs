/*
 * Keeps a list of the combatants it is hooked to: registering adds one, and unregistering must
 * find an entry to remove or the test fails. A null combatant is ignored both ways.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>An ability shortcut that knows whose status changes it listens to; its copies and loaded twins do too.</summary>
internal sealed class RecordingAbilityShortcut : AbilityShortcut
{
    public RecordingAbilityShortcut()
    {
    }

    public RecordingAbilityShortcut(int id, int level)
        : base(id, level, AbilityActionType.Ability)
    {
    }

    public List<Combatant> HookedTo { get; } = [];

    public override void RegisterStatusChanges(Combatant? combatant)
    {
        if (combatant != null)
        {
            HookedTo.Add(combatant);
        }
    }

    public override void UnregisterStatusChanges(Combatant? combatant)
    {
        if (combatant != null)
        {
            // Remove takes out one occurrence, so a combatant registered twice must be
            // unregistered twice before it leaves the list.
            Assert.True(HookedTo.Remove(combatant), "unhooked from " + combatant.GetName() + ", which it did not listen to");
        }
    }

    public override AbilityShortcut GetCopy()
    {
        // State travels through the save data, while HookedTo starts empty, so hooks do not carry
        // over to the copy.
        var copy = new RecordingAbilityShortcut();
        copy.LoadGame(SaveGame());
        return copy;
    }
}
