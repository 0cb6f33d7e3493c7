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

    /// <summary>
    /// What the host logs beside its output of the Grid Arena: Bren's Fire burned a monster, and the battle ended in
    /// victory.
    /// </summary>
    public static void CheckArenaLog(IEnumerable<string> lines)
    {
        Assert.Contains(lines, l => l.StartsWith("Action: Bren uses Fire on ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Battle over at ", StringComparison.Ordinal) && l.Contains(": Victory; ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The lines telling of a theft whose thief's latest action, as the battle's info box named it, was no Steal:
    /// only the Steal skill tries to steal.
    /// </summary>
    public static List<string> StealsAfterOtherActions(string output)
    {
        const string Info = "Box opened: Battle Info: ";
        var latest = new Dictionary<string, string>();
        var wrong = new List<string>();
        foreach (string line in output.Split('\n'))
        {
            if (!line.StartsWith(Info, StringComparison.Ordinal))
                continue;
            string text = line[Info.Length..].TrimEnd('\r');
            Match theft = Theft().Match(text);
            if (theft.Success)
            {
                string thief = theft.Groups[1].Value;
                if (!latest.TryGetValue(thief, out string? action) || action != "Steal")
                    wrong.Add(text + " (after " + (action ?? "no action") + ")");
            }
            else if (Action().Match(text) is { Success: true } used)
            {
                latest[used.Groups[1].Value] = used.Groups[2].Value;
            }
        }
        return wrong;
    }

    [GeneratedRegex(@"^(.+?) (?:steals|fails to steal)\b")]
    private static partial Regex Theft();

    [GeneratedRegex(@"^(.+?) uses (.+)$")]
    private static partial Regex Action();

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

        Assert.Empty(StealsAfterOtherActions(output));

        // 1. The main menu, no game running; New Game.
        Assert.StartsWith("scene 00_MainMenu; running no", At("at mark menu"));
        Assert.Contains("Box opened: Main Menu: Welcome to the sample game.", output);

        // 2. The village at spawn point 0 with the party; the talk with the offer of "Slime Trouble" accepted and
        // "Village Notes" learned; the Merchant; the pause menu's Equipment, Status, Items and Quests; the Storage box;
        // the chest's two Potions; the save in slot 1.
        string village = At("after loading scene 01_Village");
        Assert.StartsWith("scene 01_Village; running yes; leader Aria at -5.00, 0.00, -4.00; party Aria (level 1", village);
        Assert.Contains("Bren (level 1", village);
        Assert.Contains("Cato (level 1", village);
        Assert.Contains("villageChest: Potion x2", village);
        Assert.Equal("Aria: Bronze Sword, Leather Vest / Bren: Oak Staff, Leather Vest / Cato: Oak Staff, Leather Vest", Part(village, "equipment"));
        Assert.Equal("Gold 200", Part(village, "money"));
        Assert.Contains("Box opened: Dialogue: Aria: So this is the village.", output);
        Assert.Contains("variables introSeen = true", At("at mark village"));
        Assert.Contains("Box opened: Dialogue: Villager: Welcome, traveller! Take my Antidote recipe for the road: a Herb and a Potion make one, brewed under Crafting in the menu. Can I help you?", output);
        // After the greeting he notices Aria's sword and, this first time, teaches her the Antidote.
        Assert.Contains("Box opened: Notification: Villager: That Bronze Sword has seen some use, Aria.", output);
        Assert.Contains("Box opened: Notification: Recipe learned: Antidote", output);
        Assert.Contains("Box opened: Choice: Villager: What do you need?", output);
        Assert.Contains("Box opened: Choice: Villager: Slime Trouble", output);
        Assert.Contains("Box opened: Notification: New quest: Slime Trouble", output);
        string talked = At("at mark talked");
        Assert.Equal("Slime Trouble active (Defeat three Slimes active 0/3, Report to the Villager inactive)", Part(talked, "quests"));
        Assert.Equal("Village Notes (The Villager's words)", Part(talked, "logs"));
        Assert.Equal(Potions(village), Potions(talked));

        // The Merchant: two Herbs at 10 Gold and the Iron Sword at 150, then a Potion sold for 25.
        Assert.Contains("Box opened: Shop Question: Buy Herb (2) for 20 Gold?", output);
        string bought = At("at mark shop-sword");
        Assert.Equal(("Gold 30", "Iron Sword x1"), (Part(bought, "money"), Part(bought, "carried equipment")));
        Assert.Contains("Herb x2", Part(bought, "items"));
        Assert.Contains("Box opened: Shop Question: Sell Potion (1) for 25 Gold?", output);
        string sold = At("at mark shop-sold");
        Assert.Equal(("Gold 55", Potions(village) - 1), (Part(sold, "money"), Potions(sold)));

        // The pause menu: the Iron Sword on Aria, her ATK up by its 5, the Bronze Sword carried; a Potion used.
        string equipped = At("at mark equipped");
        Assert.StartsWith("Aria: Iron Sword, Leather Vest /", Part(equipped, "equipment"));
        Assert.Equal("Bronze Sword x1", Part(equipped, "carried equipment"));
        Assert.Equal(Stat(sold, "Aria", "ATK") + 5, Stat(equipped, "Aria", "ATK"));
        Assert.Equal(Stat(equipped, "Aria", "ATK"), Stat(At("at mark status"), "Aria", "ATK"));
        Assert.Equal(Potions(sold) - 1, Potions(At("at mark potion-used")));

        // The Storage box gives its Ether and takes a Potion.
        string stored = At("at mark stored");
        Assert.Contains("villageStorage: Potion x1", stored);
        Assert.Equal((Potions(sold) - 2, Count(sold, "Ether") + 1), (Potions(stored), Count(stored, "Ether")));

        Assert.Contains("Box opened: Dialogue: The Chest holds: Potion (2)", output);
        Assert.Contains("Box opened: Notification: Potion (2) added", output);
        string emptied = At("at mark chest-empty");
        Assert.Contains("villageChest: none", emptied);
        Assert.Equal(Potions(stored) + 2, Potions(emptied));
        Assert.Contains("Box opened: Choice: Saved to slot 1.", output);
        string saved = At("after saving to slot 1");
        Assert.Equal(Without(emptied, "leader"), Without(saved, "leader"));
        Assert.Contains("leader Aria at -5.", saved);
        Assert.Contains("introSeen = true", saved);

        // 3. The east gate: the field at spawn point 0 (its retry save), its monster groups standing; on this first
        // entry the intro walks Aria in to the east.
        // The save may come a frame into the intro's walk, which starts at the spawn point's -11.00.
        string retry = At("after saving to slot retry");
        Assert.StartsWith("scene 02_Field; running yes; leader Aria at -1", retry);
        float retryX = float.Parse(Part(retry, "leader")["Aria at ".Length..].Split(", ")[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(retryX is >= -11.001f and < -10.9f, retry);
        string field = At("after loading scene 02_Field");
        Assert.StartsWith("scene 02_Field; running yes;", field);
        Assert.Contains("leader Aria at -6.", At("at mark field"));
        Assert.Contains("fieldIntroSeen = true", At("at mark field"));
        string[] monsters = Monsters(field);
        Assert.Contains("Slime", monsters);

        // 4. The first Slime pair, and the monsters standing beside it, which join its battle: the other pair and both
        // Goblins. The heroes fight in their menus, Bren casting Fire, and target the joined monsters too; the victory;
        // the Monster Book completes Slime and Goblin, the quest counts all four Slimes, Herbs drop; Aria's level-up page.
        Assert.StartsWith("scene 02_Field; running yes;", At("at mark command-menu"));
        Assert.Contains("in the scene Aria, Bren, Cato", At("at mark command-menu"));
        foreach (string box in new[]
        {
            "Battle Menu: Aria: Slime A", "Battle Question: Use Attack?: Aria", "Battle Menu: Bren: Fire", "Battle Question: Use Fire?: Bren",
            "Battle Info: Bren uses Fire", "Battle Info: Slime B dies", "Notification: Slime bestiary entry completed.",
            "Battle Menu: Aria: Goblin A", "Battle Menu: Aria: Goblin B", "Battle Info: Slime D dies", "Battle Info: Goblin A dies",
            "Battle Info: Goblin B dies", "Notification: Goblin bestiary entry completed.",
            "Notification: Herb (4) added", "Dialogue: Victory gains:", "Dialogue: Aria reached level 2!",
        })
        {
            Assert.Contains("Box opened: " + box, output);
        }
        string after = At("after the battle");
        Assert.StartsWith("scene 02_Field; running yes;", after);
        Assert.Contains("party Aria (level 2,", after);

        // 5. Control back in the field, the four groups gone, the Wolf alone standing and the leader alone in the scene;
        // the quest's Slimes all counted in the one battle, so "Report to the Villager" runs; nothing paid yet. No
        // second battle in the field: no Slime stands for one.
        Assert.Equal(1, states.Count(s => s.When == "after the battle" && s.State.StartsWith("scene 02_Field;", StringComparison.Ordinal)));
        Assert.DoesNotContain("\nMark battle-2 ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("\nMark command-menu-2 ", output, StringComparison.Ordinal);
        string back = At("at mark back-in-field");
        Assert.StartsWith("scene 02_Field; running yes;", back);
        Assert.Equal(["Wolf"], Monsters(back));
        Assert.Equal(monsters.Length - 4, Monsters(back).Length);
        Assert.Equal("Aria", Part(back, "in the scene"));
        // Bren falls to the six of them: the experience goes to the heroes standing at the end.
        Assert.Contains("Box opened: Battle Info: Bren dies", output);
        Assert.Equal((true, true, 0), (Stat(back, "Aria", "EXP") > 0, Stat(back, "Cato", "EXP") > 0, Stat(back, "Bren", "EXP")));
        Assert.Contains("; bestiary Slime (Field; complete), Goblin (Field; complete)", back);
        Assert.Contains("Box opened: Notification: New task: Report to the Villager", output);
        Assert.Equal("Slime Trouble active (Defeat three Slimes finished 3/3, Report to the Villager active)", Part(back, "quests"));
        Assert.Equal(Count(saved, "Herb") + 4, Count(back, "Herb"));

        // Then a Potion crafted from two Herbs.
        string second = At("at mark back-in-field-2");
        Assert.Equal(Part(back, "quests"), Part(second, "quests"));
        Assert.Equal("Aria", Part(second, "in the scene"));
        string crafted = At("at mark crafted");
        Assert.Contains("Box opened: Notification: Potion brewed", output);
        Assert.Equal((Count(second, "Herb") - 2, Potions(second) + 1), (Count(crafted, "Herb"), Potions(crafted)));
        Assert.Equal(Part(second, "money"), Part(crafted, "money"));

        // Back in the village at the east gate; the Villager hears the Slimes are gone: the task and the quest finish,
        // the task's finish event pays 100 Gold and an Ether, and his thanks join the log.
        Assert.StartsWith("scene 01_Village; running yes; leader Aria at 6.", At("at mark village-again"));
        foreach (string box in new[]
        {
            "Notification: Task done: Report to the Villager", "Notification: Quest finished: Slime Trouble", "Notification: 100 Gold added",
            "Notification: Ether (1) added", "Dialogue: Villager: Thank you! The village is safe again. Here is your reward.",
        })
        {
            Assert.Contains("Box opened: " + box, output);
        }
        // The reward's notices come before the quest's.
        int finished = output.IndexOf("Box opened: Notification: Quest finished: Slime Trouble", StringComparison.Ordinal);
        Assert.True(output.IndexOf("Box opened: Notification: 100 Gold added", StringComparison.Ordinal) < finished
            && output.IndexOf("Box opened: Notification: Ether (1) added", output.IndexOf("Box opened: Notification: 100 Gold added", StringComparison.Ordinal), StringComparison.Ordinal) < finished,
            "the quest's finished notice comes before its reward's");
        string handedIn = At("at mark handed-in");
        Assert.Equal("Slime Trouble finished (Defeat three Slimes finished 3/3, Report to the Villager finished)", Part(handedIn, "quests"));
        Assert.Equal(Money(crafted) + 100, Money(handedIn));
        Assert.Equal(Count(crafted, "Ether") + 1, Count(handedIn, "Ether"));
        Assert.Equal("Village Notes (The Villager's words, The Villager's thanks)", Part(handedIn, "logs"));

        // 7. Escape asks; yes: the main menu, no game running.
        Assert.Contains("Box opened: Choice: Quit the game for the main menu?", output);
        Assert.StartsWith("scene 00_MainMenu; running no; party; in the scene; equipment; items none", At("after loading scene 00_MainMenu", 1));

        // 8. The Grid Arena through the loading screen: a party of its own at level 1, placed on the deployment cells by
        // keys; Aria walks by Move and turns; she examines a monster's cell and opens its Monster Book page; Bren's Fire
        // aimed at a cell burns the monsters beside it; the Goblin walks up by its AI; the victory leads to the menu.
        string arenaRun = Between(output, "Mark menu-again ", "Mark victory ");
        Assert.StartsWith("scene Loading; running no", At("after loading scene Loading"));
        string arena = At("after loading scene 04_GridArena");
        Assert.StartsWith("scene 04_GridArena; running yes; party Aria (level 1,", arena);
        foreach (string line in new[]
        {
            "Box opened: Battle Info: Place Aria", "Box opened: Battle Info: Place Bren", "Box opened: Battle Info: Place Cato",
            "Box opened: Turn Order: ", "Box opened: Battle Info: Aria walks here when the walk's turn comes", "Box opened: Battle Info: Aria moves",
            "Box opened: Battle Menu Info: Face a neighbouring cell.", "Box opened: Cell Info: ",
            "Box opened: Examine Page: Status", "Box opened: Battle Menu: Bren: Fire", "Box opened: Battle Question: Use Fire?: Bren",
            "Box opened: Battle Info: Bren uses Fire", "Box opened: Dialogue: Victory gains:",
        })
        {
            Assert.Contains(line, arenaRun);
        }
        Assert.NotEqual(Part(At("at mark placed"), "leader"), Part(At("at mark walked"), "leader"));
        // A monster walks up by its AI's grid move; while Fire is aimed, a target box names a monster it would burn.
        Assert.Matches(new Regex(@"^Box opened: Battle Info: (Goblin|Wolf|Slime) moves$", RegexOptions.Multiline), arenaRun);
        string aimed = Between(arenaRun, "Box opened: Battle Menu: Bren: Fire", "Box opened: Battle Question: Use Fire?: Bren");
        Assert.Matches(new Regex(@"^Box opened: Target Info: (Goblin|Wolf|Slime), expected:$", RegexOptions.Multiline), aimed);
        Assert.StartsWith("scene 00_MainMenu; running no", At("at mark victory"));

        // 9. Slot 1 loaded: everything as saved, at the crystal; then the menu once more, and Exit ended the run.
        Assert.Contains("Box opened: Choice: Load slot 1?", output);
        Assert.Equal(saved, At("after loading slot 1"));
        Assert.Equal(Without(saved, "leader"), Without(At("at mark loaded"), "leader"));
        Assert.StartsWith("scene 00_MainMenu; running no", At("at mark menu-last"));
        Assert.DoesNotContain("Mark after-exit", output);
    }

    // The output from the line starting with one text to the line starting with the other.
    private static string Between(string output, string from, string to)
    {
        int start = output.IndexOf("\n" + from, StringComparison.Ordinal);
        int end = output.IndexOf("\n" + to, Math.Max(start, 0), StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "no lines from " + from + "to " + to);
        return output[start..end];
    }

    private static int Potions(string state) => Count(state, "Potion");

    // How many of the item the party carries, 0 when none.
    private static int Count(string state, string item) =>
        Part(state, "items").Split(", ").FirstOrDefault(s => s.StartsWith(item + " x", StringComparison.Ordinal)) is { } stack
            ? int.Parse(stack[(item.Length + 2)..], System.Globalization.CultureInfo.InvariantCulture) : 0;

    private static int Money(string state) => int.Parse(Part(state, "money")["Gold ".Length..], System.Globalization.CultureInfo.InvariantCulture);

    // A hero's status value in the party part.
    private static int Stat(string state, string hero, string value) =>
        int.Parse(Regex.Match(Party(state), Regex.Escape(hero) + @" \([^)]*?\b" + value + @" (\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Monsters(string state) => Part(state, "monsters").Split(", ", StringSplitOptions.RemoveEmptyEntries);

    private static string Party(string state) => Part(state, "party");

    private static string Part(string state, string name) =>
        state.Split("; ").FirstOrDefault(p => p == name || p.StartsWith(name + " ", StringComparison.Ordinal)) is { } part ? part[name.Length..].Trim() : string.Empty;

    private static string Without(string state, string name) => string.Join("; ", state.Split("; ").Where(p => !p.StartsWith(name + " ", StringComparison.Ordinal)));

    [GeneratedRegex(@"^State (.*?) \(frame \d+\): (.*)$", RegexOptions.Multiline)]
    private static partial Regex StateLine();
}
