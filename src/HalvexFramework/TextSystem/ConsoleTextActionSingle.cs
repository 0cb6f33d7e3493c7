namespace HalvexFramework.TextSystem;

/// <summary>A console text for an action of a user on one target.</summary>
public class ConsoleTextActionSingle : BaseConsoleText
{
    public ConsoleTextActionSingle()
    {
    }

    public ConsoleTextActionSingle(string text)
        : base(text)
    {
    }

    public ConsoleTextActionSingle(bool enabled)
        : base(enabled)
    {
    }
}
