/*
 * Holds what decides how events are reported in the consoles: ranges, lists for naming combatants,
 * and one text object per kind of event. The text classes read this record through Settings when
 * they print, taking range and name list from here, while wording and enabled flag belong to the
 * text object itself. Construction loads the project's record over the field defaults, and SetData
 * adjusts four name switches for data that lacks them. In the default texts %un is the user or
 * owner, %n the content, %tn the target and a bare % the number, except that the player group
 * texts name the combatant with %n.
 */
namespace HalvexFramework.TextSystem;

/// <summary>The project's single "consoleSettings" record: which consoles are used, their limits and texts.</summary>
public class ConsoleSettings : DataRecordSettings
{
    public bool useConsole;

    /// <summary>Inside the editor, game console lines also go to the engine's log.</summary>
    public bool engineConsole;

    public int maxLines = 50;

    public bool autoRemoveLines;

    /// <summary>Seconds of real time between two automatic removals.</summary>
    public float autoRemoveEvery = 3;

    public bool useCombatantConsoles;

    public int maxLinesCombatant = 30;

    public string[] beforeLineText = LanguageTexts.Of(string.Empty);

    public string[] afterLineText = LanguageTexts.Of(string.Empty);

    // Actions
    public bool displayActions = true;

    /// <summary>
    /// Tested against the acting user, not the targets. With alwaysPlayerGroup on, members of the
    /// active group pass at any distance; others must be within maxDistance of that group's leader,
    /// and a null user fails.
    /// </summary>
    public ConsoleRange actionRange = new();

    /// <summary>
    /// On, a summary line names its targets with actionTargetNames; off, it uses the shared
    /// combatantNameList. Lines printed per target name the target directly and ignore this switch.
    /// </summary>
    public bool ownActionTargetNames;

    /// <summary>
    /// Also the fallback while the switch is off, when the text display settings or their name list
    /// are null.
    /// </summary>
    public CombatantNamesDisplay actionTargetNames = new();

    /// <summary>
    /// Builds %tsv from a target's expected changes, and only in per-target lines; a summary fills
    /// %tsv with an empty text.
    /// </summary>
    public StatusValueChangeDisplay actionStatusValueChanges = new();

    /// <summary>
    /// The false goes to the enabled parameter, so the actionAdd texts start switched off, unlike
    /// the action texts below, which are given wording instead.
    /// </summary>
    public ConsoleTextActionPreview actionAddAbility = new(false);

    public ConsoleTextActionPreview actionAddItem = new(false);

    public ConsoleTextActionSimple actionAddDefend = new(false);

    public ConsoleTextActionSimple actionAddEscape = new(false);

    public ConsoleTextActionSimple actionAddDeath = new(false);

    public ConsoleTextActionSimple actionAddNone = new(false);

    public ConsoleTextActionSingle actionAddChangeMember = new(false);

    public ConsoleTextActionSimple actionAddJoinBattle = new(false);

    public ConsoleTextActionSimple actionAddGridMove = new(false);

    /// <summary>
    /// With usePerCombatant on, three targets give three lines, each with its own %tn; otherwise
    /// one line holds all three names in %tn.
    /// </summary>
    public ConsoleTextActionPreview actionAbility = new("%un uses %n on %tn.");

    public ConsoleTextActionPreview actionCast = new("%un casts %n.");

    public ConsoleTextActionPreview actionCastCancel = new("%un cancels casting %n.");

    public ConsoleTextActionPreview actionItem = new("%un uses %n on %tn.");

    public ConsoleTextActionSimple actionDefend = new("%un defends himself.");

    public ConsoleTextActionSimple actionEscape = new("%un tries to escape.");

    public ConsoleTextActionSimple actionDeath = new("%un dies.");

    public ConsoleTextActionSimple actionNone = new("%un does nothing.");

    /// <summary>
    /// Takes exactly one target, so %tn is a single combatant and no name list is involved.
    /// </summary>
    public ConsoleTextActionSingle actionChangeMember = new("%un is exchanged for %tn.");

    public ConsoleTextActionSimple actionJoinBattle = new("%un joins the battle.");

    public ConsoleTextActionSimple actionGridMove = new("%un moves.");

    // Learning
    public bool displayLearning = true;

    /// <summary>
    /// Read by the PrintLearnRange methods of the single, group and recipe texts; their
    /// PrintNoRange methods pass by it.
    /// </summary>
    public ConsoleRange learningRange = new();

    /// <summary>
    /// Matters only to the group text. Off, the shared list is used, and without one %un becomes
    /// empty, as there is no fallback to learningGroupNames here.
    /// </summary>
    public bool ownLearningGroupNames;

    public CombatantNamesDisplay learningGroupNames = new();

    public ConsoleTextLearning learnAbilityTree = new("%un learns %n.");

    public ConsoleTextLearning learnAbility = new("%un learns %n");

    /// <summary>
    /// Here %un holds the names of all owners, hence the plural verb.
    /// </summary>
    public ConsoleTextGroupLearning learnGroupAbility = new("%un learn %n");

    /// <summary>
    /// A recipe text also receives a quantity, so a bare % can be used here, which the other
    /// learning texts have no number for.
    /// </summary>
    public ConsoleTextCrafting learnCraftingRecipe = new("%un receives %n.");

    public ConsoleTextLearning learnLog = new("%un learns %n.");

    public ConsoleTextLearning learnLogUpdate = new("%n updated.");

    // Forgetting
    public bool displayForgetting = true;

    /// <summary>
    /// The counterpart of learningRange for the PrintForgetRange methods; the two can be set apart.
    /// </summary>
    public ConsoleRange forgettingRange = new();

    /// <summary>
    /// Consulted when a group text is printed with isLearning false, under the same rules as
    /// ownLearningGroupNames.
    /// </summary>
    public bool ownForgettingGroupNames;

    public CombatantNamesDisplay forgettingGroupNames = new();

    public ConsoleTextLearning forgetAbilityTree = new("%un forgets %n.");

    public ConsoleTextLearning forgetAbility = new("%un forgets %n.");

    public ConsoleTextGroupLearning forgetGroupAbility = new("%un forget %n");

    public ConsoleTextCrafting forgetCraftingRecipe = new("%un removes %n.");

    public ConsoleTextLearning forgetLog = new("%un forgets %n.");

    public ConsoleTextLearning forgetLogUpdate = new("%n updated.");

    // Status
    public bool displayStatus = true;

    /// <summary>
    /// Shared by the status value and the status effect texts, and measured from the combatant
    /// whose status changes.
    /// </summary>
    public ConsoleRange statusRange = new();

    /// <summary>
    /// The plus is plain text and the bare % is the change: 12 on HP reads "+12 HP" after the name.
    /// </summary>
    public ConsoleTextStatusValue statusIncreaseSV = new("%un +% %n.");

    public ConsoleTextStatusValue statusDecreaseSV = new("%un -% %n.");

    public ConsoleTextStatusValue statusSetSV = new("%un %n set to %.");

    public ConsoleTextStatusEffect statusApplyEffect = new("%n added to %un.");

    public ConsoleTextStatusEffect statusReapplyEffect = new("%n renewed on %un.");

    /// <summary>
    /// Has wording but starts disabled, so failed effects stay unreported until this text is
    /// enabled.
    /// </summary>
    public ConsoleTextStatusEffect statusMissEffect = new(false, "%n failed on %un.");

    public ConsoleTextStatusEffect statusRemoveEffect = new("%n removed from %un.");

    // Level up
    public bool displayLevelUp = true;

    /// <summary>
    /// One range for all five level-up texts, since they share ConsoleTextLevelUp.
    /// </summary>
    public ConsoleRange levelUpRange = new();

    public ConsoleTextLevelUp levelUp = new("%un reaches level %.");

    public ConsoleTextLevelUp levelUpClass = new("%un reaches class level %.");

    /// <summary>
    /// %n is the ability that levelled and % its new level; the user alone would not tell which one
    /// rose.
    /// </summary>
    public ConsoleTextLevelUp levelUpAbility = new("%un %n reaches level %.");

    public ConsoleTextLevelUp levelUpWeapon = new("%un %n reaches level %.");

    public ConsoleTextLevelUp levelUpArmor = new("%un %n reaches level %.");

    // Inventory, durability and AI
    public bool displayInventory = true;

    /// <summary>
    /// Chooses the list behind %un in the inventory texts. Off, the shared list comes first and
    /// inventoryOwnerNames steps in when there is none. Durability texts use the combatant's own
    /// name instead.
    /// </summary>
    public bool ownInventoryOwnerNames;

    public CombatantNamesDisplay inventoryOwnerNames = new();

    /// <summary>
    /// A quantity of 3 fills the bare %, giving "(3)" after the item's name. Inventory texts have
    /// no range, so distance from the player does not hold them back.
    /// </summary>
    public ConsoleTextInventory inventoryAddItem = new("%un finds %n (%).");

    public ConsoleTextInventory inventoryRemoveItem = new("%un drops %n (%).");

    public ConsoleTextInventory inventoryAddCurrency = new("%un finds %n (%).");

    public ConsoleTextInventory inventoryRemoveCurrency = new("%un drops %n (%).");

    public ConsoleTextInventory inventorySetCurrency = new("%un %n set to %.");

    public ConsoleTextInventory inventoryAddWeapon = new("%un finds %n (%).");

    public ConsoleTextInventory inventoryRemoveWeapon = new("%un drops %n (%).");

    /// <summary>
    /// The bare % is the durability after rounding to whole numbers, not the change: from 40 to 45
    /// it prints 45. The change itself is available as %c.
    /// </summary>
    public ConsoleTextDurability durabilityIncreaseWeapon = new("%un's %n increased to %.");

    public ConsoleTextDurability durabilityDecreaseWeapon = new("%un's %n dropped to %.");

    public ConsoleTextDurability durabilityOutwornWeapon = new("%un's %n is outworn.");

    public ConsoleTextInventory inventoryAddArmor = new("%un finds %n (%).");

    public ConsoleTextInventory inventoryRemoveArmor = new("%un drops %n (%).");

    public ConsoleTextDurability durabilityIncreaseArmor = new("%un's %n increased to %.");

    public ConsoleTextDurability durabilityDecreaseArmor = new("%un's %n dropped to %.");

    public ConsoleTextDurability durabilityOutwornArmor = new("%un's %n is outworn.");

    /// <summary>
    /// The AI text knows only codes for the content and its type, so %un has no meaning here.
    /// </summary>
    public ConsoleTextAI aiBehaviourAdd = new("%n (%) added.");

    public ConsoleTextAI aiBehaviourRemove = new("%n (%) removed.");

    public ConsoleTextAI aiRulesetAdd = new("%n (%) added.");

    public ConsoleTextAI aiRulesetRemove = new("%n (%) removed.");

    // Quests
    public bool displayQuests = true;

    public bool displayInitialTasks;

    public ConsoleTextLearning addQuest = new("'%n' added.");

    public ConsoleTextLearning removeQuest = new("'%n' removed.");

    public ConsoleTextLearning inactivateQuest = new("'%n' is inactive.");

    public ConsoleTextLearning activateQuest = new("'%n' is active.");

    public ConsoleTextLearning finishQuest = new("'%n' finished.");

    public ConsoleTextLearning failQuest = new("'%n' failed.");

    public ConsoleTextLearning inactivateTask = new("Task '%n' removed.");

    public ConsoleTextLearning activateTask = new("Task '%n' added.");

    public ConsoleTextLearning finishTask = new("Task '%n' finished.");

    public ConsoleTextLearning failTask = new("Task '%n' failed.");

    // Research
    public bool displayResearch = true;

    public ConsoleTextLearning addResearchTree = new("%un learns %n.");

    public ConsoleTextLearning removeResearchTree = new("%un forgets %n.");

    /// <summary>
    /// Filled by ResearchText.FillItem rather than by a code list of its own, which is why progress
    /// codes work here too.
    /// </summary>
    public ConsoleTextResearchItem startResearch = new("%un started researching %n.");

    public ConsoleTextResearchItem cancelResearch = new("%un canceled researching %n.");

    public ConsoleTextResearchItem finishResearch = new("%un finished researching %n.");

    // Player group
    public bool displayPlayerGroup = true;

    /// <summary>
    /// The combatant is the content of this text: its codes have %n for the name and no %un.
    /// </summary>
    public ConsoleTextCombatant joinGroup = new("%n joins the group.");

    public ConsoleTextCombatant leaveGroup = new("%n leaves the group.");

    public ConsoleSettings(HalvexProjectAsset project)
    {
        // The field initializers have already run, so loaded values replace the defaults and
        // whatever loading leaves alone keeps them.
        LoadProject(project);
    }

    public override string FILENAME => "consoleSettings";

    // Data written before the own-name switches existed kept using the console's own name lists; a project
    // without the file is new, not old, and keeps the defaults.
    public override void SetData(DataObject data)
    {
        // Comes first so that the switches forced on below have the last word.
        base.SetData(data);
        // One key stands for all four switches, and its presence counts, not its value: a stored
        // false leaves them as loaded, while a non-empty record without the key turns all four on.
        if (!data.IsEmpty && !data.Contains<bool>("ownActionTargetNames"))
        {
            ownActionTargetNames = true;
            ownLearningGroupNames = true;
            ownForgettingGroupNames = true;
            ownInventoryOwnerNames = true;
        }
    }
}
