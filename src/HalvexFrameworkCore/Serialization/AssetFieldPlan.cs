/*
 * Passes an asset reference to AssetKinds, which picks the table by the value's runtime type when
 * writing but by the declared field type when reading.
 */
using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>A field holding an engine asset reference.</summary>
internal sealed class AssetFieldPlan : AccessorFieldPlan<EngineObject?>
{
    public AssetFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, EngineObject?> get, Action<object, EngineObject?> set)
        : base(name, fieldType, isVariableField, get, set)
    {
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
        // The present value is the fallback: a missing or ill-fitting stored asset leaves the
        // field unchanged.
        EngineObject? current = get(instance);
        set(instance, AssetKinds.Read(data, Name, FieldType, current));
    }
}
