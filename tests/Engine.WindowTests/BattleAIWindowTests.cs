/*
 * Runs the seeded battle headless until the Goblin's first Slash is logged and takes the target's
 * name from that line. One test checks that the name is a hero's; the other starts the real game
 * with the same seed and expects the same name in its output.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The monsters' battle AI in the seeded arena: the Goblin slashes the weakest hero, the same one headless and in the window.
[Collection(EngineStateCollection.Name)]
public sealed class BattleAIWindowTests
{
    private const int Seed = 61;

    /// <summary>
    /// Group 1 is the target's name. Multiline lets ^ match at each line of the window run's
    /// output, which is searched as one string.
    /// </summary>
    private static readonly Regex GoblinSlash = new("^Action: Goblin uses Slash on (\\w+)", RegexOptions.Multiline);

    private static string HeadlessSlashTarget()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(seed: Seed);
        for (int i = 0; i < 36000 && !fixture.Logged.Infos.Any(GoblinSlash.IsMatch); i++)
            fixture.Frames(1);
        string? line = fixture.Logged.Infos.FirstOrDefault(GoblinSlash.IsMatch);
        Assert.True(line != null, "the Goblin never used Slash headless");
        return GoblinSlash.Match(line).Groups[1].Value;
    }

    [Fact]
    public void HeadlessTheGoblinsFirstSlashGoesToAHero()
    {
        Assert.Contains(HeadlessSlashTarget(), new[] { "Aria", "Bren", "Cato" });
    }

    [WindowFact]
    public void InTheWindowTheGoblinSlashesTheHeroTheHeadlessRunOfTheSeedNames()
    {
        string expected = HeadlessSlashTarget();

        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--frames", "7200"]);
        game.WaitForOutput("Action: Goblin uses Slash on ");
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        // Without its first letter the word matches both "Error" and "error".
        Assert.DoesNotContain("rror", result.Output + result.Error);
        Assert.Equal(expected, GoblinSlash.Match(result.Output).Groups[1].Value);
    }
}
