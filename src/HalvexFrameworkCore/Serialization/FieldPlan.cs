using System.Reflection;

namespace HalvexFramework.Serialization;

/// <summary>How one stored field is written to a data tree and read back, chosen once per class.</summary>
internal abstract class FieldPlan
{
    protected FieldPlan(FieldInfo field)
    {
        Field = field;
        Name = field.Name;
    }

    public FieldInfo Field { get; }

    public string Name { get; }

    public abstract void Write(object instance, DataObject data);

    public abstract void Read(DataObject data, object instance);
}
