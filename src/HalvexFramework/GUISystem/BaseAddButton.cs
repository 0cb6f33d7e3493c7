using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Whether and where a standard entry (back, cancel, unequip) goes in a choice list, and its texts: the custom ones
/// or the GUI's default button of the kind.
/// </summary>
public abstract class BaseAddButton : BaseData
{
    public AddButtonType type = AddButtonType.None;
    public bool useCustomButton;
    public LanguageInfoButton? customButton;

    public bool None => type == AddButtonType.None;

    protected bool IsFirst => type == AddButtonType.First;

    protected bool IsLast => type == AddButtonType.Last;

    /// <summary>The GUI default of this kind of entry.</summary>
    protected abstract LanguageInfoButton DefaultButton(DefaultButtonSettings defaults);

    /// <summary>The kind's own default text, used before the menu settings are loaded.</summary>
    protected abstract string FallbackName { get; }

    /// <summary>The entry of the custom or default texts, through the layout when there is one; drag sorting never moves it.</summary>
    public ChoiceContent GetButton(ContentLayout? contentLayout)
    {
        LanguageInfoButton button = useCustomButton && customButton != null
            ? customButton
            : Halvex.MenuSettings?.defaultButtons is { } defaults ? DefaultButton(defaults) : new LanguageInfoButton(FallbackName);
        ChoiceContent content = contentLayout?.GetChoiceContent(button) ?? button.GetChoiceContent();
        content.noDragSort = true;
        return content;
    }

    /// <summary>Inserts (first) or appends (last) the entry and the action -1; none adds nothing.</summary>
    public void AddButton(ContentLayout? contentLayout, List<ChoiceContent> contentList, List<int> actionList) =>
        AddButton(contentLayout, contentList, actionList, -1);

    /// <summary>Inserts or appends the entry and the given action; without one the element type's empty value.</summary>
    public void AddButton<T>(ContentLayout? contentLayout, List<ChoiceContent> contentList, List<T> actionList, T action = default!)
    {
        if (IsFirst)
        {
            contentList.Insert(0, GetButton(contentLayout));
            actionList.Insert(0, action);
        }
        else if (IsLast)
        {
            contentList.Add(GetButton(contentLayout));
            actionList.Add(action);
        }
    }

    /// <summary>Reads the older layout of two flags: the entry is added when the first is set, first when the second is.</summary>
    public void DataUpgrade(DataObject data, string addKey, string firstKey)
    {
        bool add = false;
        data.Get(addKey, ref add);
        if (add)
        {
            bool first = false;
            data.Get(firstKey, ref first);
            type = first ? AddButtonType.First : AddButtonType.Last;
        }
    }
}
