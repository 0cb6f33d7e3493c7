using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Utilities;

namespace HalvexFramework.Bestiary;

/// <summary>
/// What the bestiary dialogs share: one box showing a combatant page by page from an information display, placed
/// at the combatant's object when asked. Without pages nothing opens.
/// </summary>
public abstract class BaseBestiaryChoice : BaseData, IChoice, IChoiceSimple
{
    public int guiBoxID;
    public bool showOkButton;
    public bool showCancelButton;
    public bool atCombatantObject;
    public string childName = string.Empty;
    public Vector2 positionOffset = Vector2.zero;
    public bool showPortrait;
    public int portraitType;
    public BaseCombatantInformationDisplay entryInfo = new();

    protected GUIBox? box;
    protected int current;
    protected Combatant? combatant;
    protected readonly Action<int> changePage;

    protected BaseBestiaryChoice()
    {
        changePage = ChangeEntryPage;
    }

    /// <summary>The shown combatant.</summary>
    public Combatant? Combatant => combatant;

    /// <summary>The open box, while one is open.</summary>
    public GUIBox? Box => box;

    /// <summary>The shown page's index.</summary>
    public int Current => current;

    /// <summary>A box exists that is neither closing nor closed.</summary>
    public bool IsOpen => GUIBox.IsActive(box);

    protected int PageCount => entryInfo.page?.Length ?? 0;

    /// <summary>Opens the box on the current page, or shows that page in the box already open.</summary>
    public virtual void Show()
    {
        if (combatant == null || PageCount == 0)
        {
            return;
        }
        current = Math.Clamp(current, 0, PageCount - 1);
        GUIBox shown;
        bool opened = !GUIBox.IsActive(box);
        if (opened)
        {
            shown = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
            box = shown;
            Opening(shown);
        }
        else
        {
            shown = box!;
            Refreshing(shown);
        }
        int portrait = showPortrait ? portraitType : -1;
        if (shown.Content is BestiaryHUDContent page)
        {
            entryInfo.UpdateBestiaryPage(page, this, combatant, portrait, current);
        }
        else
        {
            BestiaryHUDContent made = entryInfo.GetBestiaryPage(this, combatant, portrait, current, showOkButton || showCancelButton);
            NewPage(made);
            shown.Content = made;
        }
        if (opened)
        {
            shown.InitIn();
        }
        if (atCombatantObject && combatant.GameObject is { } placedAt)
        {
            Place(shown, placedAt);
        }
    }

    /// <summary>A box made for this showing, before it opens.</summary>
    protected virtual void Opening(GUIBox opened)
    {
    }

    /// <summary>The box already open shows another page.</summary>
    protected virtual void Refreshing(GUIBox open)
    {
    }

    /// <summary>A page made for a box without one.</summary>
    protected virtual void NewPage(BestiaryHUDContent page)
    {
    }

    /// <summary>Turns by the change, wrapping at both ends, and shows the page.</summary>
    public void ChangeEntryPage(int change)
    {
        int pages = PageCount;
        if (pages == 0)
        {
            return;
        }
        current += change;
        if (current < 0)
        {
            current = pages - 1;
        }
        else if (current >= pages)
        {
            current = 0;
        }
        Show();
    }

    protected void Place(GUIBox shown, GameObject at)
    {
        shown.BaseOffset = positionOffset;
        shown.AtObject = TransformHelper.GetChildObject(childName, at);
    }

    public bool ShowOKButton(GUIBox origin) => showOkButton;

    public bool ShowCancelButton(GUIBox origin) => showCancelButton;

    public abstract bool IsOKButtonActive(GUIBox origin);

    public abstract bool IsCancelButtonActive(GUIBox origin);

    public abstract bool Tick(GUIBox origin);

    public abstract bool UnfocusedTick(GUIBox origin);

    public abstract bool NotControlableTick(GUIBox origin);

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    public abstract void Closed(GUIBox origin);

    public abstract void ChoiceSelected(int index, GUIBox origin);

    public void SelectionChanged(int index, GUIBox origin)
    {
    }

    public abstract void Canceled(GUIBox origin);
}
