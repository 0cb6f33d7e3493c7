using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>Whether and where a cancel entry goes in a choice list, and its button.</summary>
public class AddCancelButton : BaseAddButton
{
    public bool First => IsFirst;

    public bool Last => IsLast;

    protected override string FallbackName => "Cancel";

    protected override LanguageInfoButton DefaultButton(DefaultButtonSettings defaults) => defaults.cancelButton;

    /// <summary>Inserts (first) or appends (last) the cancel entry alone, for lists without actions.</summary>
    public void AddButton(ContentLayout? contentLayout, List<ChoiceContent> contentList)
    {
        if (IsFirst)
        {
            contentList.Insert(0, GetButton(contentLayout));
        }
        else if (IsLast)
        {
            contentList.Add(GetButton(contentLayout));
        }
    }
}
