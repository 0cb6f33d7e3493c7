namespace Engine.WindowTests;

// The Items screen in the village's window: scripted keys open it from the pause menu and use a Potion on Aria.
public sealed class ItemsWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("items");

    public void Dispose() => folder.Dispose();

    private static string[] Boxes(string output) =>
        [.. output.Split('\n').Where(l => l.StartsWith("Box opened: ", StringComparison.Ordinal) && !HUDBoxLines.IsHUD(l)).Select(l => l.Trim())];

    [WindowFact]
    public void KeysOpenItemsThroughItsTypesAndUseAPotionOnAria()
    {
        // M, Items, Consumables, Medicine; the Potion is the third of Antidote, Ether and Potion; the sub menu's Use;
        // Aria, the first of the heroes.
        string script = folder.Write("items.txt",
            "150 tap M\n200 tap Return\n250 tap Return\n300 tap Return\n350 tap DownArrow\n380 tap DownArrow\n420 tap Return\n"
            + "470 tap Return\n520 tap Return\n570 mark picked\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "580", "--log-state",
            "--input-script", script]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        // The content box opens beside the types, empty while Consumables holds nothing of its own; the crafting list
        // waits beside them, and the pause menu's Gold box below it.
        Assert.Equal(["Box opened: Menu Info:", "Box opened: Menu: Consumables", "Box opened: Item List:", "Box opened: Crafting List: Crafting: Create",
            "Box opened: Item Actions: Use", "Box opened: Item Target: Potion: Use on whom?"],
            Boxes(result.Output).Where(l => !l.Contains("Description", StringComparison.Ordinal)).Skip(1));
        string picked = result.Output.Split('\n').Single(l => l.StartsWith("State at mark picked", StringComparison.Ordinal));
        Assert.Contains("items Potion x4,", picked, StringComparison.Ordinal);
    }
}
