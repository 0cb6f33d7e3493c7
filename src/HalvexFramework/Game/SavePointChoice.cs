/*
 * Runs a menu as a single dialogue box whose buttons are rebuilt on every opening. Show fills the
 * box and an index-to-action table; ChoiceSelected or Canceled then only records the chosen action
 * and starts the box's exit. The action itself runs once Closed arrives for that same box, which
 * hands over to the save or load menu or ends the starter's event. Both menus receive this object,
 * so the starter and the settings must outlast a single box.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>The save-point menu: save, load or cancel; it comes back after the save or load menu is left.</summary>
public class SavePointChoice : BaseChoice, IChoiceSimple
{
    public const int SAVE = 0;
    public const int LOAD = 1;
    public const int CANCEL = 2;

    public int guiBoxID;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public bool showSave = true;

    /// <summary>After a save, do not come back to this menu.</summary>
    public bool closeAfterSave;
    public LanguageContentButton saveButton = new("Save");
    public bool showLoad = true;
    public LanguageContentButton loadButton = new("Load");
    public AddCancelButton cancelButton = new();
    public bool ownBG;
    public BackgroundImage[] background = [];

    private List<GUIBox>? bgBox;
    private GUIBox? box;
    private int current = -1;
    /// <summary>
    /// Runs parallel to the buttons on display: entry i is the action of button i. Hidden buttons
    /// shift the indexes, so a button index must not be compared with SAVE, LOAD or CANCEL
    /// directly.
    /// </summary>
    private int[] choiceActions = [];
    private IEventStarter? starter;
    /// <summary>
    /// True from the first Show until BoxClosed, so that each request for the general save
    /// background is paired with one release even if Show runs again in between.
    /// </summary>
    private bool holdsCount;

    public bool IsOpen => holdsCount;

    public void Show(IEventStarter? eventStarter)
    {
        starter = eventStarter;
        Show();
    }

    public void Show()
    {
        if (!holdsCount)
        {
            holdsCount = true;
            Halvex.Menu?.ShowGeneralSaveBG();
        }
        // Backgrounds still held from an earlier Show are kept rather than opened twice. Null is
        // passed when ownBG is off or the array is empty.
        bgBox ??= DialogueBoxes.OpenBackgrounds(ownBG && background.Length > 0 ? background : null);
        List<ChoiceContent> choices = [];
        List<int> actions = [];
        if (showSave)
        {
            choices.Add(saveButton.GetChoiceContent());
            actions.Add(SAVE);
        }
        if (showLoad)
        {
            ChoiceContent load = loadButton.GetChoiceContent();
            // Without a save the button stays in the list but inactive, so the positions of the
            // later buttons do not change.
            load.Active = Halvex.SaveGame?.FileExists() ?? false;
            choices.Add(load);
            actions.Add(LOAD);
        }
        cancelButton.AddButton(null, choices, actions);
        // A cancel entry of -1 is mapped to CANCEL here: actions of [-1, 0, 1] become [2, 0, 1],
        // so button 0 cancels.
        choiceActions = [.. actions.Select(static a => a == -1 ? CANCEL : a)];
        current = -1;
        box = DialogueBoxes.Open(guiBoxID, LanguageTexts.Text(message), useTitle ? LanguageTexts.Text(title) : string.Empty,
            [.. choices], 0, this, false);
        Halvex.GUI.FocusBlocked = true;
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFileArray("saveButton") is { } save)
        {
            saveButton.DataUpgrade(save);
            loadButton.DataUpgrade(data.GetFileArray("loadButton"));
        }
        if (data.Contains<bool>("showCancel"))
        {
            cancelButton.DataUpgrade(data, "showCancel", "cancelFirst");
            bool own = false;
            data.Get("ownCancelButton", ref own);
            if (own)
            {
                cancelButton.useCustomButton = true;
                cancelButton.customButton = new LanguageInfoButton();
                DataObject?[]? custom = data.GetFileArray("cancelButton");
                // Stops at the shorter of the two arrays; a null entry leaves that button's
                // default content.
                for (int i = 0; custom != null && i < custom.Length && i < cancelButton.customButton.button.Length; i++)
                {
                    if (custom[i] is { } entry)
                    {
                        cancelButton.customButton.button[i].SetData(entry);
                    }
                }
            }
        }
    }

    public override bool ShowOKButton(GUIBox box) => false;

    public override bool ShowCancelButton(GUIBox box) => false;

    public override void ChoiceSelected(int index, GUIBox box)
    {
        // Ignores calls from a box that is no longer the current one, and indexes outside the
        // table.
        if (box != this.box || index < 0 || index >= choiceActions.Length)
        {
            return;
        }
        current = choiceActions[index];
        box.InitOut();
        CloseBackgrounds();
    }

    public override void Canceled(GUIBox box)
    {
        if (box != this.box)
        {
            return;
        }
        box.Audio.Play(GUIBoxAudioType.Cancel);
        current = CANCEL;
        box.InitOut();
        CloseBackgrounds();
    }

    public override void Closed(GUIBox box)
    {
        if (box != this.box)
        {
            return;
        }
        // Cleared before BoxClosed, because the menu opened there may call Show again and set a
        // new box.
        this.box = null;
        // The box blocked focus changes when it opened; nothing else gives that back.
        Halvex.GUI.FocusBlocked = false;
        BoxClosed();
    }

    private void BoxClosed()
    {
        SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        if (current == SAVE && settings != null)
        {
            // With closeAfterSave, null takes this menu's place in the second argument.
            settings.saveMenu.Show(this, closeAfterSave ? null : this, false, starter);
        }
        else if (current == LOAD && settings != null)
        {
            settings.loadMenu.Show(this, starter);
        }
        else if (starter != null && (starter.GameObject is not { } owner || !Engine.Objects.EngineObject.IsMissing(owner)))
        {
            // Reached on cancel, on a box closed without a choice, and on save or load when no
            // menu settings exist. A starter with a null GameObject is still notified; one whose
            // object is missing is skipped.
            starter.EventEnded();
        }
        // Covers a box that closed without passing through ChoiceSelected or Canceled.
        CloseBackgrounds();
        if (holdsCount)
        {
            holdsCount = false;
            Halvex.Menu?.CloseGeneralSaveBG();
        }
    }

    private void CloseBackgrounds() => CloseBoxes(ref bgBox);
}
