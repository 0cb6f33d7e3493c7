namespace HalvexFramework.TextSystem;

/// <summary>A console text for a change of an equipment's durability.</summary>
public class ConsoleTextDurability : BaseConsoleText
{
    public ConsoleTextDurability()
    {
    }

    public ConsoleTextDurability(string text)
        : base(text)
    {
    }
}
