using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// A turn order HUD: one combatant box per coming turn, rebuilt when the turn-based battle says its order changed.
/// It has no box of its own.
/// </summary>
public class TurnOrderHUDInstance : HUDInstance
{
    private readonly TurnOrderHUDSetting hudSettings;
    private readonly List<GUIBox> boxList = [];

    // Boxes closed from the end of a shorter order, kept for a longer one later.
    private readonly List<GUIBox> spare = [];
    private readonly Notify update;

    // Kept so that asking for the order makes no garbage; the battle system registered with, left even after a settings change.
    private readonly List<Combatant> order = [];
    private TurnBasedBattle? registered;
    private bool outdated;

    public TurnOrderHUDInstance(HUDSetting definition, TurnOrderHUDSetting hudSettings)
    {
        settings = definition;
        this.hudSettings = hudSettings;
        update = UpdateTurnOrder;
        registered = Halvex.BattleSystem?.turnBased;
        if (registered != null)
        {
            registered.UpdateHUD += update;
        }
        boxList.Add(CreateBox());
    }

    public TurnOrderHUDSetting HUDSettings => hudSettings;

    /// <summary>One box per coming turn, in turn order.</summary>
    public IReadOnlyList<GUIBox> Boxes => boxList;

    public override void CloseAndUnregister()
    {
        if (registered != null)
        {
            registered.UpdateHUD -= update;
            registered = null;
        }
        CloseHUD();
    }

    /// <summary>
    /// Asks the running turn-based system for the coming turns (limited as set, reversed as set) and shows them; a
    /// hidden HUD only notes that the order changed and asks when it opens.
    /// </summary>
    public virtual void UpdateTurnOrder()
    {
        if (!displaying)
        {
            outdated = true;
            return;
        }
        Refresh();
    }

    private void Refresh()
    {
        outdated = false;
        if (Halvex.Battle.System is TurnBasedBattle turns)
        {
            turns.GetTurnOrder(hudSettings.limitTurnOrder ? hudSettings.turnOrderLimit : -1, order);
        }
        else
        {
            order.Clear();
        }
        if (hudSettings.invertGroup)
        {
            order.Reverse();
        }
        SetCombatants(order);
    }

    /// <summary>
    /// Shows exactly the listed combatants in list order: surplus boxes close from the end, missing ones are made,
    /// and every box keeps its place and shows the combatant of its index.
    /// </summary>
    public virtual void SetCombatants(IReadOnlyList<Combatant> list)
    {
        while (boxList.Count > list.Count)
        {
            GUIBox last = boxList[^1];
            if (displaying && last.registered)
            {
                // Off the screen at once: closing over frames it would show its combatant beside the box that now
                // shows it, and the one that left not at all.
                last.SetOutDone();
                last.Tick(0);
            }
            boxList.RemoveAt(boxList.Count - 1);
            spare.Add(last);
        }
        // New boxes open once they show their combatant, so they open with its name.
        while (boxList.Count < list.Count)
        {
            GUIBox? kept = spare.Count > 0 && !spare[^1].registered ? spare[^1] : null;
            if (kept != null)
            {
                spare.RemoveAt(spare.Count - 1);
            }
            boxList.Add(kept ?? CreateClosedBox());
        }
        for (int i = 0; i < list.Count; i++)
        {
            GUIBox listed = boxList[i];
            ShowCombatant(listed, list[i]);
            if (i > 0)
            {
                hudSettings.SetBoxOffset(i, listed, boxList[i - 1]);
            }
            else
            {
                // A kept box taken for the front may have stood further back.
                listed.baseOffset = displayObject != null ? new Vector2(displayOffset.x, displayOffset.y) : Vector2.zero;
                listed.SetRelativeTo(null, hudSettings.comOffRelativeTo);
            }
            if (displaying && !listed.registered)
            {
                OpenBox(listed);
            }
        }
    }

    public override void OpenHUD()
    {
        if (outdated)
        {
            Refresh();
        }
        displaying = true;
        for (int i = 0; i < boxList.Count; i++)
        {
            OpenBox(boxList[i]);
        }
    }

    public override void UpdateHUDObjects()
    {
        for (int i = 0; i < boxList.Count; i++)
        {
            FollowDisplayObject(boxList[i]);
        }
    }

    public override void CloseHUD()
    {
        displaying = false;
        for (int i = 0; i < boxList.Count; i++)
        {
            CloseBox(boxList[i]);
        }
    }
}
