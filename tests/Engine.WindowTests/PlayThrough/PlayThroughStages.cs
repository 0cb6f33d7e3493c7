using System.Text;
using System.Text.RegularExpressions;
using Engine.ImmediateGUI;

namespace Engine.WindowTests.PlayThrough;

/// <summary>
/// The checks of the sample path's stages on what the host logs: the game's state at scene loads, saves, loads,
/// battle ends and the script's marks, and the boxes it opened. Both play-through tests use them; each adds its own
/// look at what was drawn.
/// </summary>
internal static partial class PlayThroughStages
{
    /// <summary>The texts a command list draws, one a line.</summary>
    public static string DrawnText(GUICommandList commands)
    {
        var text = new StringBuilder();
        foreach (GUICommand command in commands.AsSpan())
        {
            if (command.text != null && command.textLength > 0)
            {
                text.Append(command.TextSpan).Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>The state lines of the output in order: what they were written after (or at), and the state.</summary>
    public static List<(string When, string State)> States(string output)
    {
        var states = new List<(string, string)>();
        foreach (Match match in StateLine().Matches(output))
        {
            states.Add((match.Groups[1].Value, match.Groups[2].Value));
        }
        return states;
    }

    public static void Check(List<(string When, string State)> states, string output)
    {
        string At(string when, int nth = 0)
        {
            List<string> found = [.. states.Where(s => s.When == when).Select(s => s.State)];
            Assert.True(found.Count > nth, "no state logged " + when + (nth > 0 ? " a " + (nth + 1) + ". time" : string.Empty) + "; logged: "
                + string.Join(" | ", states.Select(s => s.When)));
            return found[nth];
        }

        // 1. The main menu, no game running; New Game.
        Assert.StartsWith("scene 00_MainMenu; running no", At("at mark menu"));
        Assert.Contains("Box opened: Choice: Welcome to the sample game.", output);

        // 2. The village at spawn point 0 with the party; the talk, its choice and the Potion it gives; the chest's two
        // Potions and their notice; the save in slot 1.
        string village = At("after loading scene 01_Village");
        Assert.StartsWith("scene 01_Village; running yes; leader Aria at -5.00, 0.00, -4.00; party Aria (level 1", village);
        Assert.Contains("Bren (level 1", village);
        Assert.Contains("Cato (level 1", village);
        Assert.Contains("villageChest: Potion x2", village);
        Assert.Contains("Box opened: Dialogue: Aria: So this is the village.", output);
        Assert.Contains("variables introSeen = true", At("at mark village"));
        Assert.Contains("Box opened: Dialogue: Villager: Welcome, traveller! Can I help you?", output);
        // After the greeting he notices Aria's sword and, this first time, teaches her the Antidote.
        Assert.Contains("Box opened: Notification: Villager: That Bronze Sword has seen some use, Aria.", output);
        Assert.Contains("Box opened: Notification: Recipe learned: Antidote", output);
        Assert.Contains("Box opened: Choice: Villager: What do you need?", output);
        Assert.Contains("Box opened: Dialogue: Villager: Here you are. Take care!", output);
        Assert.Equal(Potions(village) + 1, Potions(At("at mark talked")));
        Assert.Contains("Box opened: Dialogue: The Chest holds: Potion (2)", output);
        Assert.Contains("Box opened: Notification: Potion (2) added", output);
        string emptied = At("at mark chest-empty");
        Assert.Contains("villageChest: none", emptied);
        Assert.Equal(Potions(village) + 3, Potions(emptied));
        Assert.Contains("Box opened: Dialogue: Saved to slot 1.", output);
        string saved = At("after saving to slot 1");
        Assert.Equal(Without(emptied, "leader"), Without(saved, "leader"));
        Assert.Contains("leader Aria at -5.", saved);
        Assert.Contains("introSeen = true", saved);

        // 3. The east gate: the field at spawn point 0 (its retry save), its monster groups standing; on this first
        // entry the intro walks Aria in to the east.
        Assert.StartsWith("scene 02_Field; running yes; leader Aria at -11.00, 0.00, -0.75;", At("after saving to slot retry"));
        string field = At("after loading scene 02_Field");
        Assert.StartsWith("scene 02_Field; running yes;", field);
        Assert.Contains("leader Aria at -6.", At("at mark field"));
        Assert.Contains("fieldIntroSeen = true", At("at mark field"));
        string[] monsters = Monsters(field);
        Assert.Contains("Slime", monsters);

        // 4. The Slime pair: Aria attacks, Bren casts Fire, Cato gives Aria a Potion, then they attack until the victory;
        // the gains, and Aria's level-up page.
        Assert.StartsWith("scene 02_Field; running yes;", At("at mark command-menu"));
        Assert.Contains("in the scene Aria, Bren, Cato", At("at mark command-menu"));
        foreach (string box in new[]
        {
            "Battle Menu: Aria: Slime A", "Battle Question: Use Attack?: Aria", "Battle Menu: Bren: Fire", "Battle Question: Use Fire?: Bren",
            "Battle Menu: Cato: Aria", "Battle Question: Use Potion?: Cato", "Battle Info: Bren uses Fire", "Battle Info: Cato uses Potion",
            "Battle Info: Slime B dies", "Dialogue: Victory gains:", "Dialogue: Aria reached level 2!",
        })
        {
            Assert.Contains("Box opened: " + box, output);
        }
        string after = At("after the battle");
        Assert.StartsWith("scene 02_Field; running yes;", after);
        Assert.Contains("party Aria (level 2,", after);
        Assert.Contains("Bren (level 1,", after);

        // 5. Control back in the field, one group fewer, the leader alone in the scene.
        string back = At("at mark back-in-field");
        Assert.StartsWith("scene 02_Field; running yes;", back);
        Assert.Equal(monsters.Length - 1, Monsters(back).Length);
        Assert.Equal("Aria", Part(back, "in the scene"));
        Assert.DoesNotContain("EXP 0,", Party(back));

        // 6. Escape asks; yes: the main menu, no game running.
        Assert.Contains("Box opened: Choice: Quit the game for the main menu?", output);
        Assert.StartsWith("scene 00_MainMenu; running no; party; in the scene; items none", At("after loading scene 00_MainMenu", 1));

        // 7. Slot 1 loaded: everything as saved, at the crystal; then the menu once more, and Exit ended the run.
        Assert.Contains("Box opened: Dialogue: Load slot 1?", output);
        Assert.Equal(saved, At("after loading slot 1"));
        Assert.Equal(Without(saved, "leader"), Without(At("at mark loaded"), "leader"));
        Assert.StartsWith("scene 00_MainMenu; running no", At("at mark menu-last"));
        Assert.DoesNotContain("Mark after-exit", output);
    }

    private static int Potions(string state) => int.Parse(PotionCount().Match(state).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Monsters(string state) => Part(state, "monsters").Split(", ", StringSplitOptions.RemoveEmptyEntries);

    private static string Party(string state) => Part(state, "party");

    private static string Part(string state, string name) =>
        state.Split("; ").FirstOrDefault(p => p == name || p.StartsWith(name + " ", StringComparison.Ordinal)) is { } part ? part[name.Length..].Trim() : string.Empty;

    private static string Without(string state, string name) => string.Join("; ", state.Split("; ").Where(p => !p.StartsWith(name + " ", StringComparison.Ordinal)));

    [GeneratedRegex(@"items [^;]*?Potion x(\d+)")]
    private static partial Regex PotionCount();

    [GeneratedRegex(@"^State (.*?) \(frame \d+\): (.*)$", RegexOptions.Multiline)]
    private static partial Regex StateLine();
}
