using Engine.Objects;

namespace HalvexFramework;

/// <summary>The editor's working state between uses: last project, navigation, drag bars, last events, variable lists.</summary>
public class HalvexEditorAsset : EngineObject
{
    private HalvexProjectAsset? lastProject;
    private int section;
    private int subSection;
    private int tabIndex;
    private float scrollY;
    private float helpDrag = 220;
    private float subSectionDrag = 250;
    private float tabListDrag = 250;
    private float formulaDrag = 250;
    private float aiDrag = 400;
    private float eventDrag = 400;
    private float guiEditorDrag = 500;
    private bool updateEvents = true;
    private string eventUpdateFolder = string.Empty;
    private bool updatePrefabs;
    private bool updateScenes;
    private bool[] sceneUpdate = [];
    private HalvexEventAsset[] eventAsset = [];
    private HalvexGameEvent[] gameEventAsset = [];
    private HalvexMoveEvent[] moveEventAsset = [];
    private HalvexBattleEvent[] battleEventAsset = [];
    private HalvexBattleStartEvent[] battleStartEventAsset = [];
    private HalvexBattleEndEvent[] battleEndEventAsset = [];
    private HalvexPhaseChangeEvent[] phaseChangeEventAsset = [];
    private string[] variablesDefined = [];
    private string[] variablesEditor = [];
    private string[] variablesEvent = [];
    private SceneVariables[] variablesScene = [];

    public HalvexProjectAsset? LastProject { get => lastProject; set => lastProject = value; }

    public int Section { get => section; set => section = value; }

    public int SubSection { get => subSection; set => subSection = value; }

    public int TabIndex { get => tabIndex; set => tabIndex = value; }

    public float ScrollY { get => scrollY; set => scrollY = value; }

    public float HelpDrag { get => helpDrag; set => helpDrag = value; }

    public float SubSectionDrag { get => subSectionDrag; set => subSectionDrag = value; }

    public float TabListDrag { get => tabListDrag; set => tabListDrag = value; }

    public float FormulaDrag { get => formulaDrag; set => formulaDrag = value; }

    public float AIDrag { get => aiDrag; set => aiDrag = value; }

    public float EventDrag { get => eventDrag; set => eventDrag = value; }

    public float GUIEditorDrag { get => guiEditorDrag; set => guiEditorDrag = value; }

    public bool UpdateEvents { get => updateEvents; set => updateEvents = value; }

    public string EventUpdateFolder { get => eventUpdateFolder; set => eventUpdateFolder = value; }

    public bool UpdatePrefabs { get => updatePrefabs; set => updatePrefabs = value; }

    public bool UpdateScenes { get => updateScenes; set => updateScenes = value; }

    /// <summary>The array itself: changing it changes the asset at once.</summary>
    public bool[] SceneUpdate { get => sceneUpdate; set => sceneUpdate = value; }

    public List<HalvexEventAsset> LastEvents { get => [.. eventAsset]; set => eventAsset = [.. value]; }

    public List<HalvexGameEvent> LastGameEvents { get => [.. gameEventAsset]; set => gameEventAsset = [.. value]; }

    public List<HalvexMoveEvent> LastMoveEvents { get => [.. moveEventAsset]; set => moveEventAsset = [.. value]; }

    public List<HalvexBattleEvent> LastBattleEvents { get => [.. battleEventAsset]; set => battleEventAsset = [.. value]; }

    public List<HalvexBattleStartEvent> LastBattleStartEvents { get => [.. battleStartEventAsset]; set => battleStartEventAsset = [.. value]; }

    public List<HalvexBattleEndEvent> LastBattleEndEvents { get => [.. battleEndEventAsset]; set => battleEndEventAsset = [.. value]; }

    public List<HalvexPhaseChangeEvent> LastPhaseChangeEvents { get => [.. phaseChangeEventAsset]; set => phaseChangeEventAsset = [.. value]; }

    public List<string> VariablesDefined { get => [.. variablesDefined]; set => variablesDefined = [.. value]; }

    public List<string> VariablesEditor { get => [.. variablesEditor]; set => variablesEditor = [.. value]; }

    public List<string> VariablesEvent { get => [.. variablesEvent]; set => variablesEvent = [.. value]; }

    /// <summary>Scene name to its variable keys; two entries of one scene name raise the map's duplicate-key error.</summary>
    public Dictionary<string, List<string>> VariablesScene
    {
        get
        {
            Dictionary<string, List<string>> map = new();
            foreach (SceneVariables scene in variablesScene)
            {
                map.Add(scene.sceneName, [.. scene.variables]);
            }
            return map;
        }
        set
        {
            var scenes = new SceneVariables[value.Count];
            int i = 0;
            foreach (KeyValuePair<string, List<string>> pair in value)
            {
                scenes[i++] = new SceneVariables(pair.Key, [.. pair.Value]);
            }
            variablesScene = scenes;
        }
    }

    public void ResetSections()
    {
        section = 0;
        subSection = 0;
        tabIndex = 0;
        scrollY = 0;
    }

    public void ResetDrags()
    {
        helpDrag = 220;
        subSectionDrag = 250;
        tabListDrag = 250;
        formulaDrag = 250;
        aiDrag = 400;
        eventDrag = 400;
        guiEditorDrag = 500;
    }

    /// <summary>The variable keys used in one scene.</summary>
    public class SceneVariables
    {
        public string sceneName = string.Empty;
        public string[] variables = [];

        public SceneVariables(string sceneName, string[] variables)
        {
            this.sceneName = sceneName;
            this.variables = variables;
        }
    }
}
