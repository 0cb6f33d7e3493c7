using HalvexFramework;
using HalvexFramework.GUISystem;

namespace Game.Components;

/// <summary>The owner of the arena's outcome box: its one button, Ok, takes the way back, as Enter and Escape do.</summary>
public sealed class BattleOutcomeBox : BaseChoice
{
    private readonly Action goBack;
    private GUIBox? box;

    public BattleOutcomeBox(Action goBack)
    {
        this.goBack = goBack;
    }

    /// <summary>The open box, none before it opens and after it closed.</summary>
    public GUIBox? Box => box;

    /// <summary>Opens the box from the template of that name; without one nothing opens.</summary>
    public bool Open(string templateName, string title, string outcome, string gains)
    {
        GUIBoxesSettings? templates = Halvex.GUIBoxes;
        if (templates == null || Halvex.GUI == null)
        {
            return false;
        }
        for (int i = 0; i < templates.Count; i++)
        {
            if (templates.Get(i)?.name == templateName)
            {
                box = templates.Create(i);
                box.Content = new BattleOutcomeContent(this, title, outcome, gains);
                box.InitIn();
                return true;
            }
        }
        return false;
    }

    public override bool ShowOKButton(GUIBox box) => true;

    // Nothing is left to cancel once the battle is over: a second button only offered a way that led nowhere.
    public override bool ShowCancelButton(GUIBox box) => false;

    public override void ChoiceSelected(int index, GUIBox box)
    {
        box.Audio.Play(GUIBoxAudioType.Accept);
        goBack();
    }

    public override void Canceled(GUIBox box)
    {
        box.Audio.Play(GUIBoxAudioType.Cancel);
        goBack();
    }

    public override void Closed(GUIBox box)
    {
        this.box = null;
    }
}
