namespace HalvexFramework.TextSystem;

/// <summary>A console text about one combatant.</summary>
public class ConsoleTextCombatant : BaseConsoleText
{
    public ConsoleTextCombatant()
    {
    }

    public ConsoleTextCombatant(string text)
        : base(text)
    {
    }
}
