using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for a status value change.</summary>
public class ConsoleTextStatusValue : BaseConsoleText
{
    public ConsoleTextStatusValue()
    {
    }

    public ConsoleTextStatusValue(string text)
        : base(text)
    {
    }

    public void Print(Combatant? user, IContentSimple? content, int change)
    {
        if (CanPrint() && Settings is { } settings && settings.statusRange.InRange(user))
        {
            Add(Fill(UserContentCodes, [user!.GetName(), user.GetDescription(), user.GetIconTextCode(), Name(content), Description(content), Icon(content)],
                Number(change)), user);
        }
    }
}
