using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>A yes/no question; "%" in its texts becomes the info it is shown with, and the answer goes to a callback once the box has closed.</summary>
public class QuestionChoice : BaseChoice
{
    public int guiBoxID;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public YesNoChoiceButtons choiceSettings = new();

    private IChoiceBox? box;
    private int current = -1;
    private Action<bool>? parent;

    /// <summary>Whether the question's box is open and not closing.</summary>
    public bool IsOpen => box != null;

    public void Show(string info, Action<bool> answered)
    {
        parent = answered;
        current = -1;
        string shownTitle = useTitle ? LanguageTexts.Text(title).Replace("%", info, StringComparison.Ordinal) : string.Empty;
        box = FrameworkRun.Current.ChoiceBoxes.Open(guiBoxID, LanguageTexts.Text(message).Replace("%", info, StringComparison.Ordinal), shownTitle,
            choiceSettings.GetButtons(), 0, this, false);
        if (box == null)
        {
            Answer();
        }
    }

    public override bool ShowOKButton(GUIBox box) => true;

    public override bool ShowCancelButton(GUIBox box) => true;

    public override void ChoiceSelected(int index, GUIBox box)
    {
        current = index;
        this.box = null;
        ((IChoiceBox)box).Close();
    }

    public override void Canceled(GUIBox box)
    {
        ((IChoiceBox)box).Play(GUIBoxAudioType.Cancel);
        current = -1;
        this.box = null;
        ((IChoiceBox)box).Close();
    }

    public override void Closed(GUIBox box)
    {
        this.box = null;
        Answer();
    }

    private void Answer()
    {
        Action<bool>? answered = parent;
        parent = null;
        answered?.Invoke(current == 0);
    }
}
