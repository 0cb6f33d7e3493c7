namespace HalvexFramework.Generators;

/// <summary>How a field is stored; one factory of the serializer's field plans each.</summary>
internal enum PlanKind
{
    Value,
    Enum,
    Array,
    Record,
    RecordArray,
    FloatForm,
    LayerMask,
    Asset,
    RuntimeKind,
}
