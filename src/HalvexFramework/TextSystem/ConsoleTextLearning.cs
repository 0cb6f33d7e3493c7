/*
 * Prints lines pairing a user with a content. Three public methods pick the learning range, the
 * forgetting range or none, and the private Print does the rest.
 */
using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for something a combatant learns or forgets.</summary>
public class ConsoleTextLearning : BaseConsoleText
{
    public ConsoleTextLearning()
    {
    }

    public ConsoleTextLearning(string text)
        : base(text)
    {
    }

    /// <summary>
    /// Passing null for the range leaves out the distance test, so a null user can get through.
    /// </summary>
    public void PrintNoRange(Combatant? user, IContentSimple? content) => Print(user, content, null);

    public void PrintLearnRange(Combatant? user, IContentSimple? content) => Print(user, content, Settings?.learningRange);

    public void PrintForgetRange(Combatant? user, IContentSimple? content) => Print(user, content, Settings?.forgettingRange);

    private void Print(Combatant? user, IContentSimple? content, ConsoleRange? range)
    {
        if (!CanPrint() || (range != null && !range.InRange(user)))
        {
            return;
        }
        // Both user and content may be null here, hence the helpers instead of direct member
        // calls.
        Add(Fill(UserContentCodes, [Name(user), Description(user), Icon(user), Name(content), Description(content), Icon(content)]), user);
    }
}
