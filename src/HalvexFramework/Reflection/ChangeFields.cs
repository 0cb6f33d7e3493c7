namespace HalvexFramework.Reflection;

/// <summary>A list of members to set; a failing entry is logged and the next one still runs.</summary>
public class ChangeFields : BaseData
{
    public ChangeField?[] field = [];

    public void Change(object? instance)
    {
        if (instance == null)
        {
            return;
        }
        Type type = instance.GetType();
        foreach (ChangeField? entry in field)
        {
            entry?.Change(instance, type);
        }
    }

    /// <summary>Sets class-level members of a game script class.</summary>
    public void ChangeStatic(string className)
    {
        if (string.IsNullOrEmpty(className) || ReflectionValue.ScriptClass(className) is not { } type)
        {
            return;
        }
        foreach (ChangeField? entry in field)
        {
            entry?.ChangeStatic(type);
        }
    }
}
