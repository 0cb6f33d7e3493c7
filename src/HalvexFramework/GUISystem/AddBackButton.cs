using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>Whether and where a back entry goes in a choice list or a battle menu, and its button.</summary>
public class AddBackButton : BaseAddButton
{
    public bool First => IsFirst;

    public bool Last => IsLast;

    protected override string FallbackName => "Back";

    protected override LanguageInfoButton DefaultButton(DefaultButtonSettings defaults) => defaults.backButton;

    /// <summary>Inserts (first) or appends (last) a back item to a battle menu list; none adds nothing.</summary>
    public void AddButton(ContentLayout? contentLayout, List<BMItem> list)
    {
        if (IsFirst)
        {
            list.Insert(0, new BackBMItem(GetButton(contentLayout)));
        }
        else if (IsLast)
        {
            list.Add(new BackBMItem(GetButton(contentLayout)));
        }
    }
}
