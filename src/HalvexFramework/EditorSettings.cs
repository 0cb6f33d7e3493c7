/*
 * Keeps the editor's preferences as one record, so the list operations inherited from
 * DataRecordSettings do nothing. Each field starts with its default, and the constructor then
 * loads the project's stored values under the name in FILENAME. The typed-popup flags are reached
 * through the delegates in DataKinds.
 */
using Engine.Mathematics;

namespace HalvexFramework;

/// <summary>The editor's preferences, stored with the project; the game reads only the typed-popup flags.</summary>
public class EditorSettings : DataRecordSettings
{
    public EditorHelpType editorHelpType = EditorHelpType.Hover;
    public Color helpTextColor = new(0, 0, 0, 1);
    public bool prettyFoldouts = true;
    public bool foldoutSeparator;
    public bool rememberLastSection = true;
    public EditorLanguageSelectionType languageSelection = EditorLanguageSelectionType.Buttons;
    public int languageButtonCount = 5;
    public int lastOpenedEvents = 20;
    public bool useCustomTextArea = true;
    public Color textAreaColor = new(0, 0, 0, 1);
    public float textAreaHeight = 200;
    public float textAreaPreviewHeight = 50;
    public bool nodesFlexibleLines = true;
    public bool nodesDragGrid = true;
    public bool showNodesGrid = true;
    public bool showAllLayers;
    public bool popupLonger;
    /// <summary>
    /// This and the other popupTyped flags are each paired with one kind in DataKinds; a new flag
    /// has no effect there until its kind is entered with Typed.
    /// </summary>
    public bool popupTypedAbility;
    public bool popupTypedArea;
    public bool popupTypedCraftingRecipe;
    public bool popupTypedFormula;
    public bool popupTypedCurrency;
    public bool popupTypedItem;
    public bool popupTypedWeapon;
    public bool popupTypedArmor;
    public bool popupTypedLog;
    public bool popupTypedLogText;
    public bool popupTypedSceneObject;
    public bool popupTypedQuest;
    public bool popupTypedQuestTask;
    public bool popupTypedGUIBox;
    public bool enableDrag = true;
    public bool saveDragPositions = true;
    public float helpDisplayHeight = 220;
    public float subSectionWidth = 200;
    public float tabListWidth = 300;
    public float formulaHeight = 400;
    public float aiHeight = 400;
    public float eventHeight = 400;
    public float guiEditorWidth = 500;
    public bool sectionHK = true;
    public bool subHK = true;
    public bool tabHK = true;
    public bool saveHK = true;
    public bool loadHK = true;
    public bool navigationHistoryHK = true;

    public EditorSettings(HalvexProjectAsset project)
    {
        // Field initialisers run before this body, so loading starts from the defaults above.
        LoadProject(project);
    }

    /// <summary>
    /// Part of the stored format: changing it would make existing projects' preferences unreachable
    /// under the new name.
    /// </summary>
    public override string FILENAME => "editorSettings";
}
