namespace HalvexFramework.Game;

/// <summary>A named variable condition, reused by its index in the condition templates.</summary>
public class VariableConditionTemplate : BaseIndexData
{
    public string name = "";

    public VariableCondition condition = new();

    public VariableConditionTemplate()
    {
    }

    public VariableConditionTemplate(string name)
    {
        this.name = name;
    }

    public bool Check(VariableHandler handler) => condition.CheckVariables(handler);
}
