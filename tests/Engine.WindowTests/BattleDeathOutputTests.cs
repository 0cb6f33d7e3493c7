using System.Text.RegularExpressions;
using Engine.Objects;
using Game.Components;
using HalvexFramework.Battles;

namespace Engine.WindowTests;

// What the arena writes of a death, read by whoever follows a run from outside: each death once.
[Collection(EngineStateCollection.Name)]
public sealed class BattleDeathOutputTests
{
    [Fact]
    public void EachFallenCombatantsConsoleLineAndDeathBoxAreWrittenOnceThoughTheBoxesAreLaidOutAgain()
    {
        // The Goblin falls last: its info box is newest again once the gains' notes close, and the console box lays
        // its lines out again as the victory's boxes open.
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.TurnBased, seed: 61);
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;
        for (int i = 0; i < 36000 && overlay.EndText == null; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
        }
        // The boxes still open at the end close.
        fixture.Frames(600);

        List<string> lines = [.. fixture.Logged.Infos];
        List<string> fallen = [.. lines.Where(l => l.StartsWith("Down: ", StringComparison.Ordinal)).Select(l => l["Down: ".Length..])];
        Assert.Equal(["Goblin", "Slime"], fallen.Order(StringComparer.Ordinal));
        foreach (string name in fallen)
        {
            Assert.Single(lines, l => l == "Console (All): " + name + " falls.");
            Assert.Single(lines, l => Regex.IsMatch(l, "^Info box: " + name + " dies at "));
        }
        // No layout of the same lines is written again.
        List<string> console = [.. lines.Where(l => l.StartsWith("Console (", StringComparison.Ordinal))];
        Assert.All(console.Zip(console.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
