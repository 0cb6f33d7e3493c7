/*
 * Checks the text that seven settings lists return for an index they do not hold, with the
 * framework started anew for each case by the constructor.
 */
namespace HalvexFramework.Tests.Startup;

public sealed class ListNotFoundTests : HeadlessFixture
{
    public ListNotFoundTests()
        : base(1920, 1080)
    {
        StartFramework();
    }

    [Theory]
    [InlineData("InputKeysSettings", "InputKey(99) not found")]
    [InlineData("ControlMapsSettings", "ControlMap(99) not found")]
    [InlineData("BattleAIsSettings", "BattleAI(99) not found")]
    [InlineData("MoveAIsSettings", "MoveAI(99) not found")]
    [InlineData("GlobalEventsSettings", "GlobalEvent(99) not found")]
    [InlineData("CombatantsSettings", "Combatant 99 not found")]
    [InlineData("ItemsSettings", "Item 99 not found")]
    public void AnIndexOutsideAListIsNamedInTheListsOwnForm(string list, string expected)
    {
        CoreSettings settings = Halvex.Data!.All.Single(s => s!.GetType().Name == list)!;

        // The expected text for -1 is derived from the one for 99: "Item 99 not found" becomes
        // "Item -1 not found".
        Assert.Equal((expected, expected.Replace("99", "-1", StringComparison.Ordinal)), (settings.GetName(99), settings.GetName(-1)));
    }
}
