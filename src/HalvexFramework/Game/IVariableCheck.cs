namespace HalvexFramework.Game;

/// <summary>One check of a variable condition's list, asked of a variable store.</summary>
public interface IVariableCheck
{
    bool Check(VariableHandler handler);
}
