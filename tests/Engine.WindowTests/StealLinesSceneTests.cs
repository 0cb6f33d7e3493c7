/*
 * Tests PlayThroughStages.StealsAfterOtherActions, which reads a game log and lists the theft
 * lines whose thief last did something other than Steal. Made-up logs first fix what it reports;
 * then a seeded headless battle is run in process and its real log must give an empty list.
 */
using Engine.WindowTests.PlayThrough;
using Game.Hosting;

namespace Engine.WindowTests;

// Only the Steal skill steals: no other action of hero or monster tells of a theft.
[Collection(EngineStateCollection.Name)]
public sealed class StealLinesSceneTests
{
    /// <summary>
    /// Infos are parted by | and expected faults by a comma. The third row shows that actions count
    /// per combatant: Aria's Steal does not excuse the Goblin's theft. In the last, the line
    /// announcing Aria's turn does not replace her Steal.
    /// </summary>
    [Theory]
    [InlineData("Aria uses Steal|Aria steals Ether|Aria fails to steal money", "")]
    [InlineData("Aria uses Slash|Aria fails to steal|Aria fails to steal money", "Aria fails to steal (after Slash),Aria fails to steal money (after Slash)")]
    [InlineData("Aria uses Steal|Goblin uses Slash|Goblin fails to steal", "Goblin fails to steal (after Slash)")]
    [InlineData("Goblin steals 20 money", "Goblin steals 20 money (after no action)")]
    [InlineData("Aria uses Steal|Turn 2: Aria attacks|Aria steals Ether", "")]
    public void ATheftCountsAsWrongUnlessTheThiefsLatestActionIsSteal(string infos, string wrong)
    {
        // The closing Dialogue line has the words of an action but is no Battle Info, and must
        // change nothing.
        string output = string.Join("\n", infos.Split('|').Select(i => "Box opened: Battle Info: " + i)) + "\nBox opened: Dialogue: Aria uses Steal\n";

        // Dropping empty entries turns "" into no faults at all, where a plain split would give
        // one empty string.
        Assert.Equal(wrong.Split(',', StringSplitOptions.RemoveEmptyEntries), PlayThroughStages.StealsAfterOtherActions(output));
    }

    [Fact]
    public void InTheArenaBattleNoActionButStealTellsOfATheft()
    {
        // The fixture does not start the engine, as GameHost.Run below runs the game itself; it
        // supplies the environment lookup.
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        var output = new StringWriter();
        var error = new StringWriter();

        // Return now and then takes the victory's gains box, which waits for its Ok.
        string script = Path.Combine(Path.GetTempPath(), "steal-lines-" + Environment.ProcessId + ".txt");
        // Taps fall on frames 60, 120 and so on to 1440, all within the 1500 frames of the run.
        File.WriteAllLines(script, Enumerable.Range(1, 24).Select(i => (i * 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + " tap Return"));
        int code;
        try
        {
            code = GameHost.Run(["--headless", "--seed", "7", "--scene", "03_Battle", "--frames", "1500", "--log-state", "--input-script", script], output, error,
                fixture.GetEnvironmentVariable);
        }
        finally
        {
            File.Delete(script);
        }

        string log = output.ToString();
        Assert.True(code == 0, "exit " + code + ": " + error);
        // Without these two lines an empty result could come from a battle that never ended or in
        // which the Goblin never acted.
        Assert.Contains("State after the battle ", log);
        Assert.Contains("Box opened: Battle Info: Goblin uses Slash", log);
        Assert.Empty(PlayThroughStages.StealsAfterOtherActions(log));
    }
}
