namespace HalvexFramework.TextSystem;

/// <summary>A console text for a change of a piece's durability. Its fields come with the console texts; until then it writes back the data it was read from.</summary>
public class ConsoleTextDurability : BaseRetainedData
{
}
