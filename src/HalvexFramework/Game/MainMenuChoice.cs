/*
 * Runs the main menu as a small state machine around the field current. Show opens the box for the
 * level in current; ChoiceSelected stores the next level or the chosen action there and starts
 * closing the box; Closed then acts on it, by opening the next level or by starting, loading or
 * quitting the game. Because the action waits for the box to close, current has to stay untouched
 * between those two calls. Callbacks from a box other than the one in box are ignored. The options
 * level works on value inputs instead of choices, which are either written when its box closes or
 * put back on a cancel.
 */
using Engine.Runtime;
using Engine.Storage;
using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Game;

/// <summary>
/// The main menu: New Game (through an auto-save slot and a difficulty when asked), Continue, Load Game, Language,
/// Options, About, Open URL, custom entries and Exit, one level at a time on <see cref="Current"/>.
/// </summary>
public class MainMenuChoice : BaseRetainedData, IChoice, IChoiceSimple, IValueInputChoice
{
    /// <summary>
    /// These numbers serve both as levels and as actions in current, while -1 stands for the main
    /// level.
    /// </summary>
    public const int CONTINUE = 0;
    public const int NEW_GAME = 1;
    public const int AUTO_SAVE_SLOT = 2;
    public const int AUTO_SAVE_SLOT_QUESTION = 3;
    public const int DIFFICULTY = 4;
    public const int LOAD = 5;
    public const int LANGUAGE = 6;
    public const int OPTIONS = 7;
    public const int ABOUT = 8;
    public const int URL = 9;
    public const int EXIT = 10;
    /// <summary>
    /// Custom entry i has the action 11 + i, so this has to stay the highest constant: a new one
    /// numbered 12 would collide with the second custom entry.
    /// </summary>
    public const int CUSTOM = 11;

    public int guiBoxID;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    /// <summary>
    /// Lays out the main, difficulty and language entries; the auto-save slots come ready made from
    /// the save-game handler.
    /// </summary>
    public ContentLayout contentLayout = new();

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    /// <summary>
    /// Used for every level opened with choices or plain text, not just the main one; the options
    /// box does not get it.
    /// </summary>
    public bool usePortrait;
    public ImagePortrait? portrait;

    public bool showContinue;
    /// <summary>
    /// With no save to continue, true leaves the entry out and false shows it inactive. hideLoad
    /// does the same for Load Game.
    /// </summary>
    public bool hideContinue;
    public LanguageInfoButton continueButton = new("Continue");
    public bool useContinuePortrait;
    public ImagePortrait? continuePortrait;

    public LanguageInfoButton newButton = new("New Game");
    public bool useNewGamePortrait;
    public ImagePortrait? newGamePortrait;

    public bool autoSaveSelection;
    public int autoSaveGuiBoxID;
    public bool useAutoSaveTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] autoSaveTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] autoSaveMessage = LanguageTexts.Of(string.Empty);

    /// <summary>
    /// Asks only when the chosen slot already holds a save. With this on but no question set, the
    /// answer counts as yes.
    /// </summary>
    public bool showOverrideQuestion;
    public QuestionChoice? autoSaveOverrideQuestion;
    /// <summary>
    /// Switches the backgrounds of the slot selection as a whole; without it neither ShowBackground
    /// nor CloseBackground does anything.
    /// </summary>
    public bool autoSlotBG;
    /// <summary>
    /// Keeps those backgrounds open while the override question is asked; they close once it is
    /// accepted.
    /// </summary>
    public bool autoSlotQuestionBG;
    public bool ownBGAutoSlot;
    public BackgroundImage[] backgroundAutoSlot = [];

    public bool difficultySelection;
    public int difficultyGuiBoxID;
    public bool useDifTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] difTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] difficultyMessage = LanguageTexts.Of(string.Empty);

    public bool showLoad = true;
    public bool hideLoad;
    public bool selectLoad = true;
    public LanguageInfoButton loadButton = new("Load Game");
    public bool useLoadPortrait;
    public ImagePortrait? loadPortrait;

    public bool showLanguage;
    public LanguageInfoButton languageButton = new("Language");
    public bool useLanguagePortrait;
    public ImagePortrait? languagePortrait;
    public int languageGuiBoxID;
    public bool useLangTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] langTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] languageMessage = LanguageTexts.Of(string.Empty);

    public bool showOptions;
    public LanguageInfoButton optionsButton = new("Options");
    public bool useOptionsPortrait;
    public ImagePortrait? optionsPortrait;
    public int optionsGuiBoxID;
    public bool useOptionsTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] optionsTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] optionsMessage = LanguageTexts.Of(string.Empty);

    /// <summary>
    /// The position ties an option to its input in valueInputs. Empty places are allowed and passed
    /// over.
    /// </summary>
    public GameOption[] gameOptions = [];

    public bool showAbout;
    public LanguageInfoButton aboutButton = new("About");
    public bool useAboutPortrait;
    public ImagePortrait? aboutPortrait;
    public int aboutGuiBoxID;
    public bool useAboutTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] aboutTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] aboutMessage = LanguageTexts.Of(string.Empty);

    public bool showURL;
    public LanguageInfoButton urlButton = new("Open URL");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] url = LanguageTexts.Of(string.Empty);

    public bool useURLPortrait;
    public ImagePortrait? urlPortrait;

    public CustomChoiceCall[] customChoice = [];

    public bool showExit = true;
    public LanguageInfoButton exitButton = new("Exit");
    public bool useExitPortrait;
    public ImagePortrait? exitPortrait;

    /// <summary>
    /// Has to keep the same order as the buttons array in SetData, since the two are matched by
    /// position.
    /// </summary>
    private static readonly string[] OlderButtons =
        ["continueButton", "newButton", "loadButton", "languageButton", "optionsButton", "aboutButton", "urlButton", "exitButton"];

    private List<GUIBox>? bgBox;
    private GUIBox? box;
    /// <summary>
    /// Filled as a side effect of reading Message, so Message has to be read before this is used.
    /// </summary>
    private string tmpName = string.Empty;
    /// <summary>
    /// A position among the entries shown, not an action number; -1 until something was chosen.
    /// </summary>
    private int lastSelection = -1;
    private int current = -1;
    private ChoiceContent[]? choices;
    /// <summary>
    /// Runs parallel to choices on the main level: hidden entries shift the positions, and this
    /// turns a position back into its action. Empty on the other levels.
    /// </summary>
    private int[] choiceActions = [];
    /// <summary>
    /// Not null exactly while option values are still to be written or put back; both paths set it
    /// to null, so just one of them takes effect.
    /// </summary>
    private List<BaseValueInput?>? valueInputs;
    /// <summary>
    /// Holds the slot while the override question is open; the game's own slot changes only when
    /// the answer is yes.
    /// </summary>
    private int autoSaveSlot;
    private bool showingBG;
    /// <summary>
    /// Remembers that the general save background was opened from here, so that it is closed once
    /// and only by the one who opened it.
    /// </summary>
    private bool holdsSaveBG;
    private readonly KeysHeldSinceOpen keysHeld = new();

    /// <summary>The level shown (-1 the main level) or the action chosen until its box has closed.</summary>
    public int Current => current;

    /// <summary>The main-level entry chosen last; preselected when the main level opens again.</summary>
    public int LastSelection => lastSelection;

    /// <summary>The open box; none while the menu is closed.</summary>
    public GUIBox? Box => box;

    /// <summary>The action behind each main-level entry shown last.</summary>
    public IReadOnlyList<int> ChoiceActions => choiceActions;

    public bool ShowingBackground => showingBG;

    /// <summary>The inputs of the open options box, one per game option; none outside it.</summary>
    public IReadOnlyList<BaseValueInput?>? ValueInputs => valueInputs;

    /// <summary>The message of the shown level in the current language; keeps the level's title for the box.</summary>
    public string Message
    {
        get
        {
            (bool use, string[] levelTitle, string[] levelMessage) = current switch
            {
                AUTO_SAVE_SLOT => (useAutoSaveTitle, autoSaveTitle, autoSaveMessage),
                DIFFICULTY => (useDifTitle, difTitle, difficultyMessage),
                LANGUAGE => (useLangTitle, langTitle, languageMessage),
                OPTIONS => (useOptionsTitle, optionsTitle, optionsMessage),
                ABOUT => (useAboutTitle, aboutTitle, aboutMessage),
                _ => (useTitle, title, message),
            };
            // A level without a title clears the name, or the box would show the title of the
            // level before it.
            tmpName = use ? LanguageTexts.Text(levelTitle) : string.Empty;
            return LanguageTexts.Text(levelMessage);
        }
    }

    /// <summary>Reads the fields; older data kept each button as one sub-record per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // A list under the first button's key marks the older form, and its absence means that
        // none of the buttons needs upgrading.
        if (data.GetFileArray("continueButton") is null)
        {
            return;
        }
        LanguageInfoButton[] buttons = [continueButton, newButton, loadButton, languageButton, optionsButton, aboutButton, urlButton, exitButton];
        for (int i = 0; i < OlderButtons.Length; i++)
        {
            buttons[i].DataUpgrade(data.GetFileArray(OlderButtons[i]));
        }
    }

    /// <summary>Opens the box of the level in <see cref="Current"/>; anything but a sub-level shows the main level.</summary>
    public virtual void Show()
    {
        // Each opening starts the wait for released keys again, including a change of level within
        // the menu.
        keysHeld.Opened();
        if (GUIBox.IsActive(box))
        {
            box!.SetOutDone();
        }
        // From here on a late callback of the old box no longer matches and is ignored.
        box = null;
        if (current == OPTIONS)
        {
            ShowOptions();
            return;
        }
        int boxID;
        int selection;
        switch (current)
        {
            case AUTO_SAVE_SLOT:
                // Has no effect when the backgrounds are already open, as after a refused override
                // question that kept them.
                ShowBackground();
                boxID = autoSaveGuiBoxID;
                selection = Halvex.Game.AutoSaveSlot;
                break;
            case DIFFICULTY:
                boxID = difficultyGuiBoxID;
                selection = Halvex.Game.Difficulty;
                break;
            case LANGUAGE:
                boxID = languageGuiBoxID;
                selection = Halvex.Game.Language;
                break;
            case ABOUT:
                boxID = aboutGuiBoxID;
                selection = lastSelection;
                break;
            default:
                // Brings leftover action numbers back to the main level: Continue leaves 0 in
                // current, and CreateChoices would build no entries for that.
                current = -1;
                boxID = guiBoxID;
                selection = lastSelection;
                // First opening: with saves present the second entry is preselected.
                if (selection == -1 && showLoad && selectLoad && (Halvex.SaveGame?.FileExists() ?? false))
                {
                    selection = 1;
                }
                break;
        }
        // Needs current as settled by the switch above, and fills choices for the call below.
        CreateChoices();
        string text = Message;
        box = DialogueBoxes.Open(boxID, text, tmpName, choices, selection, this, false, usePortrait ? portrait : null);
        Halvex.GUI.FocusBlocked = true;
    }

    // One input per game option, read from the global variables; what each shows now is what a cancel puts back.
    private void ShowOptions()
    {
        // A missing option adds a null input, which keeps inputs and options at the same
        // positions.
        valueInputs = new List<BaseValueInput?>(gameOptions.Length);
        for (int i = 0; i < gameOptions.Length; i++)
        {
            valueInputs.Add(gameOptions[i]?.GetValueInput(Halvex.Game.Variables));
        }
        string text = Message;
        GUIBox opened = Halvex.GUIBoxes?.Create(optionsGuiBoxID) ?? new GUIBox(new GUIBoxSetting());
        opened.Content = new ValueInputContent(text, tmpName, valueInputs, this, null);
        box = opened;
        opened.InitIn();
        Halvex.GUI.FocusBlocked = true;
    }

    /// <summary>The entries of the level in <see cref="Current"/>, and on the main level the action of each.</summary>
    public void CreateChoices()
    {
        // Cleared first so that a sub-level cannot be read with the main level's actions.
        choiceActions = [];
        switch (current)
        {
            case AUTO_SAVE_SLOT:
                // The last entry of the slot, difficulty and language lists counts as cancel. The
                // fallback keeps that rule: its single button is both entry 0 and the last, so
                // choosing it leads back to the main level.
                choices = Halvex.SaveGame?.GetAutoSaveSlotChoice() ?? [DialogueBoxes.CancelButton()];
                return;
            case DIFFICULTY:
                choices = Halvex.Difficulties?.GetDifficultyChoice(contentLayout) ?? [DialogueBoxes.CancelButton()];
                return;
            case LANGUAGE:
                choices = Halvex.Languages?.GetLanguageChoice(contentLayout) ?? [DialogueBoxes.CancelButton()];
                return;
            case -1:
                break;
            default:
                // About shows text alone.
                choices = null;
                return;
        }
        var entries = new List<ChoiceContent>();
        var actions = new List<int>();
        if (showContinue)
        {
            // The same test sets whether the entry can be chosen and, with hideContinue, whether
            // it is there at all.
            bool active = Halvex.SaveGame?.HasContinue() ?? false;
            if (active || !hideContinue)
            {
                Add(entries, actions, continueButton, CONTINUE, active, useContinuePortrait ? continuePortrait : null);
            }
        }
        // The action is the first step still to be taken: the slot selection, else the difficulty,
        // else the start itself. With only difficultySelection on, New Game carries action 4.
        Add(entries, actions, newButton, autoSaveSelection ? AUTO_SAVE_SLOT : difficultySelection ? DIFFICULTY : NEW_GAME, true,
            useNewGamePortrait ? newGamePortrait : null);
        if (showLoad)
        {
            bool active = Halvex.SaveGame?.FileExists() ?? false;
            if (active || !hideLoad)
            {
                Add(entries, actions, loadButton, LOAD, active, useLoadPortrait ? loadPortrait : null);
            }
        }
        if (showLanguage)
        {
            Add(entries, actions, languageButton, LANGUAGE, true, useLanguagePortrait ? languagePortrait : null);
        }
        if (showOptions)
        {
            Add(entries, actions, optionsButton, OPTIONS, true, useOptionsPortrait ? optionsPortrait : null);
        }
        if (showAbout)
        {
            Add(entries, actions, aboutButton, ABOUT, true, useAboutPortrait ? aboutPortrait : null);
        }
        if (showURL)
        {
            Add(entries, actions, urlButton, URL, true, useURLPortrait ? urlPortrait : null);
        }
        for (int i = 0; i < customChoice.Length; i++)
        {
            CustomChoiceCall? custom = customChoice[i];
            // A missing custom entry still gets a row with an empty button, so that the action
            // minus 11 remains its index in customChoice.
            Add(entries, actions, custom?.button ?? new LanguageInfoButton(), CUSTOM + i, true, custom is { usePortrait: true } ? custom.portrait : null);
        }
        if (showExit)
        {
            Add(entries, actions, exitButton, EXIT, true, useExitPortrait ? exitPortrait : null);
        }
        choices = [.. entries];
        choiceActions = [.. actions];
    }

    /// <summary>
    /// The only place that fills both lists, one element each per call, which keeps entry and
    /// action at the same position.
    /// </summary>
    private void Add(List<ChoiceContent> entries, List<int> actions, LanguageInfoButton button, int action, bool active, ImagePortrait? entryPortrait)
    {
        ChoiceContent entry = contentLayout.GetChoiceContent(button) ?? new ChoiceContent();
        entry.Active = active;
        entry.portrait = entryPortrait;
        entries.Add(entry);
        actions.Add(action);
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        // A box that is no longer the current one may not move the menu on.
        if (origin != box)
        {
            return;
        }
        switch (current)
        {
            case -1:
                if (index < 0 || index >= choiceActions.Length)
                {
                    return;
                }
                // Stored before the early returns, so entries that leave the menu open are
                // remembered too.
                lastSelection = index;
                int action = choiceActions[index];
                if (action == URL)
                {
                    // The box stays open and current stays -1, since there is nothing to wait for.
                    Application.OpenURL(LanguageTexts.Text(url));
                    return;
                }
                if (action >= CUSTOM && action - CUSTOM < customChoice.Length && customChoice[action - CUSTOM] is { keepOpen: true } kept)
                {
                    // Runs at once with the box still open; custom calls without keepOpen wait for
                    // Closed.
                    kept.Selected();
                    return;
                }
                // New Game with slot selection puts 2 here; once this box has closed, Closed calls
                // Show, which opens the slot list.
                current = action;
                break;
            case AUTO_SAVE_SLOT:
                if (!InEntries(index))
                {
                    return;
                }
                // The last entry is cancel. Any other index is the slot itself, whose save is
                // looked up at AUTOSAVE_INDEX minus the slot, so auto-save slots count downwards
                // from there.
                if (index == choices!.Length - 1)
                {
                    current = -1;
                }
                else if (showOverrideQuestion && (Halvex.SaveGame?.FileExists(SaveGameHandler.AUTOSAVE_INDEX - index) ?? false))
                {
                    autoSaveSlot = index;
                    current = AUTO_SAVE_SLOT_QUESTION;
                }
                else
                {
                    // A free slot, or one that may be used again without asking, is taken over at
                    // once.
                    Halvex.Game.AutoSaveSlot = index;
                    current = difficultySelection ? DIFFICULTY : NEW_GAME;
                }
                break;
            case DIFFICULTY:
                if (!InEntries(index))
                {
                    return;
                }
                if (index == choices!.Length - 1)
                {
                    current = -1;
                }
                else
                {
                    // Set before the box closes, so NewGame, called from Closed, already finds the
                    // chosen difficulty.
                    Halvex.Game.Difficulty = index;
                    current = NEW_GAME;
                }
                break;
            case LANGUAGE:
                if (!InEntries(index))
                {
                    return;
                }
                if (index < choices!.Length - 1)
                {
                    // Applied before the main level is built again, whose texts then come out in
                    // the new language.
                    Halvex.Game.Language = index;
                }
                current = -1;
                break;
            default:
                // Options and About lead back to the main level; option values are written when
                // the box has closed.
                current = -1;
                break;
        }
        // Only starts the closing. The work belonging to current is done in Closed.
        origin.InitOut();
    }

    private bool InEntries(int index) => choices != null && index >= 0 && index < choices.Length;

    public void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        // Emptied before the action, which may open another box through Show or hand over to
        // another menu.
        box = null;
        switch (current)
        {
            case CONTINUE:
                // current is left as it is here; Show turns it into -1 if the menu opens again.
                Halvex.SaveGame?.Continue();
                break;
            case NEW_GAME:
                CloseBackground();
                current = -1;
                Halvex.Game.NewGame(true);
                break;
            case LOAD:
                // Set before the load menu opens, because that menu shows this one again when the
                // player backs out, and it should then start at the main level.
                current = -1;
                if (Halvex.SaveGameMenu is { } menu)
                {
                    menu.loadMenu.Show(this, null);
                }
                else
                {
                    Show();
                }
                break;
            case AUTO_SAVE_SLOT_QUESTION:
                // Either way the backgrounds end up right: a refusal reopens them through Show if
                // they were closed, and an acceptance closes them if they were kept.
                if (!autoSlotQuestionBG)
                {
                    CloseBackground();
                }
                current = -1;
                if (autoSaveOverrideQuestion != null)
                {
                    // Control comes back through OverrideAutoSaveSlot with the player's answer.
                    autoSaveOverrideQuestion.Show(Halvex.SaveGameMenu?.GetAutoName(autoSaveSlot) ?? string.Empty, OverrideAutoSaveSlot);
                }
                else
                {
                    OverrideAutoSaveSlot(true);
                }
                break;
            case EXIT:
                Application.Quit();
                break;
            case -1:
            case AUTO_SAVE_SLOT:
            case DIFFICULTY:
            case LANGUAGE:
            case OPTIONS:
            case ABOUT:
                // Does something only after the options box was closed without a cancel; otherwise
                // there are no inputs left to write.
                WriteOptions();
                // Both values mean the slot selection has been left, backwards or forwards to the
                // difficulty, so its backgrounds go.
                if (current == -1 || current == DIFFICULTY)
                {
                    CloseBackground();
                }
                Show();
                break;
            default:
                // Action 12 gives index 1. current is reset before the call, so a menu shown again
                // by it starts at the main level.
                int custom = current - CUSTOM;
                current = -1;
                if (custom >= 0 && custom < customChoice.Length && customChoice[custom] is { } call && call.Selected())
                {
                    // A true result leaves the menu closed; with false, or no such entry, the main
                    // level opens again.
                    return;
                }
                Show();
                break;
        }
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        // Done before current changes; on levels other than the options there are no inputs and
        // nothing happens.
        ResetOptions();
        // The main level has nothing to go back to, so a cancel there leaves the box open and
        // silent.
        if (current == -1)
        {
            return;
        }
        origin.Audio.PlayCancel();
        // Goes straight to the main level, also from the difficulty reached through the slot
        // selection.
        current = -1;
        origin.InitOut();
    }

    /// <summary>
    /// An option's input changed: its value applies at once; an accept row closes the box keeping every value, a
    /// cancel row puts every option back first.
    /// </summary>
    public void ValueInputChanged(int index, GUIBox origin)
    {
        // Both lengths are checked because gameOptions is public and may have changed since the
        // inputs were built.
        if (origin != box || valueInputs == null || index < 0 || index >= gameOptions.Length || index >= valueInputs.Count)
        {
            return;
        }
        GameOption? option = gameOptions[index];
        if (option == null)
        {
            return;
        }
        option.SetNewValue(Halvex.Game.Variables, valueInputs[index]);
        if (option.type == GameOptionType.Accept)
        {
            // The inputs are kept on purpose: Closed writes them through WriteOptions and saves
            // the preferences.
            current = -1;
            origin.InitOut();
        }
        else if (option.type == GameOptionType.Cancel)
        {
            // Also drops the inputs; otherwise Closed would write the cancelled values back over
            // the restored ones.
            ResetOptions();
            current = -1;
            origin.InitOut();
        }
    }

    private void WriteOptions()
    {
        if (valueInputs == null)
        {
            return;
        }
        for (int i = 0; i < gameOptions.Length && i < valueInputs.Count; i++)
        {
            gameOptions[i]?.SetNewValue(Halvex.Game.Variables, valueInputs[i]);
        }
        // Marks the inputs as done, so closing any later level does not write them again.
        valueInputs = null;
        // What the options keep in the preferences is on disk once kept, not only when the game ends cleanly.
        Preferences.Save();
    }

    private void ResetOptions()
    {
        if (valueInputs == null)
        {
            return;
        }
        for (int i = 0; i < gameOptions.Length; i++)
        {
            // Each option puts back the value itself, so this needs no inputs beyond the check
            // that an options box is open.
            gameOptions[i]?.ResetValue(Halvex.Game.Variables);
        }
        valueInputs = null;
    }

    /// <summary>The answer to the question before an auto-save slot holding a save is used again.</summary>
    public void OverrideAutoSaveSlot(bool accepted)
    {
        if (!accepted)
        {
            // Back to the slot list with the game's slot unchanged; Show preselects that one, not
            // the refused one.
            current = AUTO_SAVE_SLOT;
            Show();
            return;
        }
        Halvex.Game.AutoSaveSlot = autoSaveSlot;
        // Needed when the backgrounds were kept during the question; otherwise they are closed
        // already and this returns at once.
        CloseBackground();
        if (difficultySelection)
        {
            current = DIFFICULTY;
            Show();
        }
        else
        {
            current = -1;
            Halvex.Game.NewGame(true);
        }
    }

    /// <summary>Opens the slot selection's backgrounds once: the general save background and the boxes.</summary>
    public void ShowBackground()
    {
        if (!autoSlotBG || showingBG)
        {
            return;
        }
        showingBG = true;
        // Without a menu there is no general background to open, and the flag stays false so none
        // is closed later.
        if (Halvex.Menu is { } menu)
        {
            holdsSaveBG = true;
            menu.ShowGeneralSaveBG();
        }
        bgBox = ownBGAutoSlot
            ? DialogueBoxes.OpenBackgrounds(backgroundAutoSlot)
            : DialogueBoxes.OpenBackgrounds(null);
    }

    public void CloseBackground()
    {
        if (!autoSlotBG || !showingBG)
        {
            return;
        }
        // The list leaves the field before the boxes start closing, so no closed background
        // remains reachable from here.
        List<GUIBox>? open = bgBox;
        bgBox = null;
        foreach (GUIBox background in open ?? [])
        {
            background.InitOut();
        }
        if (holdsSaveBG)
        {
            holdsSaveBG = false;
            Halvex.Menu?.CloseGeneralSaveBG();
        }
        showingBG = false;
    }

    /// <summary>
    /// A single accept or cancel option is enough to hide both of the box's buttons.
    /// </summary>
    public bool ShowOKButton(GUIBox origin) => !OptionButtonsShown;

    public bool ShowCancelButton(GUIBox origin) => !OptionButtonsShown;

    // Accept and cancel options stand in for the options box's own buttons.
    private bool OptionButtonsShown
    {
        get
        {
            if (current != OPTIONS)
            {
                return false;
            }
            // Goes by the option types alone, so an accept option counts wherever it stands in the
            // list.
            foreach (GameOption? option in gameOptions)
            {
                if (option is { type: GameOptionType.Accept or GameOptionType.Cancel })
                {
                    return true;
                }
            }
            return false;
        }
    }

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    // A key still down from before the box opened (the press that closed the last box of the scene before, or the
    // entry that opened this level) is not the menu's: it takes keys once a frame has passed with every key let go.
    public bool Tick(GUIBox origin) => keysHeld.Holding();

    /// <summary>
    /// Gives the same answer as the focused tick, so gaining or losing focus does not let a held
    /// key through early.
    /// </summary>
    public bool UnfocusedTick(GUIBox origin) => keysHeld.Holding();

    public bool NotControlableTick(GUIBox origin) => keysHeld.Holding();

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    /// <summary>
    /// Moving the selection changes nothing here; the menu reacts once an entry is chosen.
    /// </summary>
    public void SelectionChanged(int index, GUIBox origin)
    {
    }
}
