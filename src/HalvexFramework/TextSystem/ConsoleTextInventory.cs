namespace HalvexFramework.TextSystem;

/// <summary>A console text for content added to or removed from an inventory.</summary>
public class ConsoleTextInventory : BaseConsoleText
{
    public ConsoleTextInventory()
    {
    }

    public ConsoleTextInventory(string text)
        : base(text)
    {
    }
}
