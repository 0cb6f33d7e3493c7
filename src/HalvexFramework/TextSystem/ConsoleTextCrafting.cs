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
}
