using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Quests;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The player's quests: the quest types holding listed quests, the quests of the chosen type by status, and a text
/// box with the chosen quest as a quest layout builds it, where an inactive quest can be activated and an active one
/// inactivated. The part rebuilds once on the quest handler's next change notice while it is shown.
/// </summary>
[HalvexEditorHelp("Quest", "The player's quests by quest type and status, with the chosen quest's text.", "")]
public class QuestMenuPart : BaseDetailMenuPart
{
    public bool addInactive = true;
    public bool addActive = true;
    public bool addFinished = true;
    public bool addFailed = true;
    public bool showQuestPortraits;
    public int questPortraitTypeID;

    public bool useNewQuestContentLayout;
    public ContentLayout newQuestContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public bool useInactiveLayout;
    public ContentLayout? inactiveContentLayout;
    public ContentLayout? newInactiveContentLayout;
    public bool useActiveLayout;
    public ContentLayout? activeContentLayout;
    public ContentLayout? newActiveContentLayout;
    public bool useFinishedLayout;
    public ContentLayout? finishedContentLayout;
    public ContentLayout? newFinishedContentLayout;
    public bool useFailedLayout;
    public ContentLayout? failedContentLayout;
    public ContentLayout? newFailedContentLayout;

    public AddBackButton textBackButton = new();

    /// <summary>The text box offers to activate an inactive quest and to inactivate an active one.</summary>
    public bool useChoice;

    public LanguageInfoButton? activateButton;
    public LanguageInfoButton? inactivateButton;
    public ContentLayout textContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    public bool ownLayout;
    public QuestLayout? layout;

    // Run-time state: per text box choice, 0 inactivate, 1 activate, -1 back.
    private int[] infoAction = [];
    private readonly List<Quest> collected = [];

    // A quest's choice shows no info unless the data asks for it.
    public QuestMenuPart() => contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    public IReadOnlyList<int> TextActions => infoAction;

    private static QuestHandler Quests => Halvex.Game.Quests;

    protected override INotifyChanged Listed => Quests;

    private static QuestType? Type(int id) => Halvex.QuestTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    /// <summary>
    /// Reads the fields; older data kept the back buttons as flag pairs (the text box's among them) and the text
    /// box's buttons per language.
    /// </summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBackType"))
        {
            textBackButton.DataUpgrade(data, "addBackText", "backFirstText");
        }
        if (!useChoice)
        {
            return;
        }
        if (data.GetFileArray("activateButton") is { } activate)
        {
            activateButton = new LanguageInfoButton();
            activateButton.DataUpgrade(activate);
        }
        if (data.GetFileArray("inactivateButton") is { } inactivate)
        {
            inactivateButton = new LanguageInfoButton();
            inactivateButton.DataUpgrade(inactivate);
        }
    }

    protected override HalvexDataType TypeDataKind => HalvexDataType.QuestType;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    // The quest handler as the store of the shared type list, with the listed statuses.

    public override int TypeCount => Halvex.QuestTypes?.Count ?? 0;

    public override void AddOwnedTypes(int parentType, List<int> list) =>
        list.AddRange(Quests.GetTypes(parentType, addInactive, addActive, addFinished, addFailed));

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => checkNew
        ? Quests.HasNewQuests(checkParent, typeID)
        : Quests.HasType(checkParent, typeID, addInactive, addActive, addFinished, addFailed);

    public override bool HasNewOwnedTypes(List<int> types) => Quests.HasNewTypes(true, types);

    public override bool AllTypesActive => Quests.HasQuests();

    protected override void RegisterOn(Combatant user)
    {
    }

    protected override void UnregisterFrom(Combatant user)
    {
    }

    protected override void CheckDataChanged() => Quests.CheckDataChanged();

    // The lists.

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        QuestHandler quests = Quests;
        collected.Clear();
        CollectListed((checkParent, typeID) => quests.GetQuestsByType(checkParent, typeID, addInactive, addActive, addFinished, addFailed, collected), false);
        List<Quest> sorted = collected;
        contentSorter.Sort(ref sorted);
        foreach (Quest quest in sorted)
        {
            ChoiceContent choice = ChoiceLayout(quest).GetChoiceContent(quest, null) ?? new ChoiceContent();
            if (showQuestPortraits)
            {
                choice.portrait = quest.Setting.GetPortrait(questPortraitTypeID);
            }
            items.Add(quest);
            choices.Add(choice);
        }
    }

    // The first layout of the quest's status that applies, its variant for quests marked new; else the general one.
    private ContentLayout ChoiceLayout(Quest quest)
    {
        bool isNew = useNewQuestContentLayout && quest.IsNewContent;
        ContentLayout? chosen = quest.Status switch
        {
            QuestStatusType.Inactive when addInactive && useInactiveLayout => isNew ? newInactiveContentLayout : inactiveContentLayout,
            QuestStatusType.Active when addActive && useActiveLayout => isNew ? newActiveContentLayout : activeContentLayout,
            QuestStatusType.Finished when addFinished && useFinishedLayout => isNew ? newFinishedContentLayout : finishedContentLayout,
            QuestStatusType.Failed when addFailed && useFailedLayout => isNew ? newFailedContentLayout : failedContentLayout,
            _ => null,
        };
        return chosen ?? (isNew ? newQuestContentLayout : contentLayout);
    }

    private Quest? SelectedQuest => current2 >= 0 && current2 < items.Count ? items[current2] as Quest : null;

    // The text box.

    protected override void ShowDetail(bool openFocused)
    {
        CreateText();
        ShowText(openFocused);
    }

    private void CreateText()
    {
        infoTitle = string.Empty;
        infoContent = string.Empty;
        infoPortrait = null;
        infoChoice = null;
        infoAction = [];
        if (SelectedQuest is not { } quest)
        {
            return;
        }
        (ownLayout && layout != null ? layout : quest.Layout)?.GetContent(screen?.Combatant, quest, ref infoTitle, ref infoContent);
        if (showInfoPortrait)
        {
            infoPortrait = quest.Setting.GetPortrait(infoPortraitTypeID);
        }
        var choices = new List<ChoiceContent>();
        var actions = new List<int>();
        if (useChoice)
        {
            LanguageInfoButton? button = quest.IsActive ? inactivateButton : quest.IsInactive ? activateButton : null;
            if (button != null)
            {
                choices.Add(textContentLayout.GetChoiceContent(button) ?? button.GetChoiceContent());
                actions.Add(quest.IsActive ? 0 : 1);
            }
        }
        textBackButton.AddButton(textContentLayout, choices, actions, -1);
        infoChoice = choices.Count > 0 ? [.. choices] : null;
        infoAction = [.. actions];
    }

    /// <summary>The text box's buttons: Activate or Inactivate changes the quest for the screen's user, then the part rebuilds; the back button goes back.</summary>
    protected override void AcceptDetail(int index)
    {
        if (SelectedQuest is not { } quest || index < 0 || index >= infoAction.Length)
        {
            return;
        }
        int action = infoAction[index];
        if (action == -1)
        {
            Cancel(box3!);
            return;
        }
        if (!useChoice)
        {
            return;
        }
        Combatant? user = screen?.Combatant;
        if (action == 0 && quest.IsActive)
        {
            quest.SetInactive(user, true, true);
        }
        else if (action == 1 && quest.IsInactive)
        {
            quest.SetActive(user, true, true);
        }
        else
        {
            return;
        }
        Refresh();
    }

    // New marks: viewing unmarks without a refresh; a selection that unmarks rebuilds the lists on the next tick.

    public override void UnmarkView()
    {
        if (MarkNewContent.Quests is not { IsUnmarkView: true } marks)
        {
            return;
        }
        foreach (IContent? content in items)
        {
            if (content is Quest { IsNewContent: true } quest)
            {
                marks.UnmarkView(quest, -1);
            }
        }
    }

    public override void UnmarkSelection()
    {
        if (SelectedQuest is { } quest && MarkNewContent.Quests is { } marks && marks.UnmarkSelection(quest, -1))
        {
            Quests.MarkDataChanged(true);
        }
    }

    public override bool ShowOKButton(GUIBox origin) => origin == box3;

    public override bool ShowCancelButton(GUIBox origin) => false;
}
