/*
 * Checks two Vector3Value types that read their position from the running game. The constructor
 * starts the framework, each test sets up the player or the scene, and GetValue looks the position
 * up at the moment of the call. When the game has nothing to offer, the result is zero.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Game;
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
    public void PlayerPositionIsTheControlledPlayersObjectOverTheLeaderAndZeroWithoutEither()
    {
        var value = new Vector3Value { type = Vector3ValueType.PlayerPosition };
        Assert.Equal(Vector3.zero, value.GetValue());

        Combatant leader = TestCombatants.At(new GameObject("leader"));
        leader.GameObject!.transform.position = new Vector3(4f, 0f, 2f);
        Halvex.Game.ActiveGroup.Join(leader, false, false);
        // The same value object is asked again after each change, so its result cannot have been
        // fixed at the first call.
        Assert.Equal(new Vector3(4f, 0f, 2f), value.GetValue());

        var controlled = new GameObject("controlled");
        controlled.transform.position = new Vector3(-1f, 3f, 7f);
        Halvex.Control.ControlledPlayer = controlled;
        // The leader is still in the group, so this shows that the controlled player comes first.
        Assert.Equal(new Vector3(-1f, 3f, 7f), value.GetValue());
    }

    [Theory]
    [InlineData("Town", "Town", 5f)]
    [InlineData("Town", "Harbour", 0f)]
    [InlineData("", "Town", 0f)]
    public void ScenePositionIsTheActiveScenesStoredPositionAndZeroWithoutOne(string stored, string active, float x)
    {
        // The row without a stored name skips this, leaving the game with no scene positions at
        // all.
        if (stored.Length > 0)
        {
            Halvex.Game.Scene.SetScenePosition(stored, new SceneTarget { position = new Vector3(5f, 1f, -2f) });
        }
        SceneManager.SetActiveScene(SceneManager.CreateScene(active));

        Vector3 position = new Vector3Value { type = Vector3ValueType.ScenePosition }.GetValue();

        // The row's x only tells whether a position is expected: 0 stands for zero, and 5 for the
        // whole stored vector.
        Assert.Equal(x == 0 ? Vector3.zero : new Vector3(5f, 1f, -2f), position);
        Assert.Empty(Logged.Warnings);
    }
}
