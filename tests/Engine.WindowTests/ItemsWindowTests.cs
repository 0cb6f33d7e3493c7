namespace Engine.WindowTests;

// The Items screen in the village's window: scripted keys open it from the pause menu and use a Potion on Aria.
public sealed class ItemsWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("items");

    public void Dispose() => folder.Dispose();

    private static string[] Boxes(string output) =>
        [.. output.Split('\n').Where(l => l.StartsWith("Box opened: ", StringComparison.Ordinal) && !HUDBoxLines.IsHUD(l)).Select(l => l.Trim())];

    [WindowFact]
    public void KeysOpenItemsOnItsListAndUseAPotionOnAria()
    {
        // M, Items: the list of Consumables takes the keys at once; the Potion is the third of Antidote, Ether and
        // Potion; the sub menu's Use; Aria, the first of the heroes.
        string script = folder.Write("items.txt",
            "150 tap M\n200 tap Return\n250 tap DownArrow\n280 tap DownArrow\n320 tap Return\n"
            + "370 tap Return\n420 tap Return\n470 mark picked\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "480", "--log-state",
            "--input-script", script]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        // The content box opens beside the types with every consumable, the Medicine's too; no crafting box stands
        // beside them. The used Potion leaving the bag is told, as an item joining it is.
        Assert.Equal(["Box opened: Menu Info:", "Box opened: Menu: Consumables", "Box opened: Item List: Antidote",
            "Box opened: Item Actions: Use", "Box opened: Item Target: Potion: Use on whom?",
            "Box opened: Notification: Potion (1) removed"],
            Boxes(result.Output).Where(l => !l.Contains("Description", StringComparison.Ordinal)).Skip(1));
        string picked = result.Output.Split('\n').Single(l => l.StartsWith("State at mark picked", StringComparison.Ordinal));
        Assert.Contains("items Potion x4,", picked, StringComparison.Ordinal);
    }
}
