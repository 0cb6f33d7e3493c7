namespace HalvexFramework;

/// <summary>A settings list whose entry names can be grouped by the type list they belong to.</summary>
public interface ITypedNames
{
    string[] GetTypedNames(bool addIndex);
}
