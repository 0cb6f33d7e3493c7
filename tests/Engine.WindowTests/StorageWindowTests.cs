namespace Engine.WindowTests;

// In the window, keys walk Aria east and south from her spawn point to the Storage box, open it, switch to the box
// side with Tab and accept its Ether: the party holds it and the box is empty; the last frame shows both boxes.
public sealed class StorageWindowTests : IDisposable
{
    private const string Keys = """
        150 hold RightArrow 40
        200 hold DownArrow 25
        240 hold Return 9
        330 mark opened
        340 hold Tab 9
        380 hold Return 9
        450 mark moved
        """;

    private readonly TestFolder folder = TestFolder.Create("storage");

    public void Dispose() => folder.Dispose();

    // The party's Ethers on a state line, 0 when it holds none.
    private static int Ethers(string state)
    {
        string items = state[state.IndexOf("; items", StringComparison.Ordinal)..state.IndexOf("; money", StringComparison.Ordinal)];
        System.Text.RegularExpressions.Match found = System.Text.RegularExpressions.Regex.Match(items, "Ether x([0-9]+)");
        return found.Success ? int.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
    }

    [WindowFact]
    public void KeysOpenTheStorageBoxAndAcceptingItsEtherMovesItToTheParty()
    {
        string shot = folder.Combine("storage.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--log-state", "--screenshot", shot,
            "--input-script", folder.Write("storage.txt", Keys), "--frames", "470"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Box opened: Storage Party: Party", result.Output, StringComparison.Ordinal);
        Assert.Contains("Box opened: Storage Box: Storage: Enter takes one out. Tab: the party.", result.Output, StringComparison.Ordinal);
        string[] lines = result.Output.Split('\n');
        string opened = lines.First(l => l.StartsWith("State at mark opened", StringComparison.Ordinal));
        string moved = lines.First(l => l.StartsWith("State at mark moved", StringComparison.Ordinal));
        Assert.Contains("villageStorage: Ether x1", opened, StringComparison.Ordinal);
        Assert.Contains("villageStorage: none", moved, StringComparison.Ordinal);
        Assert.Equal(Ethers(opened) + 1, Ethers(moved));

        // Both boxes stand side by side: the boxes' dark blue at the middle of each, where the scene's ground is green.
        var picture = Screenshot.Load(shot);
        foreach (int x in new[] { 150, 570 })
        {
            (byte R, byte G, byte B) seen = picture[picture.Width * x / 1280, picture.Height * 160 / 720];
            Assert.True(seen.B > seen.R + 15 && seen.B > seen.G + 10 && seen.B < 120, $"no box at x {x}: {seen}");
        }
    }
}
