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
}
