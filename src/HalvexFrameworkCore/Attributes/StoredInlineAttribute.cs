namespace HalvexFramework.Attributes;

/// <summary>
/// The record in this field is stored in its holder's own data: its fields are written at the field's place, under
/// their own keys and with no sub-tree, so classes that share one block of fields keep the texts they had with the
/// fields declared in each. The holder is a partial class and gets a property for each of the record's fields, so the
/// fields are read and set on the holder itself.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredInlineAttribute : Attribute
{
}
