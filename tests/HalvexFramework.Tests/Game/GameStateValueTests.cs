using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

public class GameStateValueTests : HeadlessFixture
{
    public GameStateValueTests()
        : base(1920, 1080)
    {
        StartFramework();
    }

    [Fact]
    public void PlayerPositionIsTheActiveLeadersObjectAndZeroWithoutOne()
    {
        var value = new Vector3Value { type = Vector3ValueType.PlayerPosition };
        Assert.Equal(Vector3.zero, value.GetValue());

        Combatant leader = TestCombatants.At(new GameObject("leader"));
        leader.GameObject!.transform.position = new Vector3(4f, 0f, 2f);
        Halvex.Game.ActiveGroup.Join(leader, false, false);
        Assert.Equal(new Vector3(4f, 0f, 2f), value.GetValue());
    }
}
