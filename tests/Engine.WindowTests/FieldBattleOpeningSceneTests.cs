using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Engine.WindowTests;

// A field battle as it opens on a player still walking: the arrow that took Aria into the Slimes is down as her
// command menu opens, and the battle log holds the village's lines from before.
[Collection(EngineStateCollection.Name)]
public sealed class FieldBattleOpeningSceneTests
{
    private const int Items = 2;

    [Theory]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.DownArrow)]
    public void AKeyHeldAsTheBattleStartsLeavesTheFirstMenuOnAttackAndTheLogStartsWithoutTheVillagesLines(KeyCode held)
    {
        // A seed that puts a Slime pair first on her line east.
        using HeadlessFixture fixture = FieldSceneTests.Open(seed: 9);
        Halvex.Control.SetBlockMoveAI(1);
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        Halvex.Game.Console.AddLine("Aria finds a Potion.", Items);
        Assert.Contains("Aria finds a Potion.", Halvex.Game.Console.GetLines(false), StringComparison.Ordinal);

        keys.Press(KeyCode.RightArrow);
        FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle, "Aria touches a group", 600);
        keys.ReleaseAll();
        keys.Press(held);
        Combatant aria = Halvex.Game.ActiveGroup.GetBattle()[0];
        FieldSceneTests.Until(fixture, () => Halvex.Battle.GetMenuUser() == aria && aria.Battle.BattleMenu is { Box.Controlable: true }, "Aria's menu opens", 1200);
        fixture.Frames(60);

        ActiveBattleMenu menu = aria.Battle.BattleMenu!;
        Assert.Equal("Attack", menu.Items![menu.CurrentSelection].content!.Content.text);
        Assert.DoesNotContain("Aria finds a Potion.", Halvex.Game.Console.GetLines(false), StringComparison.Ordinal);

        keys.ReleaseAll();
        fixture.Frames(2);
        keys.Press(KeyCode.DownArrow);
        fixture.Frames(1);
        keys.ReleaseAll();
        fixture.Frames(1);
        Assert.Equal("Skills", menu.Items![menu.CurrentSelection].content!.Content.text);
    }
}
