/*
 * Prints a line that names only the acting user, once the text can print and the user is within
 * the action range.
 */
using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for an action of its user alone.</summary>
public class ConsoleTextActionSimple : BaseConsoleText
{
    public ConsoleTextActionSimple()
    {
    }

    public ConsoleTextActionSimple(string text)
        : base(text)
    {
    }

    public ConsoleTextActionSimple(bool enabled)
        : base(enabled)
    {
    }

    public void Print(Combatant? user)
    {
        if (CanPrint() && Settings is { } settings && settings.actionRange.InRange(user))
        {
            // The null-forgiving mark holds because InRange returns false for a null user.
            Add(Fill(UserCodes, [user!.GetName(), user.GetDescription(), user.GetIconTextCode()]), user);
        }
    }
}
