using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>Whether and where a back entry goes in a choice list, and its button.</summary>
public class AddBackButton : BaseData
{
    public AddButtonType type = AddButtonType.None;
    public bool useCustomButton;
    public LanguageInfoButton? customButton;

    public bool None => type == AddButtonType.None;

    public bool First => type == AddButtonType.First;

    public bool Last => type == AddButtonType.Last;

    /// <summary>The custom button or the GUI's default back button, through the layout when there is one; never moved by drag sorting.</summary>
    public ChoiceContent GetButton(ContentLayout? layout)
    {
        LanguageInfoButton button = useCustomButton && customButton != null
            ? customButton
            : Halvex.MenuSettings?.defaultButtons.backButton ?? new LanguageInfoButton("Back");
        ChoiceContent content = (layout != null ? layout.GetChoiceContent(button) : button.GetChoiceContent()) ?? new ChoiceContent();
        content.noDragSort = true;
        return content;
    }

    /// <summary>Inserts (First) or appends (Last) a back entry to a battle menu list; None adds nothing.</summary>
    public void AddButton(ContentLayout? layout, List<BMItem> list)
    {
        if (type == AddButtonType.First)
        {
            list.Insert(0, new BackBMItem(GetButton(layout)));
        }
        else if (type == AddButtonType.Last)
        {
            list.Add(new BackBMItem(GetButton(layout)));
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
