namespace HalvexFramework.GUISystem;

/// <summary>The box system as the game's dialogs use it: boxes with choices, backgrounds, timed infos and focus.</summary>
public interface IChoiceBoxes
{
    /// <summary>Whether focus changes between boxes are blocked.</summary>
    bool FocusBlocked { get; set; }

    /// <summary>Opens a box of the GUI box entry; none when it cannot be opened.</summary>
    IChoiceBox? Open(int guiBoxID, string text, string title, ChoiceContent[]? choices, int selection, IChoice owner, bool inPause);

    /// <summary>Opens background boxes: the given ones, or the GUI's default save backgrounds for none.</summary>
    IReadOnlyList<IChoiceBox> OpenBackgrounds(BackgroundImage[]? own);

    /// <summary>Opens a box that shows a text for a time and closes by itself.</summary>
    void ShowInfo(int guiBoxID, string text, float visibleTime);

    /// <summary>The GUI's default cancel entry.</summary>
    ChoiceContent CancelButton();
}
