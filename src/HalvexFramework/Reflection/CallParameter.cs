namespace HalvexFramework.Reflection;

/// <summary>One argument of a method call; only the field of the chosen kind is read.</summary>
public class CallParameter : ParameterValue
{
}
