/*
 * Keeps running totals and per-id counts of game events, and serves them to readers, to text codes
 * and to the save game. The event methods each look at their own log option first, then raise a
 * total or hand an array to Count. The per-id arrays start empty and get their length from the
 * project lists in Clear, so Clear or LoadGame has to run before single kills, uses or creations
 * are counted; until then Count drops them. Entries maps a statistic type to its live array, and
 * Entry answers 0 wherever an index does not fit, so readers need no range checks of their own.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Game;

/// <summary>
/// Counts what happened in the current game: kills, item uses, crafted content, battles and custom counters.
/// Which counters are kept is project data; the counters themselves are run-time state saved with the game.
/// </summary>
public class GameStatistic : BaseData, ISaveData
{
    /// <summary>
    /// The options decide what is counted and what the full Clear resets. Reading, saving, loading
    /// and the single Clear work whatever they say, so a counter whose option is off still shows
    /// the value it last had.
    /// </summary>
    public bool logKilledEnemies;
    public bool logSingleEnemies;
    public bool logUsedItems;
    public bool logSingleItems;
    public bool logCreatedItems;
    public bool logSingleCreated;
    public bool logBattles;
    public bool logWonBattles;
    public bool logLostBattles;
    public bool logEscapedBattles;
    public bool logCustom;

    private int killedEnemies;
    /// <summary>
    /// Each per-id array is indexed by the id of its kind in the project data: entry 3 here belongs
    /// to combatant 3. Empty means nothing can be counted yet.
    /// </summary>
    private int[] singleEnemies = [];
    private int usedItems;
    private int[] singleItems = [];
    private int createdItems;
    private int[] singleCreatedItems = [];
    private int[] singleCreatedWeapons = [];
    private int[] singleCreatedArmors = [];
    private int[] singleCreatedAIBehaviours = [];
    private int[] singleCreatedAIRulesets = [];
    private int[] singleCreatedCraftingRecipes = [];
    private int battles;
    private int wonBattles;
    private int lostBattles;
    private int escapedBattles;
    /// <summary>
    /// Unlike the other arrays this one has no project list behind it, so its length only shows how
    /// far CustomChanged has grown it or what a save held.
    /// </summary>
    private int[] custom = [];
    /// <summary>
    /// Belongs to this object and is neither saved nor reset by Clear, so a new game on the same
    /// object does not bring the warning back.
    /// </summary>
    private bool customCapWarned;

    /// <summary>Starts the counters whose option is on over; the others keep their values.</summary>
    public void Clear()
    {
        if (logKilledEnemies)
        {
            killedEnemies = 0;
        }
        if (logSingleEnemies)
        {
            // A new array is made instead of zeroing the old one, so its length follows the list
            // as it is now. A missing list gives length 0, and then no id is counted.
            singleEnemies = new int[Halvex.Combatants?.Count ?? 0];
        }
        if (logUsedItems)
        {
            usedItems = 0;
        }
        if (logSingleItems)
        {
            singleItems = new int[Halvex.Items?.Count ?? 0];
        }
        if (logCreatedItems)
        {
            createdItems = 0;
        }
        // The six arrays share one option and are renewed together, because ItemCreated picks
        // among them by kind under that same option.
        if (logSingleCreated)
        {
            singleCreatedItems = new int[Halvex.Items?.Count ?? 0];
            singleCreatedWeapons = new int[Halvex.Weapons?.Count ?? 0];
            singleCreatedArmors = new int[Halvex.Armors?.Count ?? 0];
            singleCreatedAIBehaviours = new int[Halvex.AIBehaviours?.Count ?? 0];
            singleCreatedAIRulesets = new int[Halvex.AIRulesets?.Count ?? 0];
            singleCreatedCraftingRecipes = new int[Halvex.CraftingRecipes?.Count ?? 0];
        }
        if (logBattles)
        {
            battles = 0;
        }
        if (logWonBattles)
        {
            wonBattles = 0;
        }
        if (logLostBattles)
        {
            lostBattles = 0;
        }
        if (logEscapedBattles)
        {
            escapedBattles = 0;
        }
        if (logCustom)
        {
            // Emptying is enough here: reads past the end give 0 and CustomChanged grows the array
            // again on demand.
            custom = [];
        }
    }

    /// <summary>Sets one total to 0, or one entry when the index lies inside its array.</summary>
    public void Clear(StatisticType type, int index)
    {
        // The log options are not asked, so a counter can be set to 0 even while its counting is
        // off. Totals ignore the index.
        switch (type)
        {
            case StatisticType.TotalKilled: killedEnemies = 0; break;
            case StatisticType.TotalUsed: usedItems = 0; break;
            case StatisticType.TotalCreated: createdItems = 0; break;
            case StatisticType.TotalBattles: battles = 0; break;
            case StatisticType.WonBattles: wonBattles = 0; break;
            case StatisticType.LostBattles: lostBattles = 0; break;
            case StatisticType.EscapedBattles: escapedBattles = 0; break;
            default:
                // Entries returns the array itself, so writing to it changes the counter. An
                // unknown type gives null and an index outside the array is passed over without a
                // warning.
                int[]? entries = Entries(type);
                if (entries != null && index >= 0 && index < entries.Length)
                {
                    entries[index] = 0;
                }
                break;
        }
    }

    /// <summary>A total (the index unused), an entry (0 outside its array), or 0 for an unknown type.</summary>
    public int Get(StatisticType type, int index) => type switch
    {
        StatisticType.TotalKilled => killedEnemies,
        StatisticType.TotalUsed => usedItems,
        StatisticType.TotalCreated => createdItems,
        StatisticType.TotalBattles => battles,
        StatisticType.WonBattles => wonBattles,
        StatisticType.LostBattles => lostBattles,
        StatisticType.EscapedBattles => escapedBattles,
        _ => Entry(Entries(type), index),
    };

    /// <summary>
    /// The total and the single count have separate options, so either can run alone. An id outside
    /// the array still raises the total, which can therefore exceed the sum of the entries.
    /// </summary>
    public void EnemyKilled(int id)
    {
        if (logKilledEnemies)
        {
            killedEnemies++;
        }
        if (logSingleEnemies)
        {
            Count(singleEnemies, id, 1);
        }
    }

    /// <summary>
    /// Counts one use per call in both places; a caller that uses up several items has to call once
    /// for each.
    /// </summary>
    public void ItemUsed(int id)
    {
        if (logUsedItems)
        {
            usedItems++;
        }
        if (logSingleItems)
        {
            Count(singleItems, id, 1);
        }
    }

    /// <summary>One crafted outcome: the total counts the call, the kind's entry counts the quantity.</summary>
    public void ItemCreated(int id, int quantity, ItemDropType type)
    {
        if (logCreatedItems)
        {
            // Creating 5 of item 3 in one call raises the total by 1 and singleCreatedItems[3] by
            // 5, so the total cannot be worked out from the entries.
            createdItems++;
        }
        if (logSingleCreated)
        {
            // Ids are only unique within a kind: item 2 and weapon 2 are different things, hence
            // one array per kind. A kind not listed gives null, which Count ignores, though the
            // total above has already risen.
            int[]? entries = type switch
            {
                ItemDropType.Item => singleCreatedItems,
                ItemDropType.Weapon => singleCreatedWeapons,
                ItemDropType.Armor => singleCreatedArmors,
                ItemDropType.AIBehaviour => singleCreatedAIBehaviours,
                ItemDropType.AIRuleset => singleCreatedAIRulesets,
                ItemDropType.CraftingRecipe => singleCreatedCraftingRecipes,
                _ => null,
            };
            Count(entries, id, quantity);
        }
    }

    /// <summary>
    /// Starts and results are counted by separate calls under separate options, so the battles
    /// total need not equal won plus lost plus escaped; a battle still running is already in it.
    /// </summary>
    public void BattleStarted()
    {
        if (logBattles)
        {
            battles++;
        }
    }

    public void BattleWon()
    {
        if (logWonBattles)
        {
            wonBattles++;
        }
    }

    public void BattleLost()
    {
        if (logLostBattles)
        {
            lostBattles++;
        }
    }

    public void BattleEscaped()
    {
        if (logEscapedBattles)
        {
            escapedBattles++;
        }
    }

    /// <summary>The most custom counters kept: a huge index from data must not exhaust memory.</summary>
    public const int MaxCustomCounters = 10000;

    /// <summary>Adds to a custom counter (the add may be negative); the array grows to hold the index, up to <see cref="MaxCustomCounters"/>.</summary>
    public void CustomChanged(int index, int add)
    {
        // A negative index is dropped before the resize below, which it could otherwise pass by
        // and then fail at the array access.
        if (index < 0 || !logCustom)
        {
            return;
        }
        // The last index kept is 9999. The check comes before the resize, so index 10000 never
        // causes an allocation.
        if (index >= MaxCustomCounters)
        {
            // The flag is set before logging and keeps an event that repeats such a change from
            // filling the log.
            if (!customCapWarned)
            {
                customCapWarned = true;
                Log.Warning("Game statistic: custom counter " + index.ToString(CultureInfo.InvariantCulture) + " lies past the last counter kept, "
                    + (MaxCustomCounters - 1).ToString(CultureInfo.InvariantCulture) + "; such counters are not changed (warned once).");
            }
            return;
        }
        if (index >= custom.Length)
        {
            // Index 5 with 2 counters present gives an array of 6: the two old values stay and
            // entries 2 to 5 start at 0.
            Array.Resize(ref custom, index + 1);
        }
        // There is no lower limit, so a negative add can take the counter below 0.
        custom[index] += add;
    }

    public int GetKilledEnemies() => killedEnemies;

    /// <summary>
    /// An id with no entry reads as 0, the same as one that was never killed; the caller cannot
    /// tell the two apart.
    /// </summary>
    public int GetKilledEnemy(int id) => Entry(singleEnemies, id);

    public int GetUsedItems() => usedItems;

    public int GetUsedItem(int id) => Entry(singleItems, id);

    public int GetCreatedItems() => createdItems;

    public int GetCreatedItem(int id) => Entry(singleCreatedItems, id);

    public int GetCreatedWeapon(int id) => Entry(singleCreatedWeapons, id);

    public int GetCreatedArmor(int id) => Entry(singleCreatedArmors, id);

    public int GetCreatedAIBehaviour(int id) => Entry(singleCreatedAIBehaviours, id);

    public int GetCreatedAIRuleset(int id) => Entry(singleCreatedAIRulesets, id);

    public int GetCreatedCraftingRecipes(int id) => Entry(singleCreatedCraftingRecipes, id);

    public int GetBattles() => battles;

    public int GetWonBattles() => wonBattles;

    public int GetLostBattles() => lostBattles;

    public int GetEscapedBattles() => escapedBattles;

    /// <summary>
    /// Reading never grows the array; a counter that was not changed yet is simply 0.
    /// </summary>
    public int GetCustom(int index) => Entry(custom, index);

    /// <summary>How every statistic code starts.</summary>
    public const string CodeStart = "#*";

    /// <summary>
    /// The text with its statistic codes replaced. Each code with a number is replaced as written, so a number
    /// written with a sign, blanks or leading zeros is replaced once, and an id outside the counters shows 0.
    /// </summary>
    public string GetStatisticText(string text)
    {
        // Texts without any code, likely the common case, leave here without the replacements
        // below.
        if (!text.Contains(CodeStart, StringComparison.Ordinal))
        {
            return text;
        }
        // A total's code is complete as it stands, with no number and no closing #, so a plain
        // replace does. Per-id codes carry a number and end in #, as in #*killed.enemy3#, and go
        // through ReplaceCode.
        text = text.Replace("#*killed.total", Text(killedEnemies), StringComparison.Ordinal);
        text = ReplaceCode(text, "#*killed.enemy", singleEnemies);
        text = text.Replace("#*used.total", Text(usedItems), StringComparison.Ordinal);
        text = ReplaceCode(text, "#*used.item", singleItems);
        text = text.Replace("#*created.total", Text(createdItems), StringComparison.Ordinal);
        text = ReplaceCode(text, "#*created.item", singleCreatedItems);
        text = ReplaceCode(text, "#*created.weapon", singleCreatedWeapons);
        text = ReplaceCode(text, "#*created.armor", singleCreatedArmors);
        text = ReplaceCode(text, "#*created.aibehaviour", singleCreatedAIBehaviours);
        text = ReplaceCode(text, "#*created.airuleset", singleCreatedAIRulesets);
        text = ReplaceCode(text, "#*created.craftingrecipe", singleCreatedCraftingRecipes);
        text = text.Replace("#*battles.total", Text(battles), StringComparison.Ordinal);
        text = text.Replace("#*battles.won", Text(wonBattles), StringComparison.Ordinal);
        text = text.Replace("#*battles.lost", Text(lostBattles), StringComparison.Ordinal);
        text = text.Replace("#*battles.escaped", Text(escapedBattles), StringComparison.Ordinal);
        return ReplaceCode(text, "#*custom", custom);
    }

    /// <summary>Every counter, whatever the options, for the "statistic" sub-tree.</summary>
    public DataObject SaveGame()
    {
        // The keys are the contract with LoadGame: renaming one here without the other loses that
        // counter from saves.
        var data = new DataObject();
        data.Set("killedEnemies", killedEnemies);
        data.Set("singleEnemies", singleEnemies);
        data.Set("usedItems", usedItems);
        data.Set("singleItems", singleItems);
        data.Set("createdItems", createdItems);
        data.Set("singleCreatedItems", singleCreatedItems);
        data.Set("singleCreatedWeapons", singleCreatedWeapons);
        data.Set("singleCreatedArmors", singleCreatedArmors);
        data.Set("singleCreatedAIBehaviours", singleCreatedAIBehaviours);
        data.Set("singleCreatedAIRulesets", singleCreatedAIRulesets);
        data.Set("singleCreatedCraftingRecipes", singleCreatedCraftingRecipes);
        data.Set("battles", battles);
        data.Set("wonBattles", wonBattles);
        data.Set("lostBattles", lostBattles);
        data.Set("escapedBattles", escapedBattles);
        data.Set("custom", custom);
        return data;
    }

    /// <summary>Clears, then reads every counter present; saved arrays keep their saved length.</summary>
    public void LoadGame(DataObject? data)
    {
        // Comes first so that, with no data, the counters whose option is on start from zero with
        // arrays of the right length.
        Clear();
        if (data == null)
        {
            return;
        }
        data.Get("killedEnemies", ref killedEnemies);
        // Replaces the array Clear has just sized, so after a load the saved length decides which
        // ids can be counted.
        data.Get("singleEnemies", out singleEnemies);
        data.Get("usedItems", ref usedItems);
        data.Get("singleItems", out singleItems);
        data.Get("createdItems", ref createdItems);
        data.Get("singleCreatedItems", out singleCreatedItems);
        data.Get("singleCreatedWeapons", out singleCreatedWeapons);
        data.Get("singleCreatedArmors", out singleCreatedArmors);
        data.Get("singleCreatedAIBehaviours", out singleCreatedAIBehaviours);
        data.Get("singleCreatedAIRulesets", out singleCreatedAIRulesets);
        data.Get("singleCreatedCraftingRecipes", out singleCreatedCraftingRecipes);
        data.Get("battles", ref battles);
        data.Get("wonBattles", ref wonBattles);
        data.Get("lostBattles", ref lostBattles);
        data.Get("escapedBattles", ref escapedBattles);
        data.Get("custom", out custom);
    }

    /// <summary>
    /// Returns the live array, not a copy, and null for the totals and unknown types. A new per-id
    /// statistic needs its case here, or Get answers 0 for it and Clear does nothing.
    /// </summary>
    private int[]? Entries(StatisticType type) => type switch
    {
        StatisticType.SingleKilled => singleEnemies,
        StatisticType.SingleUsed => singleItems,
        StatisticType.SingleCreatedItem => singleCreatedItems,
        StatisticType.SingleCreatedWeapon => singleCreatedWeapons,
        StatisticType.SingleCreatedArmor => singleCreatedArmors,
        StatisticType.SingleCreatedAIBehaviour => singleCreatedAIBehaviours,
        StatisticType.SingleCreatedAIRuleset => singleCreatedAIRulesets,
        StatisticType.SingleCreatedCraftingRecipes => singleCreatedCraftingRecipes,
        StatisticType.Custom => custom,
        _ => null,
    };

    /// <summary>
    /// Accepts null so that the result of Entries can be passed straight in.
    /// </summary>
    private static int Entry(int[]? entries, int index) =>
        entries != null && index >= 0 && index < entries.Length ? entries[index] : 0;

    /// <summary>
    /// Ignores what does not fit instead of growing the array, so a bad id in game data cannot
    /// break the event that reports it.
    /// </summary>
    private static void Count(int[]? entries, int index, int add)
    {
        if (entries != null && index >= 0 && index < entries.Length)
        {
            entries[index] += add;
        }
    }

    /// <summary>
    /// The invariant culture keeps a minus sign the same in every system language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // One forward pass per code: each occurrence with a readable number is replaced where it stands, so
    // nothing is searched again and no spelling of the number can keep the loop going.
    private static string ReplaceCode(string text, string code, int[] entries)
    {
        // Example: in "Kills: #*killed.enemy3#!" the code of 14 characters starts at 7, the
        // closing # is at 22 and the number between them is "3". With 12 kills the result is
        // "Kills: 12!", the copy going on from 23.
        int at = text.IndexOf(code, StringComparison.Ordinal);
        if (at < 0)
        {
            return text;
        }
        var result = new StringBuilder(text.Length);
        // Everything before this position is already in the result; the rest of the text is still
        // to be copied.
        int copied = 0;
        while (at >= 0)
        {
            int close = text.IndexOf('#', at + code.Length);
            if (close < 0)
            {
                // Without a closing # no later occurrence can have one either, so the rest is kept
                // as written.
                break;
            }
            ReadOnlySpan<char> number = text.AsSpan(at + code.Length, close - at - code.Length);
            if (!int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                // An empty, non-numeric or too large number ends the pass for this code:
                // replacements already made stay, and this occurrence and the later ones remain in
                // the text.
                Log.Warning("Wrong use of text code: " + code);
                break;
            }
            result.Append(text, copied, at - copied).Append(Text(Entry(entries, id)));
            copied = close + 1;
            at = text.IndexOf(code, copied, StringComparison.Ordinal);
        }
        // Adds what follows the last replaced code, which is also how the text left over by either
        // break is kept.
        return result.Append(text, copied, text.Length - copied).ToString();
    }
}
