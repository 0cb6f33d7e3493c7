using Engine.InputSystem;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Picks the pointer image from what the game does: target selection, running actions, the chooser's attack range
/// and custom cursors, each active at once in a list sorted by priority, the winner shown.
/// </summary>
public class CursorSettings : BaseData
{
    public CursorChange defaultCursor = new();

    /// <summary>While selecting targets, the box that started the selection shows the valid-target cursor.</summary>
    public bool targetValidOriginBox;

    /// <summary>While selecting targets, the selected shortcut in a box shows the valid-target cursor.</summary>
    public bool targetValidOriginShortcut;

    public CursorChange targetSelfValid = new();
    public CursorChange targetAllyValid = new();
    public CursorChange targetEnemyValid = new();
    public CursorChange targetAllValid = new();
    public CursorChange targetSelfInvalid = new();
    public CursorChange targetAllyInvalid = new();
    public CursorChange targetEnemyInvalid = new();
    public CursorChange targetAllInvalid = new();
    public CursorChange targetSelfNone = new();
    public CursorChange targetAllyNone = new();
    public CursorChange targetEnemyNone = new();
    public CursorChange targetAllNone = new();

    /// <summary>Death actions do not change the cursor.</summary>
    public bool inActionIgnoreDeath;

    public CursorChange inActionPlayer = new();
    public CursorChange inActionAlly = new();
    public CursorChange inActionEnemy = new();

    public bool showAttackRangeCursor;

    /// <summary>The attack range is judged against the combatant under the pointer, not any possible target.</summary>
    public bool attackRangeCursorOver;

    public CursorChange inAttackRange = new();
    public CursorChange outOfAttackRange = new();

    // Sorted by descending value: the last entry wins.
    private readonly List<CursorType> currentCursor = [];
    private readonly List<CursorChange> customCursors = [];
    private readonly List<Combatant> attackRangeCombatants = [];
    private bool isInAttackRange;

    /// <summary>The active cursor types, the winner last.</summary>
    public IReadOnlyList<CursorType> Current => currentCursor;

    public static bool IsTargetSelection(CursorType type) => type is >= CursorType.TargetSelfValid and <= CursorType.TargetAllNone;

    /// <summary>Adds a cursor type (Default drops all others) and shows the winner; whether its own image shows.</summary>
    public bool ShowCursor(CursorType type)
    {
        if (currentCursor.Contains(type))
        {
            return true;
        }
        if (type == CursorType.Default)
        {
            currentCursor.Clear();
            customCursors.Clear();
        }
        else
        {
            if (IsTargetSelection(type))
            {
                currentCursor.RemoveAll(IsTargetSelection);
                ShowCurrentCursor();
            }
            Add(type);
        }
        return ShowCurrentCursor();
    }

    // Inserted in its sorted place: a list sort would make a comparison delegate on every call.
    private void Add(CursorType type)
    {
        int index = currentCursor.Count;
        while (index > 0 && CursorTypeSorter.Instance.Compare(currentCursor[index - 1], type) > 0)
        {
            index--;
        }
        currentCursor.Insert(index, type);
    }

    /// <summary>Removes one entry of the type and shows the winner.</summary>
    public void RemoveCursor(CursorType type)
    {
        int index = currentCursor.LastIndexOf(type);
        if (index >= 0)
        {
            currentCursor.RemoveAt(index);
            ShowCurrentCursor();
        }
    }

    public void RemoveTargetSelection()
    {
        currentCursor.RemoveAll(IsTargetSelection);
        ShowCurrentCursor();
    }

    /// <summary>Shows the winning type's image; false when it fell back to the default or changed nothing.</summary>
    public bool ShowCurrentCursor()
    {
        CursorType type = currentCursor.Count > 0 ? currentCursor[^1] : CursorType.Default;
        switch (type)
        {
            case CursorType.Custom:
                return customCursors.Count > 0 && (customCursors[^1].SetCursor() || ShowDefault());
            case CursorType.Default:
                ShowDefault();
                return defaultCursor.texture != null;
            case CursorType.AttackRange when !showAttackRangeCursor:
                return false;
            default:
                if (Change(type) is { } change && change.SetCursor())
                {
                    return true;
                }
                ShowDefault();
                return false;
        }
    }

    private bool ShowDefault()
    {
        if (!defaultCursor.SetCursor())
        {
            Reset();
        }
        return false;
    }

    private CursorChange? Change(CursorType type) => type switch
    {
        CursorType.TargetSelfValid => targetSelfValid,
        CursorType.TargetAllyValid => targetAllyValid,
        CursorType.TargetEnemyValid => targetEnemyValid,
        CursorType.TargetAllValid => targetAllValid,
        CursorType.TargetSelfInvalid => targetSelfInvalid,
        CursorType.TargetAllyInvalid => targetAllyInvalid,
        CursorType.TargetEnemyInvalid => targetEnemyInvalid,
        CursorType.TargetAllInvalid => targetAllInvalid,
        CursorType.TargetSelfNone => targetSelfNone,
        CursorType.TargetAllyNone => targetAllyNone,
        CursorType.TargetEnemyNone => targetEnemyNone,
        CursorType.TargetAllNone => targetAllNone,
        CursorType.AttackRange => isInAttackRange ? inAttackRange : outOfAttackRange,
        CursorType.InActionPlayer => inActionPlayer,
        CursorType.InActionAlly => inActionAlly,
        CursorType.InActionEnemy => inActionEnemy,
        _ => null,
    };

    /// <summary>The system arrow.</summary>
    public void Reset()
    {
        if (Cursor.texture != null || Cursor.hotSpot != Vector2.zero || Cursor.mode != CursorMode.Auto)
        {
            Cursor.SetCursor(null, Vector2.zero, CursorMode.Auto);
        }
    }

    public bool ShowTargetValid(TargetSettings? settings) => ShowTarget(settings, CursorType.TargetSelfValid);

    public bool ShowTargetInvalid(TargetSettings? settings) => ShowTarget(settings, CursorType.TargetSelfInvalid);

    public bool ShowTargetNone(TargetSettings? settings) => ShowTarget(settings, CursorType.TargetSelfNone);

    // The self, ally, enemy and all types of one validity follow each other.
    private bool ShowTarget(TargetSettings? settings, CursorType self)
    {
        if (settings == null)
        {
            return false;
        }
        int kind = settings.TargetSelf ? 0 : settings.TargetAlly ? 1 : settings.TargetEnemy ? 2 : settings.TargetAll ? 3 : -1;
        return kind >= 0 && ShowCursor(self + kind);
    }

    /// <summary>
    /// The pointer over a box while targets are selected: over any box the target cursors go; over none the caller
    /// shows the none or invalid cursor. The battle menu names no origin box, so the origin settings find none.
    /// </summary>
    public bool ShowTargetOverBox(Combatant? user, IShortcut? shortcut)
    {
        if (Halvex.GUI.GetCursorOverBox(Halvex.Control.MousePosition) is null)
        {
            return false;
        }
        RemoveTargetSelection();
        return true;
    }

    public void ShowInAction(BaseAction? action)
    {
        if (InActionType(action) is { } type)
        {
            ShowCursor(type);
        }
    }

    public void RemoveInAction(BaseAction? action)
    {
        if (InActionType(action) is { } type)
        {
            RemoveCursor(type);
        }
    }

    private CursorType? InActionType(BaseAction? action)
    {
        if (action?.User == null || (inActionIgnoreDeath && action.IsType(ActionType.Death)))
        {
            return null;
        }
        return action.ActionAffiliation switch
        {
            CombatantAffiliationType.Player => CursorType.InActionPlayer,
            CombatantAffiliationType.Ally => CursorType.InActionAlly,
            CombatantAffiliationType.Enemy => CursorType.InActionEnemy,
            _ => null,
        };
    }

    private bool ShowsRangeOf(Combatant? combatant) =>
        showAttackRangeCursor && combatant is { IsPlayerControlled: true, IsAIControlled: false };

    public void ShowAttackRange(Combatant? combatant)
    {
        if (attackRangeCursorOver || !ShowsRangeOf(combatant))
        {
            return;
        }
        if (attackRangeCombatants.Contains(combatant!))
        {
            RemoveCursor(CursorType.AttackRange);
        }
        else
        {
            attackRangeCombatants.Add(combatant!);
        }
        JudgeAndShow(combatant!);
    }

    private void JudgeAndShow(Combatant combatant)
    {
        AbilityShortcut? attack = combatant.Abilities.GetCurrentBaseAttack();
        isInAttackRange = attack != null
            && attack.CanUse(combatant, attack.Type != Abilities.AbilityActionType.CounterAttack, true)
            && (attack.IsNoneTarget() || attack.HasPossibleTargets(combatant, null));
        ShowCursor(CursorType.AttackRange);
    }

    public void RemoveAttackRange(Combatant? combatant)
    {
        if (combatant == null || !attackRangeCombatants.Remove(combatant))
        {
            return;
        }
        RemoveCursor(CursorType.AttackRange);
        if (attackRangeCombatants.Count > 0)
        {
            JudgeAndShow(attackRangeCombatants[^1]);
        }
    }

    public bool ShowAttackRangeCursorOver(Combatant? combatant, Combatant? target)
    {
        if (!attackRangeCursorOver || target == null || !ShowsRangeOf(combatant))
        {
            return false;
        }
        attackRangeCombatants.Clear();
        attackRangeCombatants.Add(combatant!);
        RemoveCursor(CursorType.AttackRange);
        AbilityShortcut? attack = combatant!.Abilities.GetCurrentBaseAttack();
        if (attack == null || !attack.CanTarget(combatant, target))
        {
            return false;
        }
        isInAttackRange = attack.CanUse(combatant, attack.Type != Abilities.AbilityActionType.CounterAttack, true)
            && (attack.IsNoneTarget() || attack.InRange(combatant, target));
        return ShowCursor(CursorType.AttackRange);
    }

    public void RemoveAttackRangeCursorOver(Combatant? combatant)
    {
        if (combatant != null && attackRangeCombatants.Contains(combatant))
        {
            attackRangeCombatants.Clear();
            RemoveCursor(CursorType.AttackRange);
        }
    }

    /// <summary>Adds a custom cursor, the newest winning; false when it is shown already.</summary>
    public bool ShowCustomCursor(CursorChange? cursor)
    {
        if (cursor == null || customCursors.Contains(cursor))
        {
            return false;
        }
        Add(CursorType.Custom);
        customCursors.Add(cursor);
        ShowCurrentCursor();
        return true;
    }

    public void RemoveCustomCursor(CursorChange? cursor)
    {
        if (cursor != null && customCursors.Remove(cursor))
        {
            RemoveCursor(CursorType.Custom);
        }
    }
}
