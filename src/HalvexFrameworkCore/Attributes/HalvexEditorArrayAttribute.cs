/*
 * Stores settings for an array field, to be read by other code through reflection; nothing here
 * acts on them. The constructors preset values that belong together, such as the add and remove
 * texts with their switches, or a data kind with its limit. The other public fields keep their
 * defaults unless the annotation sets them as named arguments.
 */
namespace HalvexFramework.Attributes;

/// <summary>How the editor edits an array field and, for the data maintenance, which data kind its elements follow.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class HalvexEditorArrayAttribute : Attribute
{
    public bool showOnly;
    public bool enbox;
    public bool separator;
    public bool isAdd;
    /// <summary>
    /// The constructor with texts fills this as name, help and info; removeText has the same order.
    /// </summary>
    public string[] addText = [string.Empty, string.Empty, string.Empty];
    public bool isRemove;
    public string[] removeText = [string.Empty, string.Empty, string.Empty];
    public int noRemoveCount;
    public bool isMove;
    public bool isCopy;
    public bool isDataArray;
    public bool isDataLabel;
    public HalvexDataType dataType = HalvexDataType.None;
    public string labelText = string.Empty;
    public bool nameIndex;
    public bool limitDataArray;
    public string limitFieldName = string.Empty;
    public object? limitValue;
    public bool negateLimit;
    public bool isHorizontal;
    public string callbackBefore = string.Empty;
    public string callbackAfter = string.Empty;
    public string checkCallback = string.Empty;
    public string callbackAdd = string.Empty;
    public string callbackRemove = string.Empty;
    public bool setDefaultValue;
    public object? defaultValue;
    public bool foldout;
    public bool languageFoldout;
    public bool foldoutDefault = true;
    public string[]? foldoutText;
    public HalvexDataType removeType = HalvexDataType.None;
    public string removeCheckField = string.Empty;
    public string typeCheckField = string.Empty;
    public object? defaultAddValue;

    public HalvexEditorArrayAttribute()
    {
    }

    public HalvexEditorArrayAttribute(bool box)
    {
        enbox = box;
    }

    /// <summary>
    /// Turns adding and removing on together; an array that allows just one of them needs named
    /// arguments instead.
    /// </summary>
    public HalvexEditorArrayAttribute(bool box, string addName, string addHelp, string addInfo,
        string removeName, string removeHelp, string removeInfo)
    {
        isAdd = true;
        isRemove = true;
        enbox = box;
        addText = [addName, addHelp, addInfo];
        removeText = [removeName, removeHelp, removeInfo];
    }

    public HalvexEditorArrayAttribute(HalvexDataType type)
    {
        dataType = type;
        isDataArray = true;
    }

    /// <summary>
    /// The chained constructor sets the data kind and isDataArray first, then the limit is added.
    /// The value is an object so that an annotation can pass a number, a string or an enum value.
    /// </summary>
    public HalvexEditorArrayAttribute(HalvexDataType type, string field, object? value)
        : this(type)
    {
        limitFieldName = field;
        limitValue = value;
        limitDataArray = true;
    }
}
