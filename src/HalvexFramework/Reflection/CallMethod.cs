using HalvexFramework.Utilities;

namespace HalvexFramework.Reflection;

/// <summary>
/// A function named in data. Only functions the game registered under a class and function name are called
/// (<see cref="EngineFunctionRegistry"/>); the argument list of the data is kept as read.
/// </summary>
public class CallMethod : BaseRetainedData
{
    public string functionName = string.Empty;
}
