using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>One entry of "questTasks": a task of one quest, its markers, icons, text, reward, requirements, events and console lines.</summary>
public class QuestTaskSetting : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.Quest)]
    public int questID;

    /// <summary>Compass markers shown while the task is active.</summary>
    public NavigationMarker[] navigationMarker = [];

    public bool useInactiveIcon;
    public IconInfo[]? inactiveIcon;
    public bool useActiveIcon;
    public IconInfo[]? activeIcon;
    public bool useFinishedIcon;
    public IconInfo[]? finishedIcon;
    public bool useFailedIcon;
    public IconInfo[]? failedIcon;

    /// <summary>The task changes its quest's text while it is not inactive.</summary>
    public bool updateText;

    /// <summary>The task's text replaces the quest's text so far instead of being appended.</summary>
    public bool replaceTexts;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? text;

    public QuestReward reward = new();

    public bool autoActivate;
    public HalvexGameEvent? activateGameEvent;
    public HalvexGameEvent? inactivateGameEvent;
    public int[] activateLogText = [];
    public QuestTaskRequirements activateRequirements = new();

    public bool autoFinish;
    /// <summary>Finishing the task finishes its quest.</summary>
    public bool finishQuest;
    public HalvexGameEvent? finishGameEvent;
    public int[] finishLogText = [];
    public QuestTaskRequirements finishRequirements = new();

    public bool autoFail;
    /// <summary>Failing the task fails its quest.</summary>
    public bool failQuest;
    public HalvexGameEvent? failGameEvent;
    public int[] failLogText = [];
    public QuestTaskRequirements failRequirements = new();

    public bool ownConsoleInactivate;
    public ConsoleTextLearning? inactivateTask;
    public bool ownConsoleActivate;
    public ConsoleTextLearning? activateTask;
    public bool ownConsoleFinish;
    public ConsoleTextLearning? finishTask;
    public bool ownConsoleFail;
    public ConsoleTextLearning? failTask;

    public QuestTaskSetting()
    {
    }

    public QuestTaskSetting(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => questID;

    public IContentSimple? GetTypeContent() => Halvex.Quests?.Get(questID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetIconTextCode() => TextCode.QuestTaskIcon + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>The task's own text in the current language; empty when it has none.</summary>
    public string GetText() => LanguageTexts.Text(text);

    public Texture? GetStatusIcon(QuestStatusType status) =>
        QuestIcons.Of(status, useInactiveIcon, inactiveIcon, useActiveIcon, activeIcon, useFinishedIcon, finishedIcon,
            useFailedIcon, failedIcon, this);
}
