/*
 * Checks a starter that finds the framework already initialized by the fixture, and then the new
 * game call by itself. The new game is called directly on the shared game state, once without a
 * scene load and once with one that is refused.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Behaviours;

/// <summary>A starter in a scene whose framework is already started does nothing; the new game it would call is tested on its own.</summary>
public sealed class GameStarterTests : EventFixture
{
    [Fact]
    public void AStarterFindingTheFrameworkStartedNeitherOpensTheMenuNorStartsAGame()
    {
        var menu = new RecordingMainMenu();
        Halvex.MainMenu!.menu = menu;
        var starter = new GameObject("starter");
        GameStarter component = starter.AddComponent<GameStarter>();
        (component.callMainMenu, component.startGame) = (true, true);
        Frames(2);
        Assert.Equal(0, menu.Shown);
        Assert.False(Halvex.Game.Running);
    }

    [Fact]
    public void ANewGameInTheSceneJoinsTheStartGroupRunsTheGameAndClearsTheSaveCountAndStatistics()
    {
        // Gives the start group exactly one member, which the active group must hold afterwards.
        Halvex.MainMenu!.setStartGroup = true;
        Halvex.CombatantGroups!.data[0].member = [new HalvexFramework.Combatants.CombatantGroupMember()];
        // A counted battle and one save give the new game something to clear; otherwise the zeros
        // below would prove nothing.
        Halvex.Statistic!.BattleStarted();
        Assert.True(Halvex.SaveGame!.Save(0));
        Assert.Equal(1, Halvex.SaveGame.SaveCount);

        Halvex.Game.NewGame(false);

        Assert.True(Halvex.Game.Running);
        Assert.Single(Halvex.Game.ActiveGroup.GetGroup());
        Assert.Equal(0, Halvex.Statistic.Get(StatisticType.TotalBattles, 0));
        Assert.Equal(0, Halvex.SaveGame.SaveCount);
    }

    [Fact]
    public void ANewGameThatWouldLoadASceneIsRefusedAndKeepsTheGame()
    {
        // Running is set first, so the check below shows that the refusal leaves the current game
        // untouched.
        Halvex.Game.Running = true;
        using (ExpectErrors())
        {
            Halvex.Game.NewGame(true);
        }
        Assert.True(Halvex.Game.Running);
    }
}
