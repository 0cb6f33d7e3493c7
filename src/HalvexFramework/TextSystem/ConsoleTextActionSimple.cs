namespace HalvexFramework.TextSystem;

/// <summary>A console text for an action of its user alone.</summary>
public class ConsoleTextActionSimple : BaseConsoleText
{
    public ConsoleTextActionSimple()
    {
    }

    public ConsoleTextActionSimple(string text)
        : base(text)
    {
    }

    public ConsoleTextActionSimple(bool enabled)
        : base(enabled)
    {
    }
}
