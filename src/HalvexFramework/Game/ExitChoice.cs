using HalvexFramework.Attributes;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// The question that leaves a running game for the main menu. It holds one menu block from showing to closing;
/// staying shows the menu it came from again, or else ends the starter's event.
/// </summary>
public class ExitChoice : BaseChoice
{
    public int guiBoxID;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public YesNoChoiceButtons choiceSettings = new();

    private GUIBox? box;
    private int current = -1;
    private ChoiceContent[]? choice;
    private IChoiceSimple? backOption;
    private IEventStarter? starter;
    private Notify? notifyClosed;
    private Hold menuBlock;

    /// <summary>The open box; none while the question is closed.</summary>
    public GUIBox? Box => box;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        choiceSettings = YesNoChoiceButtons.FromOlder(data, choiceSettings);
    }

    /// <summary>Asks; staying shows <paramref name="backOption"/>, else ends the starter's event; <paramref name="notifyClosed"/> hears of every close.</summary>
    public void Show(IChoiceSimple? backOption, IEventStarter? starter, Notify? notifyClosed)
    {
        this.backOption = backOption;
        this.starter = starter;
        this.notifyClosed = notifyClosed;
        Show();
    }

    public void Show()
    {
        // A question asked again while open keeps its one block and box.
        if (GUIBox.IsActive(box))
        {
            return;
        }
        menuBlock.Release();
        menuBlock = Halvex.Control.Hold(HoldKinds.Menu);
        current = -1;
        choice = choiceSettings.GetButtons();
        string shownTitle = useTitle ? LanguageTexts.Text(title) : string.Empty;
        // Leaving loses what was not saved: the question opens on No, so a second Enter does not leave.
        box = DialogueBoxes.Open(guiBoxID, LanguageTexts.Text(message), shownTitle, choice, choice == null ? 0 : 1, this, true);
        Halvex.GUI.FocusBlocked = true;
    }

    public override bool ShowOKButton(GUIBox origin) => true;

    public override bool ShowCancelButton(GUIBox origin) => true;

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        // Without entries the box's OK is the yes.
        current = choice == null ? 0 : index;
        origin.InitOut();
    }

    public override void Canceled(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        origin.Audio.PlayCancel();
        current = -1;
        origin.InitOut();
    }

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        box = null;
        Halvex.GUI.FocusBlocked = false;
        IChoiceSimple? back = backOption;
        IEventStarter? told = starter;
        Notify? closed = notifyClosed;
        backOption = null;
        starter = null;
        notifyClosed = null;
        if (current == 0)
        {
            Halvex.Game.LoadMainMenuScene();
        }
        else if (back != null)
        {
            back.Show();
        }
        else if (ComponentHelper.IsAlive(told))
        {
            told!.EventEnded();
        }
        closed?.Invoke();
        menuBlock.Release();
    }
}
