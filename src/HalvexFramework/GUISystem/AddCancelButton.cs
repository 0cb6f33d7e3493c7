using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>Whether and where a cancel entry goes in a choice list.</summary>
public class AddCancelButton : BaseData
{
    public AddButtonType type = AddButtonType.None;
    public bool useCustomButton;
    public LanguageInfoButton? customButton;

    /// <summary>The custom button, or the GUI's default cancel entry.</summary>
    public ChoiceContent GetButton() =>
        useCustomButton && customButton != null
            ? customButton.GetChoiceContent()
            : DialogueBoxes.CancelButton();

    /// <summary>Inserts (First) or appends (Last) the cancel entry with the action -1; None adds nothing.</summary>
    public void AddButton(List<ChoiceContent> choices, List<int> actions)
    {
        if (type == AddButtonType.First)
        {
            choices.Insert(0, GetButton());
            actions.Insert(0, -1);
        }
        else if (type == AddButtonType.Last)
        {
            choices.Add(GetButton());
            actions.Add(-1);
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
