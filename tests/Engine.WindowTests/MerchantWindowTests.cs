using System.Globalization;
using Game.Hosting;

namespace Engine.WindowTests;

// In the window, keys walk Aria north from her spawn point into the Merchant, talk, choose Buy, Medicine (the second
// of Armour, Medicine and Weapons), Potion (the last of Antidote, Ether, Herb and Potion), one in the quantity dialog
// and Yes; the state line at the last mark shows the Gold fallen by a Potion's price.
public sealed class MerchantWindowTests : IDisposable
{
    private const string Keys = """
        +60 down UpArrow
        +30 up UpArrow
        +30 down Return
        +1 up Return
        +90 mark shop
        +0 down Return
        +1 up Return
        +60 down DownArrow
        +1 up DownArrow
        +30 down Return
        +1 up Return
        +40 down DownArrow
        +1 up DownArrow
        +20 down DownArrow
        +1 up DownArrow
        +20 down DownArrow
        +1 up DownArrow
        +30 down Return
        +1 up Return
        +60 mark quantity
        +0 down Return
        +1 up Return
        +60 down Return
        +1 up Return
        +90 mark bought
        """;

    private readonly TestFolder folder = TestFolder.Create("merchant");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void KeysOpenTheMerchantAndBuyAPotionForFiftyGold()
    {
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--log-state",
            "--input-script", folder.Write("merchant.txt", Keys), "--frames", 700.ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        foreach (string opened in new[]
        {
            "Shop Title: Merchant", "Shop Modes: Gold: 200: Buy", "Shop Types: Armour", "Shop List: Leather Vest", "Shop Quantity: Buy how many Potion?",
            "Shop Question: Buy Potion (1) for 50 Gold?", "Notification: Potion (1) added",
        })
        {
            Assert.Contains(BoxOpenedOutput.Prefix + opened, result.Output, StringComparison.Ordinal);
        }
        string[] lines = result.Output.Split('\n');
        Assert.Contains("; money Gold 200;", lines.First(l => l.StartsWith("State at mark shop", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("; money Gold 150;", lines.First(l => l.StartsWith("State at mark bought", StringComparison.Ordinal)), StringComparison.Ordinal);
    }
}
