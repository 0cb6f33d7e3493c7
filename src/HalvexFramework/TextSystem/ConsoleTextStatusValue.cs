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
}
