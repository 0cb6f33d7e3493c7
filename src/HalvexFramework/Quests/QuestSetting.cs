using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>One entry of "quests": a quest's type, texts, status icons, reward, portraits and own notices and console lines.</summary>
public class QuestSetting : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.QuestType)]
    public int questTypeID;

    /// <summary>Log text IDs learned when the quest is added.</summary>
    public int[] addLogText = [];

    public int[] finishLogText = [];

    public int[] failLogText = [];

    public bool useInactiveIcon;
    public IconInfo[]? inactiveIcon;
    public bool useActiveIcon;
    public IconInfo[]? activeIcon;
    public bool useFinishedIcon;
    public IconInfo[]? finishedIcon;
    public bool useFailedIcon;
    public IconInfo[]? failedIcon;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of(string.Empty);

    public QuestReward reward = new();

    public TypeImagePortrait[] portrait = [];

    public bool ownLayout;
    public QuestLayout? layout;

    public bool ownNotifications;
    public QuestNotificationSettings? notifications;

    public bool ownConsoleAdd;
    public ConsoleTextLearning? addQuest;
    public bool ownConsoleRemove;
    public ConsoleTextLearning? removeQuest;
    public bool ownConsoleInactivate;
    public ConsoleTextLearning? inactivateQuest;
    public bool ownConsoleActivate;
    public ConsoleTextLearning? activateQuest;
    public bool ownConsoleFinish;
    public ConsoleTextLearning? finishQuest;
    public bool ownConsoleFail;
    public ConsoleTextLearning? failQuest;

    public QuestSetting()
    {
    }

    public QuestSetting(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => questTypeID;

    /// <summary>Reads the fields; older data kept one portrait behind "usePortrait".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypeImagePortrait.UpgradeData(data, "usePortrait", "portrait");
        }
    }

    public IContentSimple? GetTypeContent() => Halvex.QuestTypes?.Get(questTypeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetIconTextCode() => TextCode.QuestIcon + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    public string GetText() => LanguageTexts.Text(text);

    public TypeImagePortrait? GetPortrait(int typeID) => TypeImagePortrait.GetPortrait(typeID, portrait);

    /// <summary>The status icon of the current language when the status's flag is set, else the quest's own icon.</summary>
    public Texture? GetStatusIcon(QuestStatusType status) =>
        QuestIcons.Of(status, useInactiveIcon, inactiveIcon, useActiveIcon, activeIcon, useFinishedIcon, finishedIcon,
            useFailedIcon, failedIcon, this);

    /// <summary>The quest's own layout when it has one, else the general one.</summary>
    public QuestLayout? Layout => ownLayout && layout != null ? layout : Halvex.QuestSettings?.questLayout;

    /// <summary>The quest's own notices when it has them, else the general ones.</summary>
    public QuestNotificationSettings? Notifications => ownNotifications && notifications != null ? notifications : Halvex.QuestSettings?.questNotifications;
}
