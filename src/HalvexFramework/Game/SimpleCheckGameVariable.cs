using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>A check of the variable named by its own key.</summary>
public class SimpleCheckGameVariable : CheckVariableBase, IVariableCheck
{
    [HalvexEditorInfo(isVariableField = true)]
    public StringValue key = new();

    public bool Check(VariableHandler handler) => Check(key.GetValue(), handler);
}
