/*
 * Keeps at most one current description box: Show creates it for the first text and then only
 * swaps its content, until Close sends it out.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Battles;

/// <summary>The battle command menu's description box: the selected entry's description beside the menu's box.</summary>
internal sealed class BattleMenuDescription(BattleMenu settings)
{
    private GUIBox? box;

    public void Show(string description)
    {
        if (box != null && description.Length == 0 && !settings.descAlways)
        {
            Close();
            return;
        }
        // With useDesc off, a box already open keeps its old text.
        if (!settings.useDesc || (description.Length == 0 && !settings.descAlways))
        {
            return;
        }
        if (box == null)
        {
            box = Halvex.GUIBoxes?.Create(settings.descBoxID) ?? new GUIBox(new GUIBoxSetting());
            box.controlable = false;
            // Only a set time scale of exactly 0 counts; 0.5 leaves this false.
            box.inPause = settings.setTimeScale && settings.timeScale == 0;
            box.Content = new DialogueContent(description, settings.GetDescriptionTitle(), null, null);
            box.InitIn();
        }
        else
        {
            box.Content = new DialogueContent(description, settings.GetDescriptionTitle(), null, null);
        }
    }

    public void Close()
    {
        if (box != null)
        {
            box.InitOut();
            // Forgotten at once, so a second Close does nothing and the next Show builds a new
            // box.
            box = null;
        }
    }
}
