/*
 * Gives the DataHelper tests a target whose attributes say how a field reacts to a list change: as
 * an id, as a list of ids or as one value per entry. The fields start empty or at 0, so a test
 * fills in what it checks.
 */
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Maintenance;

/// <summary>A record with one field for each kind of reference the data walks keep in step.</summary>
public class MarkedRecord : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Item)]
    public int item;

    /// <summary>
    /// Carries no mark itself; subAttribute finds it by name through idFieldName to learn whose
    /// sub-attribute it is.
    /// </summary>
    public int attributeOwner;

    [HalvexEditorInfo(HalvexDataType.AttackAttributes, idFieldName = "attributeOwner")]
    public int subAttribute;

    [HalvexEditorInfo(HalvexDataType.Item)]
    public int[] requiredItems = [];

    [HalvexEditorInfo(HalvexDataType.Item)]
    [HalvexEditorArray(isDataArray = true)]
    public int[] itemPerItem = [];

    [HalvexEditorArray(HalvexDataType.Item, defaultAddValue = 1.0)]
    public float[] chancePerItem = [];

    [HalvexEditorArray(HalvexDataType.Item)]
    public float[] valuePerItem = [];

    /// <summary>
    /// With noRemoveCount at 1, removing a language does not take the last remaining text.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.Language, noRemoveCount = 1)]
    public string[] text = [];

    public string description = string.Empty;

    [HalvexEditorArray]
    public ItemGain[] gains = [];

    /// <summary>
    /// The position in the array is the attribute, so removing an attribute removes its setter.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.AttackAttributes)]
    public AttributeSetter[] setters = [];

    /// <summary>
    /// Needs no mark here: each record names its attribute in attributeID, not by position.
    /// </summary>
    public AtkAttrBonus[] bonuses = [];

    public AtkAttrStartValue[] startValues = [];

    public MarkedRecord? child;
}
