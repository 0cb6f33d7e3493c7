using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for a level-up of a combatant, its class, an ability or equipment.</summary>
public class ConsoleTextLevelUp : BaseConsoleText
{
    public ConsoleTextLevelUp()
    {
    }

    public ConsoleTextLevelUp(string text)
        : base(text)
    {
    }

    /// <summary>The content is what levelled: the class, the ability or the equipment.</summary>
    public void Print(Combatant? user, IContentSimple? content, int level)
    {
        if (CanPrint() && Settings is { } settings && settings.levelUpRange.InRange(user))
        {
            Add(Fill(UserContentCodes, [user!.GetName(), user.GetDescription(), user.GetIconTextCode(), Name(content), Description(content), Icon(content)],
                Number(level)), user);
        }
    }
}
