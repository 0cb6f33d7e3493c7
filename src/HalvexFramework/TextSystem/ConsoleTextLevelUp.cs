namespace HalvexFramework.TextSystem;

/// <summary>A console text for a level-up of a combatant, its class, an ability or equipment.</summary>
public class ConsoleTextLevelUp : BaseConsoleText
{
    public ConsoleTextLevelUp()
    {
    }

    public ConsoleTextLevelUp(string text)
        : base(text)
    {
    }
}
