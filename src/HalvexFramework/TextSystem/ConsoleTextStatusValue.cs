/*
 * Prints a status value change of a combatant within the status range, filling the codes from
 * FillPart values instead of finished strings.
 */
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
            // The change is passed with its sign untouched; any plus or minus written in the text
            // is added to it.
            Add(Fill(UserContentCodes,
                [FillPart.Name(user), FillPart.Description(user), FillPart.Icon(user), FillPart.Name(content), FillPart.Description(content), FillPart.Icon(content)],
                FillPart.Number(change)), user);
        }
    }
}
