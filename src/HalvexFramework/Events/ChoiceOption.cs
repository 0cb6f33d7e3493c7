/*
 * Decides whether a dialogue option is offered and builds the button that shows it. Available
 * joins three independent checks, each of which passes when its own switch is off. GetContent
 * takes the entry for the current language, fills in the item's name and quantity and applies the
 * skin. It does not test the conditions, so a button can also be built for an option that is
 * unavailable. Building the button grants nothing: the item is only read.
 */
using System.Globalization;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// One option of a choice dialogue: its button per language, the conditions under which it is offered, an item
/// that picking it grants and the step the event goes on at.
/// </summary>
public class ChoiceOption : BaseData
{
    public int next = -1;

    [HalvexEditorArray(HalvexDataType.Language)]
    public ChoiceLanguageContent[] content = LanguageTexts.Of(static () => new ChoiceLanguageContent());

    public bool showInactive;

    public CustomChoiceSkin customSkin = new();

    public bool useCondition;

    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public VariableCondition condition = new();

    public bool useQuestCondition;

    public QuestCondition? questCondition;

    public bool useStatusRequirements;

    public EventObjectSetting? statusObject;

    public Needed statReqNeeded = Needed.All;

    public StatusRequirement?[] statusRequirement = [];

    public bool addItem;

    public ItemGain item = new();

    /// <summary>
    /// Passed by reference to the language look-up, so its state lasts from one GetContent call to
    /// the next.
    /// </summary>
    private bool warnedContent;

    /// <summary>
    /// Stops at the first check that fails: after a failed variable check, neither quests nor
    /// status are tested.
    /// </summary>
    public bool Available(BaseEvent baseEvent) =>
        CheckVariableConditions(baseEvent) && CheckQuestConditions() && CheckStatusRequirements(baseEvent);

    public bool CheckVariableConditions(BaseEvent baseEvent)
    {
        if (!useCondition)
        {
            return true;
        }
        // An object origin with useObject set can yield several objects, so it has its own search;
        // every other case goes through EventVariables.
        VariableHandler? holder = origin == VariableOrigin.Object && useObject
            ? LastObjectHandler(baseEvent)
            : EventVariables.GetHandler(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject");
        // No handler counts as a failed condition, so the option is not offered.
        return holder != null && condition.CheckVariables(holder);
    }

    // Of several found objects with variables, the last one decides.
    private VariableHandler? LastObjectHandler(BaseEvent baseEvent)
    {
        if (fromObject == null)
        {
            baseEvent.ReportMissingValue("fromObject", "the option is unavailable");
            return null;
        }
        VariableHandler? found = null;
        foreach (GameObject obj in fromObject.GetObject(baseEvent))
        {
            // An object without the component leaves the earlier find in place: with variables on
            // A and B but not on C, B's handler is returned.
            if (!EngineObject.IsMissing(obj) && ComponentHelper.GetInChildren<ObjectVariablesComponent>(obj) is { } component)
            {
                found = component.GetHandler();
            }
        }
        return found;
    }

    /// <summary>
    /// A check that is switched on but has no condition passes, unlike a missing fromObject above.
    /// </summary>
    public bool CheckQuestConditions() => !useQuestCondition || questCondition == null || questCondition.Check();

    public bool CheckStatusRequirements(BaseEvent baseEvent) =>
        !useStatusRequirements
        || StatusRequirement.Check(statusObject?.GetFirstCombatant(baseEvent), statusRequirement, statReqNeeded);

    /// <summary>The button in the current language; "%n" and then "%" take the granted item's name and quantity.</summary>
    public ChoiceContent GetContent(BaseEvent baseEvent)
    {
        ChoiceLanguageContent? entry = LanguageEntry.Current(content, ref warnedContent, "Choice option content");
        ChoiceContent button = entry?.GetChoiceContent(baseEvent) ?? new ChoiceContent();
        // Actor codes are already replaced here. Only the button text takes the item codes, not
        // the info text or title.
        if (addItem && button.Content.text.Length > 0)
        {
            button.Content.text = InventoryText.Replace(button.Content.text, NameCode, [item.GetName()],
                item.quantity.ToString(CultureInfo.InvariantCulture));
        }
        customSkin.SetSkin(button);
        return button;
    }

    private static readonly string[] NameCode = ["n"];
}
