namespace HalvexFramework.TextSystem;

/// <summary>A console text for a level-up of a combatant, its class, an ability or equipment. Its fields come with the console texts; until then it writes back the data it was read from.</summary>
public class ConsoleTextLevelUp : BaseRetainedData
{
}
