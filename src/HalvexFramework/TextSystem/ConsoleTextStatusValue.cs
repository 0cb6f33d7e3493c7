namespace HalvexFramework.TextSystem;

/// <summary>The console line of a status value change; its texts come with the console.</summary>
public class ConsoleTextStatusValue : BaseData
{
}
