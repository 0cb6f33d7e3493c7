namespace HalvexFramework.GUISystem;

/// <summary>No box system: nothing can be shown, so a dialog that cannot open its box goes on as if it had been left at once. The run's default until a subsystem installs its own.</summary>
internal sealed class NoChoiceBoxes : IChoiceBoxes
{
    internal static readonly NoChoiceBoxes Instance = new();

    public bool FocusBlocked
    {
        get => false;
        set
        {
        }
    }

    public IChoiceBox? Open(int guiBoxID, string text, string title, ChoiceContent[]? choices, int selection, IChoice owner, bool inPause) => null;

    public IReadOnlyList<IChoiceBox> OpenBackgrounds(BackgroundImage[]? own) => [];

    public void ShowInfo(int guiBoxID, string text, float visibleTime)
    {
    }

    public ChoiceContent CancelButton() => new();
}
