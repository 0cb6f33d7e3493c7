using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Engine.WindowTests;

// An arena battle the monsters open by ambush: Escape is dimmed for it, and the arena says why.
[Collection(EngineStateCollection.Name)]
public sealed class ArenaAmbushSceneTests
{
    private const string Ambush = "Ambush! The monsters took the party by surprise: no escape this battle.";

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.Phase)]
    [InlineData(BattleSystemType.RealTime)]
    public void AnAmbushInTheArenaSaysEscapeIsBarred(BattleSystemType system)
    {
        // Seed 5 opens the arena with the monsters' advantage.
        using HeadlessFixture fixture = BattleSceneTests.Open(system, seed: 5, playerHeroes: true);
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;

        Assert.Equal(GroupAdvantageType.Enemy, Halvex.Battle!.Advantage);
        Assert.False(Halvex.Battle.CanEscape);
        Assert.Contains(Halvex.Game.Console.Lines, line => line.text == Ambush);
        Assert.False(aria.Battle.BattleMenu is { Items: { } items } && items.Any(item => item.content?.Content.text == "Escape" && item.content.Active));
    }
}
