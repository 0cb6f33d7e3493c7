namespace HalvexFramework.GUISystem;

/// <summary>
/// Where the game's dialogs find the box system. Until one is set nothing can be shown: a dialog that
/// cannot open its box goes on as if the box had been left at once.
/// </summary>
public static class ChoiceBoxes
{
    public static IChoiceBoxes? Current { get; set; }

    public static IChoiceBox? Open(int guiBoxID, string text, string title, ChoiceContent[]? choices, int selection, IChoice owner, bool inPause) =>
        Current?.Open(guiBoxID, text, title, choices, selection, owner, inPause);

    public static void BlockFocus(bool blocked)
    {
        if (Current != null)
        {
            Current.FocusBlocked = blocked;
        }
    }

    internal static void Reset()
    {
        Current = null;
    }
}
