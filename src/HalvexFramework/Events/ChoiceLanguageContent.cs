using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Events;

/// <summary>The button of one choice option in one language: its text and icon, an optional info text and title.</summary>
public class ChoiceLanguageContent : BaseData
{
    public string name = string.Empty;

    public Texture? icon;

    public bool addInfo;

    public string infoText = string.Empty;

    public bool addTitle;

    public string titleText = string.Empty;

    public Texture? titleIcon;

    public ChoiceLanguageContent()
    {
    }

    public ChoiceLanguageContent(string name)
    {
        this.name = name;
    }

    /// <summary>An active entry with the event's actor codes replaced in its texts.</summary>
    public ChoiceContent GetChoiceContent(BaseEvent baseEvent) =>
        new(new GUIContent(TextHelper.ReplaceActorSpecials(name, baseEvent), icon), true,
            addInfo ? TextHelper.ReplaceActorSpecials(infoText, baseEvent) : string.Empty,
            addTitle ? new GUIContent(TextHelper.ReplaceActorSpecials(titleText, baseEvent), titleIcon) : null);
}
