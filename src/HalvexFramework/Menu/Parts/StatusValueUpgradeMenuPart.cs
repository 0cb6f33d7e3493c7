/*
 * Lists the menu user's normal status values as choices and buys the upgrade of the accepted one.
 * Show, Refresh and the user's Changed event lead to ShowUpgrades, which rebuilds the lists
 * through CreateChoices and opens or refills the box. The choices and the upgrades run in
 * parallel, so the one selection index addresses both. ChoiceSelected buys at once or parks the
 * entry until QuestionClosed, and both ways end in Buy. Listen has to run whenever the user
 * changes or the part closes, so that the event handler sits on the current user alone.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The user's normal status values, each with the upgrade it offers now: the user's own development first, the
/// class development for a value the own one gives no leaf. Accepting an upgradeable entry buys it, after an
/// optional question that acts only on the entry it asked about.
/// </summary>
[HalvexEditorHelp("Status Value Upgrade", "The menu user's normal status values, each with the upgrade it offers.", "")]
public class StatusValueUpgradeMenuPart : OneBoxMenuPart, IChoice, IChoiceSimple
{
    /// <summary>
    /// Buy reads the two flags below only when this one is set.
    /// </summary>
    public bool closeAfter;
    public bool closeAfterNoReturn;
    public bool closeAfterAll;
    public int guiBoxID2;
    public bool addUpgradeable = true;
    public bool addNotUpgradeable = true;
    public bool addNoUpgradeReq = true;
    public bool addNoUpgrade = true;
    /// <summary>
    /// Passed to both developments. A value they return nothing for still becomes a NoUpgrade
    /// entry, which addNoUpgrade then lists or leaves out.
    /// </summary>
    public bool hideMaxed;
    public AddBackButton backButton = new();
    public bool useTitle;

    /// <summary>"%n" is the user's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public bool enableTooltip;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.LevelUpCost);
    public HeaderTexts headerTexts = new();
    /// <summary>
    /// Lets each kind of entry use its own layout below; a kind whose layout is null falls back to
    /// contentLayout.
    /// </summary>
    public bool useAdvancedLayout;
    public ContentLayout? upgradeableContentLayout;
    public ContentLayout? notUpgradeableContentLayout;
    public ContentLayout? noUpgradeReqContentLayout;
    public ContentLayout? noUpgradeContentLayout;
    /// <summary>
    /// Needs learnQuestion as well; without one the upgrade is bought unasked.
    /// </summary>
    public bool showLearnQuestion;
    public ContentQuestionChoice? learnQuestion;

    // Run-time state.
    private int current;
    /// <summary>
    /// Has to stay index-aligned with upgrades, where a null marks an entry that cancels instead of
    /// buying.
    /// </summary>
    private ChoiceContent[] statusChoice = [];
    private readonly List<StatusValueLeafShortcut?> upgrades = [];
    private readonly List<ChoiceContent> building = [];
    /// <summary>
    /// The combatant that holds the handler, kept because the screen may already name another one
    /// when the handler has to come off.
    /// </summary>
    private Combatant? registered;
    /// <summary>
    /// Created once and reused, so that the removal in Listen names the same delegate that was
    /// added.
    /// </summary>
    private CombatantChanged? changed;
    private StatusValueLeafShortcut? asked;

    public IReadOnlyList<ChoiceContent> Choices => statusChoice;

    public IReadOnlyList<StatusValueLeafShortcut?> Upgrades => upgrades;

    private Combatant? User => screen?.Combatant;

    /// <summary>
    /// Null for an index outside the list and also for an entry without an upgrade, so callers need
    /// one check for both.
    /// </summary>
    private StatusValueLeafShortcut? Selected => current >= 0 && current < upgrades.Count ? upgrades[current] : null;

    /// <summary>Reads the fields; older data kept the back entry as two flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBack"))
        {
            backButton.DataUpgrade(data, "addBack", "backFirst");
        }
    }

    // The part contract.

    public override void ResetSelection() => current = 0;

    /// <summary>
    /// False means nothing was described: there is no box, or the selection lies outside the
    /// choices, as with an empty list.
    /// </summary>
    public override bool ShowFirstDescription()
    {
        if (box != null && current >= 0 && current < statusChoice.Length)
        {
            ShowDescription();
            return true;
        }
        return false;
    }

    public override void Show(MenuScreen s)
    {
        // Has to be set before Listen, because User is read from the screen.
        screen = s;
        Listen(User);
        Show();
    }

    public void Show()
    {
        if (screen == null)
        {
            return;
        }
        // A remembered selection may no longer fit the new list; ShowUpgrades limits it after the
        // rebuild.
        if (!screen.RememberSelection)
        {
            current = 0;
        }
        ShowUpgrades();
    }

    private void Listen(Combatant? user)
    {
        // Without this check, showing the part twice for one user would add the handler twice.
        if (registered == user)
        {
            return;
        }
        if (registered != null)
        {
            registered.Changed -= changed;
        }
        registered = user;
        if (user != null)
        {
            user.Changed += changed ??= _ => Refresh();
        }
    }

    public override void Refresh()
    {
        // ShowUpgrades opens a box when none is active, so without this check a change of the
        // user's values could reopen a closed menu.
        if (GUIBox.IsActive(box))
        {
            ShowUpgrades();
        }
    }

    public override void ChangeCombatant(Combatant? old)
    {
        // The old combatant is not needed as an argument, since registered still names the one to
        // detach from.
        Listen(User);
        Refresh();
    }

    public override void Close(bool closeImmediately)
    {
        // Detached first, so later changes of the user no longer reach this part.
        Listen(null);
        CloseBox(ref box, closeImmediately);
    }

    // The list.

    private void CreateChoices()
    {
        upgrades.Clear();
        building.Clear();
        if (User is { } user)
        {
            StatusDevelopment? own = user.Status.Development;
            StatusDevelopment? byClass = user.Class.Current?.Development;
            for (int i = 0; i < user.Status.Count; i++)
            {
                if (user.Status[i] is not { IsNormal: true } value)
                {
                    continue;
                }
                StatusValueLeafShortcut? entry = own?.GetUpgrade(i, user, hideMaxed);
                // The own entry counts as missing when it is null or has no leaf. The class result
                // then replaces it, but a null from the class keeps the own entry. If both give
                // null, the line further down makes a NoUpgrade entry.
                if (byClass != null && entry?.Setting == null)
                {
                    entry = byClass.GetUpgrade(i, user, hideMaxed) ?? entry;
                }
                entry ??= new StatusValueLeafShortcut(null, value, UpgradeDisplayType.NoUpgrade);
                // Skipping here, before either list grows, keeps the two lists aligned.
                if (Layout(entry.DisplayType) is not { } layout)
                {
                    continue;
                }
                ChoiceContent choice = layout.GetChoiceContent(entry, user) ?? new ChoiceContent();
                // Entries that fail on costs or requirements are still listed, but inactive.
                choice.Active = entry.DisplayType == UpgradeDisplayType.Upgradeable;
                if (enableTooltip)
                {
                    choice.isTooltip = true;
                    choice.Data = entry.GetDrag(user);
                }
                upgrades.Add(entry);
                building.Add(choice);
            }
        }
        backButton.AddButton(contentLayout, building, upgrades, null);
        // The array is a copy, so the building list can be emptied and reused for the next
        // rebuild.
        statusChoice = [.. building];
        building.Clear();
    }

    // The layout of a listed kind; none for a kind the flags leave out.
    private ContentLayout? Layout(UpgradeDisplayType kind)
    {
        (bool listed, ContentLayout? own) = kind switch
        {
            UpgradeDisplayType.Upgradeable => (addUpgradeable, upgradeableContentLayout),
            UpgradeDisplayType.CostsFail => (addNotUpgradeable, notUpgradeableContentLayout),
            UpgradeDisplayType.RequirementsFail => (addNoUpgradeReq, noUpgradeReqContentLayout),
            _ => (addNoUpgrade, noUpgradeContentLayout),
        };
        if (!listed)
        {
            return null;
        }
        return useAdvancedLayout && own != null ? own : contentLayout;
    }

    public void ShowUpgrades()
    {
        CreateChoices();
        // Read before NewBox replaces the box, because InitIn further down may only follow for a
        // new box, once its content is set.
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = NewBox(guiBoxID2, true);
        }
        // The rebuilt list can be shorter than the one the selection was made in, for example when
        // hideMaxed drops a value.
        current = User == null ? 0 : Limit(current, statusChoice.Length);
        string name = useTitle ? LanguageTexts.Text(title).Replace("%n", User?.GetName() ?? string.Empty, StringComparison.Ordinal) : string.Empty;
        ShowChoices(box!, this, string.Empty, name, statusChoice, current, null).Header = headerTexts.GetContent();
        if (opening)
        {
            box!.InitIn();
        }
        // The rebuild made new entries, so description and preview are renewed even though the
        // index may be unchanged.
        if (box!.Focused)
        {
            SelectionChanged(current, box);
        }
    }

    private void ShowDescription()
    {
        if (screen == null)
        {
            return;
        }
        // Blanks the description, so the text of an earlier entry does not stay on screen.
        if (current < 0 || current >= statusChoice.Length)
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
            return;
        }
        screen.ShowDescription(statusChoice[current].description, statusChoice[current].Content.text, upgrades[current]);
    }

    /// <summary>
    /// An entry without a leaf, or no entry at all, clears the preview instead of leaving the
    /// previous one.
    /// </summary>
    private void ShowSelectedPreview() => Halvex.GUI.Tooltip.Preview = Selected is { Setting: not null } entry
        ? new PreviewSelection(User, null, entry, enableTooltip, box) : null;

    // Buying: the answer of a question acts only on the entry it asked about while it is still the selected one.

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box || index < 0 || index >= statusChoice.Length)
        {
            return;
        }
        current = index;
        // A null upgrade is the back entry, which leaves the screen.
        if (upgrades[index] is not { } entry)
        {
            Cancel();
            return;
        }
        // Checked against the user's present state instead of the choice's Active flag, which
        // dates from the last rebuild.
        if (entry.Setting is not { } leaf || User is not { } user || !leaf.CanLearn(user))
        {
            return;
        }
        if (showLearnQuestion && learnQuestion != null)
        {
            // Stored before the question is shown, so even an immediate answer finds its entry.
            asked = entry;
            learnQuestion.Show(entry, QuestionClosed, user);
            ShowSelectedPreview();
            return;
        }
        Buy(leaf, user);
    }

    public void QuestionClosed(bool accepted)
    {
        box?.SetFocus();
        // Taken out and cleared before buying, so one question can lead to one purchase at most.
        StatusValueLeafShortcut? entry = asked;
        asked = null;
        // The list may have been rebuilt while the question was open. If the question was about
        // the entry at index 2 and another status value now stands there, SameUpgrade fails and
        // nothing is bought. CanLearn is asked again because the user may have changed too.
        if (accepted && entry != null && Selected is { } selected && SameUpgrade(selected, entry) && selected.Setting is { } leaf
            && User is { } user && leaf.CanLearn(user))
        {
            Buy(leaf, user);
        }
    }

    // A rebuilt list holds new entries: the same status value with the same leaf is the entry asked about.
    private static bool SameUpgrade(StatusValueLeafShortcut a, StatusValueLeafShortcut b) => a.Setting == b.Setting && a.Value == b.Value;

    private void Buy(StatusValueLeaf leaf, Combatant user)
    {
        // The list is refreshed before a possible close, because the screen stays open without
        // closeAfter and must then show the next upgrade.
        leaf.Learn(user);
        Refresh();
        if (closeAfter)
        {
            CloseScreenAfterUse(closeAfterNoReturn, closeAfterAll);
        }
    }

    private void Cancel() => screen?.Close();

    // The box's control interface.

    public override void FocusGained(GUIBox origin)
    {
        // FocusLost cleared the preview and the selection may not have moved since, so both
        // displays are set again here.
        if (origin == box && GUIBox.IsActive(box) && current >= 0 && current < statusChoice.Length)
        {
            ShowDescription();
            ShowSelectedPreview();
        }
    }

    public override void FocusLost(GUIBox origin)
    {
        if (origin == box)
        {
            Halvex.GUI.Tooltip.Preview = null;
        }
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        // The index is stored unchecked; ShowDescription and Selected cope with one outside the
        // list.
        current = index;
        ShowDescription();
        ShowSelectedPreview();
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        // Played for a cancel input only; accepting the back entry goes straight to Cancel.
        origin.Audio.PlayCancel();
        Cancel();
    }

    public void Closed(GUIBox origin)
    {
        // After any other closing behaviour the reference stays, and the IsActive checks decide
        // whether a new box is made.
        if (origin == box && origin.closingBehaviour == GUIBoxClosingBehaviour.Exit)
        {
            box = null;
        }
    }
}
