/*
 * Prints recipe lines through three public methods that differ only in the range they hand to one
 * private Print.
 */
using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for a crafting recipe received or removed.</summary>
public class ConsoleTextCrafting : BaseConsoleText
{
    public ConsoleTextCrafting()
    {
    }

    public ConsoleTextCrafting(string text)
        : base(text)
    {
    }

    private static readonly string[] Codes = ["un", "ud", "ui", "tn", "td", "ti", "n", "d", "i"];

    /// <summary>
    /// A null range means no distance test, so even a null user is accepted.
    /// </summary>
    public void PrintNoRange(Combatant? user, IContent content, int quantity) => Print(user, content, quantity, null);

    /// <summary>
    /// Without settings the range is null too, which skips the test in the same way.
    /// </summary>
    public void PrintLearnRange(Combatant? user, IContent content, int quantity) => Print(user, content, quantity, Settings?.learningRange);

    public void PrintForgetRange(Combatant? user, IContent content, int quantity) => Print(user, content, quantity, Settings?.forgettingRange);

    private void Print(Combatant? user, IContent content, int quantity, ConsoleRange? range)
    {
        if (!CanPrint() || (range != null && !range.InRange(user)))
        {
            return;
        }
        IContentSimple? type = content.GetTypeContent();
        // Values pair with Codes by position, so both lists must change together; the quantity
        // goes in separately for the bare %.
        Add(Fill(Codes,
            [Name(user), Description(user), Icon(user), Name(type), Description(type), Icon(type), content.GetName(), content.GetDescription(), content.GetIconTextCode()],
            Number(quantity)), user);
    }
}
