using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>
/// What the save and the load menu share: the slot list, the question before acting, the info after it, the
/// backgrounds and the delete key. Each opening holds one menu block and one count of open save menus, and
/// every way out gives back exactly what the menu holds.
/// </summary>
public abstract class SaveLoadChoice : BaseChoice, IChoiceSimple
{
    public int guiBoxID;
    public bool useDeleteKey;
    public bool oneBox;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    public AddCancelButton cancelButton = new();

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public CustomChoiceSkin fileCustomSkin = new();
    public CustomChoiceSkin emptyCustomSkin = new();

    public bool useQuestion = true;
    public int qGuiBoxID;
    public bool useQTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] qTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] qMessage = LanguageTexts.Of(string.Empty);

    public YesNoChoiceButtons choiceSettings = new();

    public bool useInfo = true;
    public int iGuiBoxID;
    public bool useITitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] iTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] iMessage = LanguageTexts.Of(string.Empty);

    public bool ownBG;
    public BackgroundImage[] background = [];

    private List<GUIBox>? bgBox;
    private GUIBox? box;
    private GUIBox? qBox;
    private GUIBox? iBox;
    private bool backFlag;
    private int[] action = [];
    private int file = -2;
    private bool onCancel;
    private IChoiceSimple? backOption;
    private IEventStarter? starter;
    private Hold menuBlock;
    private bool holdsCount;

    /// <summary>The slot last selected; the list opens on it again.</summary>
    public int File => file;

    /// <summary>Whether the menu holds a menu block or a count of open save menus.</summary>
    public bool IsOpen => menuBlock.IsHeld || holdsCount;

    protected GUIBox? ListBox => box;

    protected GUIBox? InfoBox => iBox;

    protected IChoiceSimple? BackOption
    {
        get => backOption;
        set => backOption = value;
    }

    protected IEventStarter? Starter
    {
        get => starter;
        set => starter = value;
    }

    protected bool BackFlag
    {
        get => backFlag;
        set => backFlag = value;
    }

    protected abstract bool IsLoadList { get; }

    protected virtual bool AllAutoSlots => false;

    /// <summary>Whether the menu's boxes work while the game is paused.</summary>
    protected abstract bool InPause { get; }

    /// <summary>Saves to or loads the selected slot; false when that failed.</summary>
    protected abstract bool Act(int slot);

    /// <summary>Shows the background and the list again, as after a dialog opened from the menu was left.</summary>
    public void Show()
    {
        ShowBackground();
        ShowList();
    }

    /// <summary>Reads older layouts over the normal fields: the two-flag cancel entry and the question's own yes and no arrays.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addCancel"))
        {
            cancelButton.DataUpgrade(data, "addCancel", "cancelFirst");
        }
        choiceSettings = YesNoChoiceButtons.FromOlder(data, choiceSettings);
    }

    public override bool ShowOKButton(GUIBox box) => box == qBox || box == iBox;

    public override bool ShowCancelButton(GUIBox box) => box == qBox;

    /// <summary>The list box runs the delete key when the menu uses it and the cursor is on a slot.</summary>
    public override bool Tick(GUIBox box) =>
        box == this.box && useDeleteKey && !onCancel && Halvex.SaveGameMenu is { } settings && settings.deleteFile.UseKey(box, file, ShowList);

    public override void ChoiceSelected(int index, GUIBox box)
    {
        if (box == this.box)
        {
            if (index < 0 || index >= action.Length)
            {
                return;
            }
            if (action[index] == -1)
            {
                backFlag = true;
                CloseList();
                CloseBackgrounds();
                return;
            }
            file = action[index];
            if (oneBox)
            {
                CloseList();
            }
            else
            {
                ShowQuestion();
            }
        }
        else if (box == qBox)
        {
            if (index != 0)
            {
                backFlag = true;
            }
            box.InitOut();
        }
        else if (box == iBox)
        {
            box.InitOut();
        }
    }

    /// <summary>Follows the cursor over slot entries; the cancel entry names no slot.</summary>
    public override void SelectionChanged(int index, GUIBox box)
    {
        if (box == this.box && index >= 0 && index < action.Length)
        {
            onCancel = action[index] == -1;
            if (!onCancel)
            {
                file = action[index];
            }
        }
    }

    public override void Canceled(GUIBox box)
    {
        if (box == this.box)
        {
            box.Audio.Play(GUIBoxAudioType.Cancel);
            backFlag = true;
            CloseList();
            CloseBackgrounds();
        }
        else if (box == qBox)
        {
            box.Audio.Play(GUIBoxAudioType.Cancel);
            backFlag = true;
            box.InitOut();
        }
    }

    public override void Closed(GUIBox box)
    {
        if (box == this.box)
        {
            this.box = null;
            ListClosed();
        }
        else if (box == qBox)
        {
            qBox = null;
            Halvex.GUI.FocusBlocked = false;
            QuestionClosed();
        }
        else if (box == iBox)
        {
            iBox = null;
            Halvex.GUI.FocusBlocked = false;
            InfoClosed();
        }
        AfterClosed();
    }

    /// <summary>The list was left or closed for the question.</summary>
    protected abstract void ListClosed();

    /// <summary>The info after a save or before a load was confirmed.</summary>
    protected abstract void InfoClosed();

    /// <summary>Runs after every close, once the menu has taken note of it.</summary>
    protected virtual void AfterClosed()
    {
    }

    /// <summary>Opens with a menu block and a background: one of each, however often it is called while open.</summary>
    protected void Open(IChoiceSimple? back, IEventStarter? eventStarter)
    {
        backOption = back;
        starter = eventStarter;
        backFlag = false;
        if (!menuBlock.IsHeld)
        {
            menuBlock = Halvex.Control.Hold(HoldKinds.Menu);
        }
        Show();
    }

    /// <summary>
    /// Closes whatever the menu still shows of a game that is being replaced (a save's notice outlives a save made
    /// outside the menu) and gives back what it holds; nothing is shown or ended afterwards, and the closed boxes,
    /// no longer the menu's, take no key.
    /// </summary>
    public void Drop()
    {
        GUIBox? list = box, question = qBox, info = iBox;
        box = qBox = iBox = null;
        if (question != null || info != null)
        {
            Halvex.GUI.FocusBlocked = false;
        }
        list?.InitOut();
        question?.InitOut();
        info?.InitOut();
        backFlag = false;
        backOption = null;
        starter = null;
        Leave();
    }

    /// <summary>Gives back the count, the block and the backgrounds the menu holds.</summary>
    protected void Leave()
    {
        if (holdsCount)
        {
            holdsCount = false;
            Halvex.Menu?.CloseGeneralSaveBG();
        }
        menuBlock.Release();
        CloseBackgrounds();
    }

    /// <summary>Shows the option, or else ends the starter's event while its object lives.</summary>
    protected void ShowOption(IChoiceSimple? option)
    {
        if (option != null)
        {
            option.Show();
        }
        else if (starter != null && (starter.GameObject is not { } owner || !EngineObject.IsMissing(owner)))
        {
            starter.EventEnded();
        }
    }

    protected void CloseList() => box?.InitOut();

    protected void CloseBackgrounds() => CloseBoxes(ref bgBox);

    /// <summary>Opens the info box with its texts.</summary>
    protected void ShowInfo()
    {
        iBox = DialogueBoxes.Open(iGuiBoxID, Replace(iMessage), useITitle ? Replace(iTitle) : string.Empty, null, 0, this, InPause);
        Halvex.GUI.FocusBlocked = true;
    }

    protected void ShowQuestion()
    {
        if (!useQuestion)
        {
            ActOrReturn();
            return;
        }
        qBox = DialogueBoxes.Open(qGuiBoxID, Replace(qMessage), useQTitle ? Replace(qTitle) : string.Empty,
            choiceSettings.GetButtons(), 0, this, InPause);
        Halvex.GUI.FocusBlocked = true;
    }

    /// <summary>Builds the slot entries and opens the list, or refreshes the open one.</summary>
    protected void ShowList()
    {
        List<ChoiceContent> choices = [];
        List<int> slots = [];
        Halvex.SaveGame?.GetFileList(IsLoadList, AllAutoSlots, choices, slots, cancelButton, fileCustomSkin, emptyCustomSkin);
        action = [.. slots];
        int selection = Math.Max(0, slots.IndexOf(file));
        // A load list starts on a saved game, not on an empty slot that cannot be loaded.
        if (IsLoadList && selection < choices.Count && !choices[selection].Active && choices.FindIndex(c => c.Active) is >= 0 and int saved)
        {
            selection = saved;
        }
        // The cursor starts on this entry, so the delete key and the texts must name its slot.
        onCancel = selection < action.Length && action[selection] == -1;
        if (selection < action.Length && !onCancel)
        {
            file = action[selection];
        }
        string shownTitle = useTitle ? LanguageTexts.Text(title) : string.Empty;
        if (box != null)
        {
            box.Content?.Update(LanguageTexts.Text(message), shownTitle, [.. choices], selection);
            SelectionChanged(selection, box);
            return;
        }
        box = DialogueBoxes.Open(guiBoxID, LanguageTexts.Text(message), shownTitle, [.. choices], selection, this, InPause);
    }

    private void ShowBackground()
    {
        if (!holdsCount)
        {
            holdsCount = true;
            Halvex.Menu?.ShowGeneralSaveBG();
        }
        if (bgBox == null)
        {
            bgBox = DialogueBoxes.OpenBackgrounds(ownBG && background.Length > 0 ? background : null);
        }
    }

    private void QuestionClosed()
    {
        if (backFlag)
        {
            backFlag = false;
            if (oneBox)
            {
                ShowList();
            }
            else
            {
                box?.SetFocus();
            }
            return;
        }
        ActOrReturn();
    }

    // A save or load that fails leaves the player in the menu, on the list.
    private void ActOrReturn()
    {
        if (!Act(file) && box == null)
        {
            ShowList();
        }
    }

    private string Replace(string[] texts) =>
        LanguageTexts.Text(texts).Replace("%", Halvex.SaveGame?.GetFileNumberText(file) ?? string.Empty, StringComparison.Ordinal);
}
