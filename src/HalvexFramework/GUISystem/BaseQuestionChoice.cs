using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A yes/no question in a box that runs in pause and blocks focus changes while it is open. Every box keeps its own
/// answer and callback, so a second question shown before the first has closed never answers the first caller.
/// </summary>
public abstract class BaseQuestionChoice : BaseChoice
{
    public int guiBoxID;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public YesNoChoiceButtons choiceSettings = new();

    private readonly List<Asked> asked = [];
    private GUIBox? box;
    private string tmpTitle = string.Empty;
    private string tmpText = string.Empty;

    /// <summary>Whether the newest question's box is open and not closing.</summary>
    public bool IsOpen => GUIBox.IsActive(box);

    /// <summary>The texts the newest question shows.</summary>
    public string ShownTitle => tmpTitle;

    public string ShownText => tmpText;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        choiceSettings = YesNoChoiceButtons.FromOlder(data, choiceSettings);
    }

    /// <summary>The answer buttons' index of No; Yes is 0.</summary>
    public const int NoSelection = 1;

    protected void Open(string text, string name, QuestionClosed parent, int startSelection = 0)
    {
        tmpTitle = name;
        tmpText = text;
        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        opened.inPause = true;
        ChoiceContent[]? buttons = choiceSettings.GetButtons();
        opened.Content = new DialogueContent(text, name, buttons, this, startSelection);
        box = opened;
        asked.Add(new Asked(opened, parent, buttons != null));
        opened.InitIn();
        Halvex.GUI.FocusBlocked = true;
    }

    /// <summary>Closes the newest question's box as a refusal, when it is still open.</summary>
    protected void CloseNewest()
    {
        if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
    }

    public override bool ShowOKButton(GUIBox box) => true;

    public override bool ShowCancelButton(GUIBox box) => true;

    public override void ChoiceSelected(int index, GUIBox box)
    {
        if (Find(box) is { } question)
        {
            // Without answer buttons the box's own OK is the yes, whatever selection an empty list reports.
            question.Current = question.HasButtons ? index : 0;
            box.InitOut();
        }
    }

    public override void Canceled(GUIBox box)
    {
        if (Find(box) is { } question)
        {
            box.Audio.PlayCancel();
            question.Current = -1;
            box.InitOut();
        }
    }

    public override void Closed(GUIBox box)
    {
        if (Find(box) is not { } question)
        {
            return;
        }
        asked.Remove(question);
        if (this.box == box)
        {
            this.box = null;
        }
        // The handler lifts the block when the focused box leaves; a question still open keeps it.
        Halvex.GUI.FocusBlocked = asked.Count > 0;
        question.Parent(question.Current == 0);
    }

    private Asked? Find(GUIBox box)
    {
        foreach (Asked question in asked)
        {
            if (question.Box == box)
            {
                return question;
            }
        }
        return null;
    }

    private sealed class Asked(GUIBox box, QuestionClosed parent, bool hasButtons)
    {
        public bool HasButtons { get; } = hasButtons;

        public GUIBox Box { get; } = box;

        public QuestionClosed Parent { get; } = parent;

        public int Current { get; set; } = -1;
    }
}
