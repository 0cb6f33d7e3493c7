using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>A yes/no question; "%" in its texts becomes the info it is shown with, and the answer goes to a callback once the box has closed.</summary>
public class QuestionChoice : BaseQuestionChoice
{
    public void Show(string info, QuestionClosed parent) => Show(info, parent, startOnNo: false);

    /// <summary>Shows the question; one whose yes throws something away may open with No selected.</summary>
    public void Show(string info, QuestionClosed parent, bool startOnNo)
    {
        string shownTitle = useTitle ? LanguageTexts.Text(title).Replace("%", info, StringComparison.Ordinal) : string.Empty;
        Open(LanguageTexts.Text(message).Replace("%", info, StringComparison.Ordinal), shownTitle, parent, startOnNo ? NoSelection : 0);
    }
}
