/*
 * Makes its abilities as RecordingGroupAbilities through the factory method, which is what the
 * cast in Recording relies on.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A group with recording group abilities.</summary>
internal sealed class RecordingGroup : Group
{
    public RecordingGroup(int factionID = 0)
        : base(factionID)
    {
    }

    public RecordingGroupAbilities Recording => (RecordingGroupAbilities)Abilities;

    protected override GroupAbilities CreateAbilities() => new RecordingGroupAbilities(this);
}
