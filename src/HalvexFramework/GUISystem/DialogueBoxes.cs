using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>The boxes the game's own dialogs open: a dialogue box of a template, the save backgrounds and timed infos.</summary>
public static class DialogueBoxes
{
    /// <summary>Opens a box of the template showing the text, title and choices, owned by the dialog.</summary>
    public static GUIBox Open(int guiBoxID, string text, string title, ChoiceContent[]? choices, int selection, IChoice owner, bool inPause,
        IPortrait? speakerPortrait = null)
    {
        GUIBox box = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        box.inPause = inPause;
        box.Content = new DialogueContent(text, title, choices, owner, selection, speakerPortrait);
        box.InitIn();
        return box;
    }

    /// <summary>Opens the background boxes: the given ones, or the GUI's default save backgrounds for none.</summary>
    public static List<GUIBox> OpenBackgrounds(BackgroundImage[]? own)
    {
        BackgroundImage[] shown = own ?? Halvex.GUI.Settings.defaultSaveBG;
        List<GUIBox> boxes = new(shown.Length);
        foreach (BackgroundImage background in shown)
        {
            boxes.Add(background.Init());
        }
        return boxes;
    }

    /// <summary>Opens a box that shows a text for a time, takes no input and closes by itself.</summary>
    public static GUIBox ShowInfo(int guiBoxID, string text, float visibleTime)
    {
        GUIBox box = Halvex.GUI.CreateInfoBox(text, string.Empty, guiBoxID, visibleTime, null, null, Vector2.zero);
        box.InitIn();
        return box;
    }

    /// <summary>The GUI's default cancel entry.</summary>
    public static ChoiceContent CancelButton() => Halvex.GUI.Settings.defaultButtons.cancelButton.GetChoiceContent();
}
