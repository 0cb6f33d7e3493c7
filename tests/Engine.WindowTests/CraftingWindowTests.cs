namespace Engine.WindowTests;

// Crafting in the village's window, where no monster can start a battle: keys buy two Herbs from the Merchant, then
// open Crafting from the pause menu and brew them into a Potion.
public sealed class CraftingWindowTests : IDisposable
{
    // North to the Merchant, talk, Buy, Medicine, Herb (the third of Antidote, Ether, Herb and Potion), two in the
    // quantity dialog, Ok and Yes; out of the list, the types and the mode box, and past his thanks.
    private const string BuyTwoHerbs = """
        +60 down UpArrow
        +30 up UpArrow
        +30 down Return
        +1 up Return
        +90 down Return
        +1 up Return
        +60 down DownArrow
        +1 up DownArrow
        +30 down Return
        +1 up Return
        +40 down DownArrow
        +1 up DownArrow
        +20 down DownArrow
        +1 up DownArrow
        +30 down Return
        +1 up Return
        +60 down RightArrow
        +1 up RightArrow
        +30 down Return
        +1 up Return
        +60 down Return
        +1 up Return
        +90 mark bought
        +0 down Escape
        +1 up Escape
        +40 down Escape
        +1 up Escape
        +40 down Escape
        +1 up Escape
        +90 down Return
        +1 up Return
        +90 down M
        +1 up M

        """;

    // The recipe list takes the keys first: Potion, then the create box's Create.
    private const string BrewAPotion = """
        +30 down Return
        +1 up Return
        +60 down Return
        +1 up Return
        +40 down Return
        +1 up Return
        +90 mark brewed

        """;

    private readonly TestFolder folder = TestFolder.Create("crafting");

    public void Dispose() => folder.Dispose();

    private static string State(string output, string mark) =>
        output.Split('\n').Single(l => l.StartsWith("State at mark " + mark + " ", StringComparison.Ordinal));

    [WindowFact]
    public void KeysBuyTwoHerbsAndCraftingBrewsThemIntoAPotion()
    {
        string script = folder.Write("crafting.txt", BuyTwoHerbs + PauseMenuEntries.DownTo("Crafting", 60) + BrewAPotion);
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--log-state", "--input-script", script,
            "--frames", "1300"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        Assert.Contains("; items Potion x5, Ether x2, Antidote x1, Herb x2;", State(result.Output, "bought"), StringComparison.Ordinal);
        string[] opened = [.. result.Output.Split('\n').Where(l => l.StartsWith("Box opened: ", StringComparison.Ordinal)).Select(l => l.Trim())];
        int menu = Array.LastIndexOf(opened, "Box opened: Menu: Items");
        Assert.True(menu >= 0, string.Join("\n", opened));
        // After the pause menu, the crafting notification names the Potion.
        Assert.Contains("Box opened: Notification: Potion brewed", opened.Skip(menu));
        // Both Herbs are used up, the Potion joins the five the party started with, and nothing else moved.
        string brewed = State(result.Output, "brewed");
        Assert.Contains("; items Potion x6, Ether x2, Antidote x1;", brewed, StringComparison.Ordinal);
        Assert.Contains("; money Gold 180;", brewed, StringComparison.Ordinal);
    }
}
