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
}
