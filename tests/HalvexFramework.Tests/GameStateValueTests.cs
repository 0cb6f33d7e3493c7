/*
 * Checks that a Vector3Value of type PlayerPosition follows the active group's leader and reads
 * zero while the group has none. The engine field is initialised before the constructor body sets
 * up the framework, and Dispose releases it.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Startup;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests;

public class GameStateValueTests : IDisposable
{
    private readonly FrameworkTestEngine engine = new();

    public GameStateValueTests() => Halvex.Initialize(TestProject.Create());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Player_position_is_the_active_leaders_object_and_zero_without_one()
    {
        var value = new Vector3Value { type = Vector3ValueType.PlayerPosition };
        Assert.Equal(Vector3.zero, value.GetValue());

        Combatant leader = TestCombatants.At(new GameObject("leader"));
        leader.GameObject!.transform.position = new Vector3(4f, 0f, 2f);
        // Joining the empty group makes this combatant the leader, so the same value object now
        // answers (4, 0, 2) without being rebuilt.
        Halvex.Game.ActiveGroup.Join(leader, false, false);
        Assert.Equal(new Vector3(4f, 0f, 2f), value.GetValue());
    }
}
