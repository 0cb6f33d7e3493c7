namespace HalvexFramework.TextSystem;

/// <summary>A console text for a battle action of one user. Its fields come with the console texts; until then it writes back the data it was read from.</summary>
public class ConsoleTextActionSimple : BaseRetainedData
{
}
