namespace HalvexFramework.TextSystem;

/// <summary>A console text for something a group learns or forgets.</summary>
public class ConsoleTextGroupLearning : BaseConsoleText
{
    public ConsoleTextGroupLearning()
    {
    }

    public ConsoleTextGroupLearning(string text)
        : base(text)
    {
    }
}
