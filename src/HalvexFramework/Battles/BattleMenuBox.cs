using HalvexFramework.GUISystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's box for the shown level: made from the mode's template, filled with the level's
/// entries, title, portrait and header, and dropped or forgotten without telling the menu.
/// </summary>
internal sealed class BattleMenuBox(Combatants.Combatant owner, BattleMenu settings)
{
    private GUIBox? box;
    private DialogueContent? content;

    public GUIBox? Shown => box;

    public DialogueContent? Content => content;

    public bool Controlable => box != null && box.Controlable;

    // A choice is made and the box closes on it: nothing the player does meanwhile changes it.
    public bool Closing => box != null && !GUIBox.IsActive(box);

    /// <summary>A box of the mode's template; it shows nothing until it is filled.</summary>
    public GUIBox Create(BattleMenuMode mode) => Halvex.GUIBoxes?.Create(settings.GetGUIBoxID(mode)) ?? new GUIBox(new GUIBoxSetting());

    /// <summary>Fills the made box with the level's entries and makes it the shown one.</summary>
    public void Fill(GUIBox shown, IChoice choice, BattleMenuMode mode, string title, ChoiceContent[] contents, int selection)
    {
        IPortrait? portrait = settings.showPortrait ? owner.Setting.GetPortrait(settings.portraitTypeID) : null;
        content = new DialogueContent(string.Empty, title, contents, choice, selection, portrait)
        {
            Header = settings.GetHeaderContent(mode),
        };
        if (settings.showPortrait && settings.ownPortraitPosition)
        {
            content.SetPortraitPosition(settings.portraitPosition);
        }
        shown.inPause = settings.setTimeScale && settings.timeScale == 0;
        box = shown;
        shown.Content = content;
    }

    /// <summary>The box goes without telling the menu.</summary>
    public void Drop()
    {
        if (box != null)
        {
            if (box.Content != null)
            {
                box.Content.ControlInterface = null;
            }
            box.InitOut();
            box = null;
            content = null;
        }
    }

    public void Forget()
    {
        box = null;
        content = null;
    }
}
