namespace HalvexFramework.TextSystem;

/// <summary>A console text about one combatant. Its fields come with the console texts; until then it writes back the data it was read from.</summary>
public class ConsoleTextCombatant : BaseRetainedData
{
}
