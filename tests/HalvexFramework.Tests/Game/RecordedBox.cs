using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Game;

/// <summary>
/// One box of <see cref="RecordingBoxes"/>: what it shows and what the player does in it. It is a box of a blank
/// template that records the handle's calls instead of opening.
/// </summary>
internal sealed class RecordedBox(RecordingBoxes boxes, int guiBoxID, string text, string title, ChoiceContent[] choices, int selection, IChoice? owner, bool inPause)
    : GUIBox(new GUIBoxSetting()), IChoiceBox
{
    public int GuiBoxID { get; } = guiBoxID;

    public string Text { get; private set; } = text;

    public string Title { get; private set; } = title;

    public ChoiceContent[] Choices { get; private set; } = choices;

    public int Selection { get; private set; } = selection;

    public IChoice? Owner { get; } = owner;

    public bool InPause { get; } = inPause;

    public bool Closing { get; private set; }

    public new int Focused { get; private set; }

    public List<GUIBoxAudioType> Sounds { get; } = [];

    public string[] ChoiceTexts => Choices.Select(c => c.Content.text).ToArray();

    public void Update(string text, string title, ChoiceContent[]? choices, int selection)
    {
        Text = text;
        Title = title;
        Choices = choices ?? [];
        Selection = selection;
    }

    public void Close()
    {
        if (!Closing)
        {
            Closing = true;
            boxes.Closed(this);
        }
    }

    public void Focus() => Focused++;

    public void Play(GUIBoxAudioType audio) => Sounds.Add(audio);

    /// <summary>Accepts an entry as the box does: an inactive one plays the fail sound and only moves the cursor.</summary>
    public void Accept(int index)
    {
        if (Choices.Length > 0 && !Choices[index].Active)
        {
            Sounds.Add(GUIBoxAudioType.Fail);
            Selection = index;
            Owner!.SelectionChanged(index, this);
            return;
        }
        Owner!.ChoiceSelected(index, this);
    }

    public void Move(int index)
    {
        Selection = index;
        Owner!.SelectionChanged(index, this);
    }

    public void Cancel() => Owner!.Canceled(this);

    public bool Tick() => Owner!.Tick(this);
}
