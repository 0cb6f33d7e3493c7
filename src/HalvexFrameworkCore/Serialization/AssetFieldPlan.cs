using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>A field holding an engine asset reference.</summary>
internal sealed class AssetFieldPlan : FieldPlan
{
    private readonly Func<object, EngineObject?> get;
    private readonly Action<object, EngineObject?> set;

    public AssetFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, EngineObject?> get, Action<object, EngineObject?> set)
        : base(name, fieldType, isVariableField)
    {
        this.get = get;
        this.set = set;
    }

    internal override void Write(object instance, DataObject data)
    {
        if (get(instance) is { } value)
        {
            AssetKinds.Write(data, Name, value);
        }
    }

    internal override void Read(DataObject data, object instance)
    {
        EngineObject? current = get(instance);
        set(instance, AssetKinds.Read(data, Name, FieldType, current));
    }
}
