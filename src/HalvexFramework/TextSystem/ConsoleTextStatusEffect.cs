namespace HalvexFramework.TextSystem;

/// <summary>A console text for a status effect applied to, re-applied to, missing or leaving a combatant. Its fields come with the console texts; until then it writes back the data it was read from.</summary>
public class ConsoleTextStatusEffect : BaseRetainedData
{
}
