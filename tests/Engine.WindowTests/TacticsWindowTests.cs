using Game.Hosting;

namespace Engine.WindowTests;

// The arena with the player choosing, the party holding a second Fighter from Cato's start: keys take Cato's Tactics to
// his behaviour slot, put the Fighter in, and Auto then attacks by it.
public sealed class TacticsWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("tactics-window");

    public void Dispose() => folder.Dispose();

    // Aria and Bren attack the Slime (the entry, the target, the question's yes); Cato goes down to Tactics, takes his
    // slot and the Fighter, then from Attack (the menu opens on its first command) down past Rules to Auto and answers its
    // question. Each key comes 20 frames after its menu showed its level.
    private const string Keys =
        "100 tap Return\n158 tap Return\n198 tap Return\n258 tap Return\n316 tap Return\n355 tap Return\n"
        + "415 tap DownArrow\n436 tap DownArrow\n457 tap DownArrow\n478 tap DownArrow\n499 tap DownArrow\n520 tap Return\n"
        + "575 mark slots\n577 tap Return\n634 tap Return\n"
        + "691 tap DownArrow\n712 tap DownArrow\n733 tap DownArrow\n754 tap DownArrow\n775 tap DownArrow\n796 tap DownArrow\n817 tap DownArrow\n838 tap Return\n877 tap Return\n";

    [WindowFact]
    public void KeysPutTheFighterInCatosSlotAndAutoThenAttacks()
    {
        string shot = folder.Combine("tactics.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--heroes", "player",
            "--camera", "none", "--seed", "7", "--frames", "1100", "--screenshot", shot, "--input-script", folder.Write("tactics.txt", Keys)]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        Assert.Contains("Menu: Cato AIBehaviourSlot at Healer", result.Output, StringComparison.Ordinal);
        Assert.Contains("Menu: Cato AIBehaviour at Fighter", result.Output, StringComparison.Ordinal);
        Assert.Contains("Question: Use Attack? Cato", result.Output, StringComparison.Ordinal);
        Assert.Contains("Console (All): Cato uses Attack on ", result.Output, StringComparison.Ordinal);

        // The menu box at the lower right: the slot's title "Slot 1" in light text left of its selected (gold) entry.
        var slots = Screenshot.Load(GameHost.MarkShot(shot, "slots"));
        int title = slots.Count(1018, 462, 1064, 488, p => p.R > 180 && p.G > 180 && p.B > 180);
        int entry = slots.Count(1068, 462, 1238, 488, MainMenuWindowTests.IsGold);
        Assert.True(title > 20, $"no slot title beside the entry ({title} light pixels)");
        Assert.True(entry > 1000, $"no selected slot entry ({entry} gold pixels)");
    }
}
