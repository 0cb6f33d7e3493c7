/*
 * Checks that AI types whose parents form a loop are reported on loading, and that walks up the
 * parents still end.
 */
using HalvexFramework.AI;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.AI;

public sealed class AITypeTests : HeadlessFixture
{
    [Fact]
    public void ParentsThatComeRoundWarnOnLoadingAndWalksUpEndAtTheTypeMetTwice()
    {
        using ExpectedLog log = ExpectErrors();
        // A and B are each other's parent and C is its own; one warning covers both loops.
        Start(null, List("aiTypes", Named(new AIType { isSubType = true, parentTypeID = 1 }, "A"), Named(new AIType { isSubType = true, parentTypeID = 0 }, "B"),
            Named(new AIType { isSubType = true, parentTypeID = 2 }, "C")));
        AITypesSettings types = Halvex.AITypes!;

        Assert.Contains("\"aiTypes\"", Assert.Single(log.Warnings), StringComparison.Ordinal);
        Assert.True(types.Get(0)!.IsSubTypeOf(1));
        Assert.False(types.Get(0)!.IsSubTypeOf(2));
        // The path runs from parent to the type itself and stops before A would come again.
        Assert.Equal([1, 0], types.Get(0)!.GetTypePath());
        Assert.Equal((-1, "AIType 5 not found", "#aitype.icon2#"), (types.Get(2)!.ParentType, types.GetName(5), types.Get(2)!.GetIconTextCode()));
    }
}
