using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>
/// The game over: control blocked and the game stopped, an optional scene change with fades, a wait, then the
/// choice of Retry, Load and Exit or the main-menu scene.
/// </summary>
public class GameOverChoice : BaseChoice, IEventStarter, IChoiceSimple
{
    public const int RETRY_INDEX = 0;
    public const int LOAD_INDEX = 1;
    public const int EXIT_INDEX = 2;

    /// <summary>The scene loaded at game over; empty stays in the scene.</summary>
    public string scene = string.Empty;

    public LoadSceneMode loadSceneMode = LoadSceneMode.Single;
    public bool loadAsync;

    /// <summary>A member of the player's group dying outside battle or in a real-time battle area ends the game.</summary>
    public bool fieldAuto;

    /// <summary>The automatic game over needs the whole battle group dead; off: the leader's death is enough.</summary>
    public bool autoGroupDead = true;

    public bool useFadeOut = true;
    public FadeColorSettings fadeOut = new(0.5f, 0, 1);
    public bool useFadeIn = true;
    public FadeColorSettings fadeIn = new(0.5f, 1, 0);

    /// <summary>Seconds of engine time between the scene change and the choice or the main menu.</summary>
    public float waitTime = 1;

    public bool showChoice;
    public int guiBoxID;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public bool showRetry = true;

    /// <summary>Game variables changed after a retry.</summary>
    public VariableSetter variableSetter = new();

    public LanguageContentButton retryButton = new("Retry");
    public bool showLoad = true;
    public LanguageContentButton loadButton = new("Load");
    public bool showExit = true;
    public LanguageContentButton exitButton = new("Exit");

    private GUIBox? box;
    private int current = -1;
    private ChoiceContent[]? choices;
    private int[] choiceActions = [];

    /// <summary>The open box; none while the choice is closed.</summary>
    public GUIBox? Box => box;

    public IReadOnlyList<int> ChoiceActions => choiceActions;

    public GameObject? GameObject => null;

    /// <summary>Reads the fields; older data kept each button as one sub-record per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFileArray("retryButton") is { } retry)
        {
            (retryButton = new LanguageContentButton()).DataUpgrade(retry);
            (loadButton = new LanguageContentButton()).DataUpgrade(data.GetFileArray("loadButton"));
            (exitButton = new LanguageContentButton()).DataUpgrade(data.GetFileArray("exitButton"));
        }
    }

    /// <summary>Blocks control, stops the game and changes to the game-over scene, or goes on at once without one.</summary>
    public void LoadScene()
    {
        Halvex.Control.SetBlockControl(1, true);
        Halvex.Game.Running = false;
        if (scene.Length == 0)
        {
            EventEnded();
            return;
        }
        var changerObject = new GameObject("_GameOverSceneChanger");
        SceneChanger changer = changerObject.AddComponent<SceneChanger>();
        changer.target = [new SceneTarget(scene, -1) { loadSceneMode = loadSceneMode, loadAsync = loadAsync }];
        changer.useFadeOut = useFadeOut;
        changer.fadeOut = fadeOut;
        changer.useFadeIn = useFadeIn;
        changer.fadeIn = fadeIn;
        changer.SetStarter(this);
        changer.StartEvent();
    }

    /// <summary>The scene change is done: the wait before the choice or the main menu starts.</summary>
    public void EventEnded() => Halvex.Game.CallGameOverChoice();

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    public void Show()
    {
        if (GUIBox.IsActive(box))
        {
            return;
        }
        current = -1;
        CreateChoices();
        string shownTitle = useTitle ? LanguageTexts.Text(title) : string.Empty;
        box = DialogueBoxes.Open(guiBoxID, LanguageTexts.Text(message), shownTitle, choices, 0, this, false);
        Halvex.GUI.FocusBlocked = true;
    }

    /// <summary>Retry (active with retry data), Load (active with any save) and Exit, each when listed.</summary>
    public void CreateChoices()
    {
        var entries = new List<ChoiceContent>();
        var actions = new List<int>();
        SaveGameHandler? saves = Halvex.SaveGame;
        if (showRetry)
        {
            Add(entries, actions, retryButton, RETRY_INDEX, saves?.RetryAvailable ?? false);
        }
        if (showLoad)
        {
            Add(entries, actions, loadButton, LOAD_INDEX, saves?.FileExists() ?? false);
        }
        if (showExit)
        {
            Add(entries, actions, exitButton, EXIT_INDEX, true);
        }
        choices = [.. entries];
        choiceActions = [.. actions];
    }

    private static void Add(List<ChoiceContent> entries, List<int> actions, LanguageContentButton button, int action, bool active)
    {
        ChoiceContent entry = button.GetChoiceContent();
        entry.Active = active;
        entries.Add(entry);
        actions.Add(action);
    }

    public override bool ShowOKButton(GUIBox origin) => false;

    public override bool ShowCancelButton(GUIBox origin) => false;

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box || index < 0 || index >= choiceActions.Length)
        {
            return;
        }
        current = choiceActions[index];
        origin.InitOut();
    }

    public override void Canceled(GUIBox origin)
    {
    }

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        box = null;
        Halvex.GUI.FocusBlocked = false;
        switch (current)
        {
            case RETRY_INDEX:
                Halvex.SaveGame?.Load(SaveGameHandler.RETRY_INDEX);
                variableSetter.SetVariables(Halvex.Game.Variables);
                break;
            case LOAD_INDEX:
                if (Halvex.SaveGameMenu is { } menu)
                {
                    menu.loadMenu.Show(this, null);
                }
                break;
            case EXIT_INDEX:
                Halvex.Game.LoadMainMenuScene();
                break;
        }
    }
}
