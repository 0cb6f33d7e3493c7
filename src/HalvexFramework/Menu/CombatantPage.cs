/*
 * Turns a combatant into the content of an information box, either a plain dialogue page or a
 * bestiary page. Each form has a Get method that builds new content and an Update method that
 * refills content already shown, and the two must set the same values so that a refreshed page
 * looks like a new one. For a single combatant the status elements hang on the content itself
 * through Wrapper. For a battle group or whole group, Members builds one choice entry per member,
 * each with its own wrapper.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu;

/// <summary>One page of combatant information: a title and the status elements shown for one combatant or a group's members.</summary>
public class CombatantPage : BaseData
{
    public bool useTitle;

    /// <summary>"%n" is the combatant's name, "%ft" + index + "%" a text of its faction.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    /// <summary>
    /// When set, the elements come from the HUD with the index hudID and statusElement is ignored;
    /// otherwise statusElement is used, which may be null.
    /// </summary>
    public bool useHUD;
    public int hudID;
    public HUDStatus[]? statusElement;

    public string GetTitle(Combatant? combatant)
    {
        if (combatant == null || !useTitle)
        {
            return string.Empty;
        }
        // The name goes in first, so the faction step runs over the finished text. Without a
        // faction the text still passes through a replacement, so that the faction codes are
        // handled in that case too.
        string text = LanguageTexts.Text(title).Replace("%n", combatant.GetName(), StringComparison.Ordinal);
        return combatant.Faction is { } faction ? faction.ReplaceFactionTexts(text) : FactionSetting.ReplaceFactionTextsEmpty(text);
    }

    public HUDStatus[]? GetHUDElements() => useHUD ? CombatantChoiceLayout.CombatantHUDElements(hudID) : statusElement;

    private CombatantHUDWrapper? Wrapper(Combatant? combatant) => combatant != null ? new CombatantHUDWrapper(combatant, GetHUDElements()) : null;

    /// <summary>The page for one combatant: no text or entries, the title as name, the elements as the content's data.</summary>
    public DialogueContent GetCombatantPage(IChoice parent, Combatant? combatant, IPortrait? portrait) =>
        new(string.Empty, GetTitle(combatant), null, parent, 0, portrait) { Data = Wrapper(combatant) };

    public void UpdateCombatantPage(DialogueContent content, Combatant? combatant, IPortrait? portrait)
    {
        content.Update(string.Empty, GetTitle(combatant), null, 0, portrait, false);
        // A new wrapper replaces the old one, and without a combatant the data becomes null, so
        // nothing of the combatant shown before remains.
        content.Data = Wrapper(combatant);
    }

    /// <summary>The page as the bestiary knows the combatant; without one, an empty page with no portrait.</summary>
    public BestiaryHUDContent GetBestiaryPage(IChoice parent, Combatant? combatant, int portraitType, bool showOKCancel) =>
        combatant != null
            ? new BestiaryHUDContent(combatant, GetTitle(combatant), portraitType, parent, GetHUDElements(), showOKCancel)
            : new BestiaryHUDContent(null, string.Empty, -1, parent, null, showOKCancel);

    public void UpdateBestiaryPage(BestiaryHUDContent content, IChoice parent, Combatant? combatant, int portraitType)
    {
        if (combatant != null)
        {
            content.Update(combatant, GetTitle(combatant), portraitType, parent, GetHUDElements());
        }
        else
        {
            // Uses the same empty values as GetBestiaryPage does without a combatant, with -1 as
            // the portrait type.
            content.Update(null, string.Empty, -1, parent, null);
        }
    }

    /// <summary>The page for the combatant's battle group or whole group: one entry per shown member in visual order.</summary>
    public DialogueContent GetCombatantPage(IChoice parent, Combatant? combatant, MenuCombatantScope scope, bool isButton, bool showChoiceIcon,
        CustomChoiceSkin customSkin)
    {
        if (scope == MenuCombatantScope.Current)
        {
            return GetCombatantPage(parent, combatant, null);
        }
        ChoiceContent[] entries = Members(combatant, scope, isButton, customSkin, out string name, out int start);
        return new DialogueContent(string.Empty, name, entries, parent, start) { DisabledChoiceIcon = showChoiceIcon };
    }

    public void UpdateCombatantPage(DialogueContent content, Combatant? combatant, MenuCombatantScope scope, bool isButton, bool showChoiceIcon,
        CustomChoiceSkin customSkin)
    {
        if (scope == MenuCombatantScope.Current)
        {
            UpdateCombatantPage(content, combatant, null);
            return;
        }
        // The start index is worked out again, so a refresh puts the selection back on the given
        // combatant.
        ChoiceContent[] entries = Members(combatant, scope, isButton, customSkin, out string name, out int start);
        content.Update(string.Empty, name, entries, start, null, false);
        content.DisabledChoiceIcon = showChoiceIcon;
    }

    private ChoiceContent[] Members(Combatant? combatant, MenuCombatantScope scope, bool isButton, CustomChoiceSkin customSkin, out string name,
        out int start)
    {
        name = string.Empty;
        start = 0;
        if (combatant == null)
        {
            return [];
        }
        Group group = combatant.Group;
        var members = new List<Combatant>();
        // Both callers deal with the Current scope themselves, so whatever is not Battle here
        // means the whole group. Hidden members are left out before sorting, which keeps the
        // positions in members equal to those in the entries.
        foreach (Combatant member in scope == MenuCombatantScope.Battle ? group.GetBattle() : group.GetGroup())
        {
            if (!group.IsHiddenMember(member))
            {
                members.Add(member);
            }
        }
        // Has to come before the entries are built and before the start index and title are taken,
        // as all of them depend on this order. The list is a local one, so the group's own order
        // is not touched.
        group.SortVisual(members);
        HUDStatus[]? elements = GetHUDElements();
        var entries = new ChoiceContent[members.Count];
        for (int i = 0; i < members.Count; i++)
        {
            var entry = new ChoiceContent { isButton = isButton, isTooltip = true, Data = new CombatantHUDWrapper(members[i], elements) };
            customSkin.SetSkin(entry);
            entries[i] = entry;
        }
        // With members A, B, C and combatant C the start is 2. A hidden combatant is not in the
        // list, IndexOf gives -1, and the first entry is taken instead.
        start = Math.Max(0, members.IndexOf(combatant));
        if (useTitle)
        {
            // The title speaks of the first member in visual order, not of the combatant passed
            // in. With no member to show, the title text is used with its codes unreplaced.
            name = members.Count > 0 ? GetTitle(members[0]) : LanguageTexts.Text(title);
        }
        return entries;
    }
}
