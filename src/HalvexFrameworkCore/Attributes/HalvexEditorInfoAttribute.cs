/*
 * Stores display settings for a field and the data kind it refers to, to be read by other code
 * through reflection; nothing here acts on them. The constructors cover two groups, alone or
 * combined: opening a foldout with its texts, and choosing a data kind for a popup. Settings
 * outside these groups are given as named arguments.
 */
namespace HalvexFramework.Attributes;

/// <summary>
/// How the editor shows a field and, for the data maintenance, which data kind an int field or int array refers to.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class HalvexEditorInfoAttribute : Attribute
{
    public bool beginFoldout;
    public bool foldoutDefault = true;
    public bool endFoldout;
    public int endFolds = 1;
    public bool endFoldoutForce;
    public bool separator;
    public bool separatorForce;
    public bool indent;
    public bool beginBox;
    public bool endBox;
    /// <summary>
    /// Stays null unless a foldout constructor or a named argument sets it, so readers must allow
    /// for null.
    /// </summary>
    public string[]? foldoutText;
    public bool hide;
    public bool isTextArea;
    public int textAreaType;
    public bool noAddEdit;
    public bool isVariableField;
    public bool isEnumToolbar;
    public float toolbarWidth = 100;
    public bool isPopup;
    public bool isLimitedPopup;
    /// <summary>
    /// Setting this alone does not turn on isPopup or isLimitedPopup; the constructors that take a
    /// data kind set one of the two flags with it.
    /// </summary>
    public HalvexDataType popupType = HalvexDataType.None;
    public bool isLayerField;
    public bool noAutoData;
    public bool noAutoAdd;
    public bool noAutoRemove;
    public bool noAutoMove;
    public bool isTabPopup;
    public int tabPopupID;
    public string itemFieldName = string.Empty;
    public string idFieldName = string.Empty;
    public object? itemFieldValue;
    public bool fieldCheck;
    public string callbackBefore = string.Empty;
    public string callbackAfter = string.Empty;
    public string instanceCallback = string.Empty;
    public bool setWidth;
    public bool expandWidth;
    public float fieldWidth = 300;
    public bool hideName;
    public string labelText = string.Empty;
    public string labelTextForce = string.Empty;
    public string[]? label;
    public string[]? labelForce;

    public HalvexEditorInfoAttribute()
    {
    }

    public HalvexEditorInfoAttribute(string name, string text, string info)
    {
        beginFoldout = true;
        foldoutText = [name, text, info];
    }

    /// <summary>
    /// Keeps the given array as it is, with no check of its length, whereas the form with three
    /// strings always stores name, text and info.
    /// </summary>
    public HalvexEditorInfoAttribute(string[] foldoutText)
    {
        this.foldoutText = foldoutText;
        beginFoldout = true;
    }

    public HalvexEditorInfoAttribute(string name, string text, string info, HalvexDataType type)
    {
        beginFoldout = true;
        foldoutText = [name, text, info];
        popupType = type;
        isPopup = true;
    }

    public HalvexEditorInfoAttribute(HalvexDataType type)
    {
        popupType = type;
        isPopup = true;
    }

    /// <summary>
    /// Sets isLimitedPopup and leaves isPopup false, unlike the other constructors with a data
    /// kind, so code that tests only isPopup passes over these fields. The field name, value and
    /// check flag are stored as given; the name is not verified here.
    /// </summary>
    public HalvexEditorInfoAttribute(HalvexDataType type, string fieldName, object? fieldValue, bool check)
    {
        isLimitedPopup = true;
        popupType = type;
        itemFieldName = fieldName;
        itemFieldValue = fieldValue;
        fieldCheck = check;
    }
}
