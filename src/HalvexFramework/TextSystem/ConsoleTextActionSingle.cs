/*
 * Prints one line for an action between two combatants, with only the user tested against the
 * action range.
 */
using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for an action of a user on one target.</summary>
public class ConsoleTextActionSingle : BaseConsoleText
{
    public ConsoleTextActionSingle()
    {
    }

    public ConsoleTextActionSingle(string text)
        : base(text)
    {
    }

    public ConsoleTextActionSingle(bool enabled)
        : base(enabled)
    {
    }

    private static readonly string[] Codes = ["un", "ud", "ui", "tn", "td", "ti"];

    public void Print(Combatant? user, Combatant? target)
    {
        if (CanPrint() && Settings is { } settings && settings.actionRange.InRange(user))
        {
            // InRange has ruled out a null user, but the target may still be null and so goes
            // through the null-accepting helpers. Both are handed to Add.
            Add(Fill(Codes, [user!.GetName(), user.GetDescription(), user.GetIconTextCode(), Name(target), Description(target), Icon(target)]),
                user, target);
        }
    }
}
