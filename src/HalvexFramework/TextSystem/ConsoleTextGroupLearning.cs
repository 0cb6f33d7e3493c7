/*
 * Prints one line for a whole group, with every owner joined into %un. The public methods choose
 * the range and the direction, and the private Print tests the range, picks the name list and
 * passes the line on with all owners.
 */
using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for something a group learns or forgets.</summary>
public class ConsoleTextGroupLearning : BaseConsoleText
{
    public ConsoleTextGroupLearning()
    {
    }

    public ConsoleTextGroupLearning(string text)
        : base(text)
    {
    }

    /// <summary>
    /// Needs isLearning from the caller because no range implies the direction, and the name list
    /// depends on it.
    /// </summary>
    public void PrintNoRange(IReadOnlyList<Combatant> owners, IContentSimple content, bool isLearning) => Print(owners, content, isLearning, null);

    /// <summary>Prints once, naming every owner, when any owner is within the learning range.</summary>
    public void PrintLearnRange(IReadOnlyList<Combatant> owners, IContentSimple content) => Print(owners, content, true, Settings?.learningRange);

    public void PrintForgetRange(IReadOnlyList<Combatant> owners, IContentSimple content) => Print(owners, content, false, Settings?.forgettingRange);

    private void Print(IReadOnlyList<Combatant> owners, IContentSimple content, bool isLearning, ConsoleRange? range)
    {
        // One owner in range is enough. With a range given, an empty list prints nothing.
        if (!CanPrint() || (range != null && !AnyInRange(owners, range)))
        {
            return;
        }
        ConsoleSettings? settings = Settings;
        // The own list is taken only when the switch for this direction is on; otherwise the
        // shared list, which may be null.
        CombatantNamesDisplay? names = settings == null ? null
            : isLearning && settings.ownLearningGroupNames ? settings.learningGroupNames
            : !isLearning && settings.ownForgettingGroupNames ? settings.forgettingGroupNames
            : Halvex.TextDisplaySettings?.combatantNameList;
        // Without a name list %un turns into an empty text and the line is still printed.
        Add(Fill(Codes, [names?.GetNames(owners) ?? string.Empty, Name(content), Description(content), Icon(content)]), owners);
    }

    private static readonly string[] Codes = ["un", "n", "d", "i"];

    private static bool AnyInRange(IReadOnlyList<Combatant> owners, ConsoleRange range)
    {
        for (int i = 0; i < owners.Count; i++)
        {
            if (range.InRange(owners[i]))
            {
                return true;
            }
        }
        return false;
    }
}
