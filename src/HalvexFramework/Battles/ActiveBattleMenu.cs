using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>
/// A player combatant's battle command menu, built from the battle menu with its id. Its boxes, commands and
/// target selection come with the battle menu subsystem; until then showing and closing it draw nothing.
/// </summary>
public class ActiveBattleMenu
{
    private readonly Combatant owner;
    private readonly int menuID;
    private bool isOpen;
    private BattleMenuMode mode = BattleMenuMode.None;

    public ActiveBattleMenu(Combatant owner, int menuID)
    {
        this.owner = owner;
        this.menuID = menuID;
    }

    public Combatant Owner => owner;

    /// <summary>The id of the battle menu it shows.</summary>
    public int MenuID => menuID;

    /// <summary>The menu is open.</summary>
    public virtual bool IsOpen => isOpen;

    /// <summary>What the current level shows; the base list once shown, nothing once closed.</summary>
    public virtual BattleMenuMode Mode => mode;

    /// <summary>Opens the menu from its start, its base list.</summary>
    public virtual void Show()
    {
        isOpen = true;
        mode = BattleMenuMode.List;
    }

    /// <summary>Closes the menu's boxes.</summary>
    public virtual void Close()
    {
        isOpen = false;
        mode = BattleMenuMode.None;
    }

    /// <summary>The combatant whose menu commands this one; its menu shows again when this one ends.</summary>
    public Combatant? CommandedBy { get; set; }

    /// <summary>Goes one level back; the shell has only its base list, which it shows again.</summary>
    public virtual void Back() => Show();

    /// <summary>Clears the target highlight; the highlight comes with the target selection.</summary>
    public virtual void ClearTargetHighlight()
    {
    }

    /// <summary>Hands a chosen action on; the target confirmation question comes with the confirmation boxes.</summary>
    public virtual void AddAction(BaseAction? action)
    {
        ClearTargetHighlight();
        DoAddAction(action);
    }

    /// <summary>Gives the action to the owner, or, when commanded, makes it the owner's next action and shows the commander's menu again.</summary>
    public virtual void DoAddAction(BaseAction? action)
    {
        owner.Shortcuts.Active = null;
        if (CommandedBy == null)
        {
            owner.Actions.Add(action, false);
        }
        else
        {
            owner.Actions.AddNextAction(action, NextBattleActionChange.Set);
            owner.Battle.EndBattleMenu(true);
        }
    }

    /// <summary>Whether the player controls the menu now.</summary>
    public virtual bool Controlable => true;

    /// <summary>Clears the target highlight and, with <paramref name="show"/>, shows the menu again; else closes its boxes.</summary>
    public virtual void Reset(bool show)
    {
    }

    /// <summary>Plays the box's user-change sound.</summary>
    public virtual void PlayUserChange()
    {
    }

    public virtual void ChangeAbilityLevel(int change)
    {
    }

    public virtual bool CombatantClicked(Combatant combatant) => false;

    /// <summary>Starts choosing the targets of the ability or item; false while the menu cannot select targets.</summary>
    public virtual bool StartTargetSelection(IShortcut shortcut, bool blockBattleCamera) => false;

    /// <summary>Opens the menu in grid-move mode and starts the move command; with <paramref name="backToMenu"/> the menu returns when the move ends. Grid move commands come with the grid commands.</summary>
    public virtual void StartGridMoveSelection(IShortcut? shortcut, bool backToMenu)
    {
    }

    /// <summary>Stops a running target selection; target selection comes with the battle menu subsystem.</summary>
    public virtual void StopTargetSelection()
    {
    }

    public virtual bool CombatantCursorOver(Combatant? combatant, bool changed) => false;
}
