using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The optional yes and no entries of a question; without them the box's OK and cancel buttons answer.</summary>
public class YesNoChoiceButtons : BaseData
{
    public bool useChoice;
    public LanguageContentButton? yesButton;
    public LanguageContentButton? noButton;

    /// <summary>Yes at index 0 and no at index 1; none when the entries are off.</summary>
    public ChoiceContent[]? GetButtons() =>
        useChoice
            ? [yesButton?.GetChoiceContent() ?? new ChoiceContent(), noButton?.GetChoiceContent() ?? new ChoiceContent()]
            : null;

    /// <summary>
    /// Older questions kept the buttons' keys at their own level, the texts as one sub-object per language: such data
    /// gives new buttons read from it; other data keeps the buttons read the normal way.
    /// </summary>
    public static YesNoChoiceButtons FromOlder(DataObject data, YesNoChoiceButtons current)
    {
        if (!data.Contains<bool>("useChoice"))
        {
            return current;
        }
        var buttons = new YesNoChoiceButtons();
        buttons.SetData(data);
        if (buttons.useChoice && data.GetFileArray("yesButton") is { } yes)
        {
            (buttons.yesButton = new LanguageContentButton()).DataUpgrade(yes);
            (buttons.noButton = new LanguageContentButton()).DataUpgrade(data.GetFileArray("noButton"));
        }
        return buttons;
    }
}
