namespace HalvexFramework.Serialization;

/// <summary>
/// An enumeration field of a four-byte kind: its number in the int table. One class serves every such
/// enumeration, so no code is made per enumeration type at run time.
/// </summary>
internal sealed class EnumFieldPlan : AccessorFieldPlan<int>
{
    public EnumFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, int> get, Action<object, int> set)
        : base(name, fieldType, isVariableField, get, set)
    {
    }

    /// <summary>Whether the enumeration is stored by this plan: its number fits an int bit for bit.</summary>
    public static bool Serves(Type type) =>
        type.IsEnum && Enum.GetUnderlyingType(type) is var underlying && (underlying == typeof(int) || underlying == typeof(uint));

    internal override void Write(object instance, DataObject data) => data.Set(Name, get(instance));

    internal override void Read(DataObject data, object instance)
    {
        if (data.IntData is { } table && table.TryGetValue(Name, out int number))
        {
            set(instance, number);
        }
    }
}
