using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for a status effect applied to, renewed on, missing or leaving a combatant.</summary>
public class ConsoleTextStatusEffect : BaseConsoleText
{
    public ConsoleTextStatusEffect()
    {
    }

    public ConsoleTextStatusEffect(string text)
        : base(text)
    {
    }

    public ConsoleTextStatusEffect(bool enabled, string text)
        : base(enabled, text)
    {
    }

    public void Print(Combatant? user, IContentSimple? content)
    {
        if (CanPrint() && Settings is { } settings && settings.statusRange.InRange(user))
        {
            Add(Fill(UserContentCodes, [user!.GetName(), user.GetDescription(), user.GetIconTextCode(), Name(content), Description(content), Icon(content)]), user);
        }
    }
}
