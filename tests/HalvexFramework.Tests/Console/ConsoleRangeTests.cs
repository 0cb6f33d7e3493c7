/*
 * Checks how ConsoleRange.InRange decides: null is refused, a member of the active group passes at
 * any distance while that rule is on, and otherwise a distance between scene objects is needed.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Console;

public sealed class ConsoleRangeTests : HeadlessFixture
{
    public ConsoleRangeTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    [Fact]
    public void ThePlayerGroupIsInRangeAtAnyDistanceAndItsLeaderOfItselfWithoutTheRule()
    {
        Group active = Halvex.Game.ActiveGroup;
        Combatant leader = TestCombatants.Make(active);
        active.Join(leader, false, false);
        Combatant stranger = TestCombatants.Make();
        var range = new ConsoleRange();

        Assert.False(range.InRange(null));
        Assert.True(range.InRange(leader));
        // Without scene objects the distance cannot be measured.
        Assert.False(range.InRange(stranger));

        // Without the rule the leader must be measured too, so it needs a scene object; its
        // distance to itself is zero.
        range.alwaysPlayerGroup = false;
        leader.GameObject = new GameObject("leader");
        Assert.True(range.InRange(leader));
    }
}
