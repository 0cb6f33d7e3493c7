
/*
 * Combines CheckField results under an all-or-one rule, for an instance or a script class.
 */
namespace HalvexFramework.Reflection;

/// <summary>A list of members to test: all of them must pass, or one is enough; entries after the decision are not read.</summary>
public class CheckFields : BaseData
{
    public Needed needed = Needed.All;

    public CheckField?[] field = [];

    public bool Check(object? instance)
    {
        if (instance == null)
        {
            return false;
        }
        Type type = instance.GetType();
        foreach (CheckField? entry in field)
        {
            // A null entry counts as failed.
            bool passed = entry != null && entry.Check(instance, type);
            // Under One the first pass returns true; otherwise the first failure returns false.
            // With All, results of true, false, true stop at the second.
            if (passed == (needed == Needed.One))
            {
                return passed;
            }
        }
        // Nothing decided earlier, so an empty list passes under All and fails under One.
        return needed == Needed.All;
    }

    public bool CheckStatic(string className)
    {
        if (string.IsNullOrEmpty(className) || ReflectionValue.ScriptClass(className) is not { } type)
        {
            return false;
        }
        foreach (CheckField? entry in field)
        {
            bool passed = entry != null && entry.CheckStatic(type);
            if (passed == (needed == Needed.One))
            {
                return passed;
            }
        }
        return needed == Needed.All;
    }
}
