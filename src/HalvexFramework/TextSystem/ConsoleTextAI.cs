namespace HalvexFramework.TextSystem;

/// <summary>A console text for an AI behaviour or ruleset added or removed.</summary>
public class ConsoleTextAI : BaseConsoleText
{
    public ConsoleTextAI()
    {
    }

    public ConsoleTextAI(string text)
        : base(text)
    {
    }
}
