namespace HalvexFramework.Status;

/// <summary>Picks a sub-attribute of the attribute entry at the setter's own position in its array.</summary>
public class AttributeSetter : BaseData
{
    public bool setAttribute;
    public int attribute;
}
