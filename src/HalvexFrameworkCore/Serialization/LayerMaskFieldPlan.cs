using Engine.Mathematics;

namespace HalvexFramework.Serialization;

/// <summary>A layer mask: its bits in the int table. A missing key leaves the field as it is.</summary>
internal sealed class LayerMaskFieldPlan : AccessorFieldPlan<LayerMask>
{
    public LayerMaskFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, LayerMask> get, Action<object, LayerMask> set)
        : base(name, fieldType, isVariableField, get, set)
    {
    }

    internal override void Write(object instance, DataObject data) => data.Set(Name, get(instance).value);

    internal override void Read(DataObject data, object instance)
    {
        if (!data.Contains<int>(Name))
        {
            return;
        }

        int bits = get(instance).value;
        data.Get(Name, ref bits);
        set(instance, new LayerMask(bits));
    }
}
