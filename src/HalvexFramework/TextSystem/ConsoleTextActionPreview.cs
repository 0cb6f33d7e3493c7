namespace HalvexFramework.TextSystem;

/// <summary>A console text for an action with its targets and their expected changes.</summary>
public class ConsoleTextActionPreview : BaseConsoleText
{
    public ConsoleTextActionPreview()
    {
    }

    public ConsoleTextActionPreview(string text)
        : base(text)
    {
    }

    public ConsoleTextActionPreview(bool enabled)
        : base(enabled)
    {
    }
}
