using System.Reflection;
using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>A field holding an engine asset reference.</summary>
internal sealed class AssetFieldPlan : FieldPlan
{
    private readonly Func<object, EngineObject?> get;
    private readonly Action<object, EngineObject?> set;

    public AssetFieldPlan(FieldInfo field)
        : base(field)
    {
        get = FieldAccess.Getter<EngineObject?>(field);
        set = FieldAccess.Setter<EngineObject?>(field);
    }

    public override void Write(object instance, DataObject data)
    {
        if (get(instance) is { } value)
        {
            AssetKinds.Write(data, Name, value);
        }
    }

    public override void Read(DataObject data, object instance)
    {
        EngineObject? current = get(instance);
        set(instance, AssetKinds.Read(data, Name, Field.FieldType, current));
    }
}
