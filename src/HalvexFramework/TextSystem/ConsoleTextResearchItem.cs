namespace HalvexFramework.TextSystem;

/// <summary>A console text for research of a research item.</summary>
public class ConsoleTextResearchItem : BaseConsoleText
{
    public ConsoleTextResearchItem()
    {
    }

    public ConsoleTextResearchItem(string text)
        : base(text)
    {
    }
}
