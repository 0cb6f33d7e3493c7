using HalvexFramework.Combatants;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

/// <summary>
/// The combatant project with factions Player (0), Enemies (1) and Allies (2) and the default matrix, and the
/// benefits Hated (-1000 to -100; buy 2, sell 0.5), Friendly (0 to 500; buy 0.9, sell 1.1) and Liked
/// (100 to 1000; buy 0.8, sell 1.2). The player grants all three; the allies all but Friendly; the enemies
/// only flags past the benefit list. The enemies change by -10 for a kill, -3 for an item and -2 for money.
/// </summary>
internal static class FactionProject
{
    public const int Player = 0;
    public const int Enemies = 1;
    public const int Allies = 2;

    public static void Start(Action<CombatantSetting[]>? change = null, DataObject? sympathy = null, params (string, DataObject)[] more)
    {
        var files = new List<(string, DataObject)>
        {
            List("factionBenefits",
                Named(new FactionBenefit { min = -1000, max = -100, buyMod = 2, sellMod = 0.5f }, "Hated"),
                Named(new FactionBenefit { min = 0, max = 500, buyMod = 0.9f, sellMod = 1.1f }, "Friendly"),
                Named(new FactionBenefit { min = 100, max = 1000, buyMod = 0.8f, sellMod = 1.2f }, "Liked")),
            List("factions",
                Named(new FactionSetting { benefits = [true, true, true], factionText = [TextOf("Hi %n, %d %i"), TextOf("Bye")] }, "Player"),
                Named(new FactionSetting { benefits = [false, false, false, true, true], changeKill = -10, changeItem = -3, changeMoney = -2 }, "Enemies"),
                Named(new FactionSetting { benefits = [true, false, true] }, "Allies")),
        };
        if (sympathy != null)
        {
            files.Add(("factionSympathy", sympathy));
        }
        files.AddRange(more);
        CombatantProject.Start(change, [.. files]);
    }

    /// <summary>A "factionSympathy" file with the rows and bounds.</summary>
    public static DataObject Sympathy(float min, float max, params float[][] rows)
    {
        var data = new DataObject();
        data.Set("min", min);
        data.Set("max", max);
        data.Set("data", Array.ConvertAll(rows, row => (DataObject?)new FactionSympathy(row).GetData()));
        return data;
    }

    public static FactionText TextOf(string text) => new() { text = [text] };
}
