namespace HalvexFramework.TextSystem;

/// <summary>A console text for a learned or forgotten crafting recipe. Its fields come with the console texts; until then it writes back the data it was read from.</summary>
public class ConsoleTextCrafting : BaseRetainedData
{
}
