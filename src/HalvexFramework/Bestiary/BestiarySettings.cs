namespace HalvexFramework.Bestiary;

/// <summary>
/// The bestiary options of the game settings: whether it is used, how entries are keyed and added, what each kind
/// of knowledge is learned on, and the four notifications.
/// </summary>
public class BestiarySettings : BaseData
{
    /// <summary>While off nothing is learned, added, completed or removed.</summary>
    public bool useBestiary;

    /// <summary>Meeting, fighting or defeating an enemy adds its entry even when nothing of it is learned then.</summary>
    public bool autoAddEntry = true;

    /// <summary>Entries are kept apart by class, level and class level.</summary>
    public bool separation;

    /// <summary>The battle AI sees enemies only as far as the bestiary knows them.</summary>
    public bool useInBattleAI;

    public BestiaryStatusValueSettings statusValue = new();
    public BestiaryEquipmentSettings equipment = new();
    public BestiaryAttackAttributeSettings attackAttribute = new();
    public BestiaryDefenceAttributeSettings defenceAttribute = new();
    public BestiaryDefenceAttributeIDSettings defenceAttributeID = new();

    /// <summary>Notifications wait in their queue instead of replacing the one shown.</summary>
    public bool queueNotifications;

    public BestiaryNotification entryAddedNotification = new("%n bestiary entry added.");
    public BestiaryNotification entryRemovedNotification = new("%n bestiary entry removed.");
    public BestiaryNotification entryUpdatedNotification = new("%n bestiary entry updated.");
    public BestiaryNotification entryCompletedNotification = new("%n bestiary entry completed.");

    /// <summary>Reads the fields, then the older flat form that held the learn types and texts on the settings themselves.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        GUISystem.BaseNotification.KeepDefaultTexts(this, data);
        if (!data.Contains<int>("statusValues"))
        {
            return;
        }
        ReadOlder(data, statusValue, "statusValues", "statusValueText");
        data.Get("noStatusValueBars", ref statusValue.noValueBars);
        ReadOlder(data, equipment, "equipment", "equipmentText");
        ReadOlder(data, attackAttribute, "attackAttributes", "attackAttributeText");
        ReadOlder(data, defenceAttribute, "defenceAttributes", "defenceAttributeText");
        ReadOlder(data, defenceAttributeID, "defenceAttributeIDs", "defenceAttributeIDText");
    }

    // An older file without a text held none: the kind shows nothing for unknown values.
    private static void ReadOlder(DataObject data, BestiaryKindSettings kind, string learnKey, string textKey)
    {
        data.Get(learnKey, ref kind.learnOn);
        kind.unknownText = data.Get(textKey, out string[] text) ? text : [];
    }
}
