namespace HalvexFramework.TextSystem;

/// <summary>A console text for an action with its targets and their expected changes. Its fields come with the console texts; until then it writes back the data it was read from.</summary>
public class ConsoleTextActionPreview : BaseRetainedData
{
}
