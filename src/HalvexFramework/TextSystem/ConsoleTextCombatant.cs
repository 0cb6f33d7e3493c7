/*
 * Prints a line whose subject is the combatant itself, with codes for its type, current class and
 * both levels.
 */
using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text about one combatant.</summary>
public class ConsoleTextCombatant : BaseConsoleText
{
    public ConsoleTextCombatant()
    {
    }

    public ConsoleTextCombatant(string text)
        : base(text)
    {
    }

    private static readonly string[] Codes = ["n", "d", "i", "tn", "td", "ti", "cn", "cd", "ci", "lvl", "clvl"];

    /// <summary>
    /// No range is tested, and the combatant must not be null because its members are read
    /// directly; its type and current class may be.
    /// </summary>
    public void Print(Combatant combatant)
    {
        if (!CanPrint())
        {
            return;
        }
        IContentSimple? type = combatant.GetTypeContent();
        IContentSimple? current = combatant.Class.Current;
        Add(Fill(Codes,
            [combatant.GetName(), combatant.GetDescription(), combatant.GetIconTextCode(), Name(type), Description(type), Icon(type),
             Name(current), Description(current), Icon(current), Number(combatant.Status.Level), Number(combatant.Status.ClassLevel)]), combatant);
    }
}
