using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// A time bar HUD: its own box holds the bar, and one combatant box per battle combatant stands along it at the
/// point of the combatant's time bar, moved each battle tick.
/// </summary>
public class TimebarHUDInstance : HUDInstance
{
    private readonly TimebarHUDSetting hudSettings;
    private readonly List<GUIBox> boxList = [];
    private readonly List<Combatant> found = [];
    private readonly Action started;
    private readonly Action systemChanged;
    private readonly Action ended;
    private readonly Action<Combatant?> joined;
    private readonly Action<Combatant?> removed;
    private readonly Notify update;
    private bool registered;
    private ActiveTimeBattle? registeredSystem;

    public TimebarHUDInstance(HUDSetting definition, TimebarHUDSetting hudSettings)
    {
        settings = definition;
        this.hudSettings = hudSettings;
        started = BattleStarted;
        systemChanged = SystemChanged;
        ended = BattleEnded;
        joined = AddCombatant;
        removed = RemoveCombatant;
        update = UpdateTimebar;
        registered = true;
        Halvex.Battle.BattleStarted += started;
        Halvex.Battle.SystemChanged += systemChanged;
        Halvex.Battle.BattleEnded += ended;
        Halvex.Battle.CombatantJoined += joined;
        Halvex.Battle.CombatantRemoved += removed;
        registeredSystem = Halvex.BattleSystem?.activeTime;
        if (registeredSystem != null)
        {
            registeredSystem.UpdateHUD += update;
        }
        box = CreateBox();
    }

    public TimebarHUDSetting HUDSettings => hudSettings;

    /// <summary>The combatant boxes along the bar.</summary>
    public IReadOnlyList<GUIBox> Boxes => boxList;

    public override void CloseAndUnregister()
    {
        if (registered)
        {
            Halvex.Battle.BattleStarted -= started;
            Halvex.Battle.SystemChanged -= systemChanged;
            Halvex.Battle.BattleEnded -= ended;
            Halvex.Battle.CombatantJoined -= joined;
            Halvex.Battle.CombatantRemoved -= removed;
            registered = false;
        }
        if (registeredSystem != null)
        {
            registeredSystem.UpdateHUD -= update;
            registeredSystem = null;
        }
        CloseHUD();
    }

    /// <summary>A box of the side's combatant HUD for the combatant, placed on the bar at once while the HUD shows; none for a side without one.</summary>
    public virtual void CreateCombatantBox(Combatant combatant)
    {
        if (hudSettings.GetHUDFor(combatant, out Vector2 offset) is not { } hud)
        {
            return;
        }
        GUIBox created = NewBox(hud, false, combatant);
        created.baseOffset = offset;
        if (displaying)
        {
            created.Reset();
            created.InitIn();
            SetTimebarPosition(created);
        }
        boxList.Add(created);
    }

    /// <summary>Every combatant in the battle, the fallen and the player's group included, gets a box; boxes of an earlier start go first.</summary>
    public virtual void BattleStarted()
    {
        if (!Halvex.Battle.IsActiveTime)
        {
            return;
        }
        ClearBoxes();
        found.Clear();
        Halvex.Game.Combatants?.Get(found, true, Consider.Ignore, Consider.Yes);
        for (int i = 0; i < found.Count; i++)
        {
            CreateCombatantBox(found[i]);
        }
        found.Clear();
    }

    public virtual void SystemChanged()
    {
        if (Halvex.Battle.IsActiveTime)
        {
            BattleStarted();
        }
        else
        {
            BattleEnded();
        }
    }

    public virtual void BattleEnded()
    {
        if (displaying)
        {
            CloseHUD();
        }
        boxList.Clear();
    }

    /// <summary>Places every combatant box; one that would lie over a box placed before it moves off the bar until it is clear.</summary>
    public virtual void UpdateTimebar()
    {
        for (int i = 0; i < boxList.Count; i++)
        {
            SetTimebarPosition(boxList[i]);
            StackClear(i);
        }
    }

    /// <summary>Puts the box at its combatant's point: its time bar, or with cast times its cast or the full cast point.</summary>
    public virtual void SetTimebarPosition(GUIBox combatantBox)
    {
        if (combatantBox.Content is not CombatantHUDContent { Combatant: { } combatant })
        {
            return;
        }
        Vector2 point;
        if (!hudSettings.showCastTime)
        {
            GetTimebarPosition(combatant, out point);
        }
        else if (combatant.Actions.IsCasting)
        {
            float max = combatant.Actions.CastTimeMax;
            float t = max > 0 ? Math.Clamp(combatant.Actions.CastTime / max, 0, 1) : 1;
            point = Vector2.Lerp(hudSettings.emptyCastPosition, hudSettings.fullCastPosition, t);
        }
        else if (combatant.Actions.ActionState == CombatantActionState.Available || combatant.Status.IsDead)
        {
            GetTimebarPosition(combatant, out point);
        }
        else
        {
            point = hudSettings.fullCastPosition;
        }
        point = box?.Content is TimebarHUDContent bar ? bar.BarToScreen(point) : point + hudSettings.barImage.bounds.position;
        combatantBox.SetBasePosition(point.x, point.y);
    }

    /// <summary>The combatant's point on the bar by its time bar and the active-time battle's borders.</summary>
    public virtual void GetTimebarPosition(Combatant combatant, out Vector2 position)
    {
        ActiveTimeBattle? system = Halvex.BattleSystem?.activeTime;
        position = hudSettings.GetTimebarPosition(combatant.Battle.ActionBar, system?.menuBorder ?? 0, system?.actionBorder ?? 0, system?.maxTimebar ?? 0);
    }

    public virtual void AddCombatant(Combatant? combatant)
    {
        if (combatant != null && Halvex.Battle.IsActiveTime)
        {
            CreateCombatantBox(combatant);
        }
    }

    /// <summary>Closes and drops the first box that shows the combatant; nothing for one without a box.</summary>
    public virtual void RemoveCombatant(Combatant? combatant)
    {
        if (combatant == null || !Halvex.Battle.IsActiveTime)
        {
            return;
        }
        for (int i = 0; i < boxList.Count; i++)
        {
            if (boxList[i].Content is CombatantHUDContent content && content.Combatant == combatant)
            {
                CloseBox(boxList[i]);
                boxList.RemoveAt(i);
                return;
            }
        }
    }

    public override void OpenHUD()
    {
        base.OpenHUD();
        for (int i = 0; i < boxList.Count; i++)
        {
            boxList[i].Reset();
            boxList[i].InitIn();
            SetTimebarPosition(boxList[i]);
        }
    }

    public override void CloseHUD()
    {
        base.CloseHUD();
        for (int i = 0; i < boxList.Count; i++)
        {
            CloseBox(boxList[i]);
        }
    }

    // Combatants whose times are near each other stand at nearly one point of the bar, and their boxes would hide
    // each other's names: the later box steps away from the bar, up from above it and down from below it, just past
    // each earlier box it meets. It only moves on, so every box it passed stays behind it.
    private void StackClear(int index)
    {
        GUIBox placed = boxList[index];
        if (placed.hidden)
        {
            return;
        }
        Vector2 point = placed.BasePosition;
        bool up = Place(placed).center.y < point.y;
        for (int steps = 0; steps <= index; steps++)
        {
            Rect rect = Place(placed);
            if (FirstOverlap(rect, index) is not { } met)
            {
                return;
            }
            Rect other = Place(met);
            placed.SetBasePosition(point.x, placed.BasePosition.y + (up ? other.yMin - rect.yMax : other.yMax - rect.yMin));
        }
    }

    private GUIBox? FirstOverlap(Rect rect, int index)
    {
        for (int i = 0; i < index; i++)
        {
            if (!boxList[i].hidden && Place(boxList[i]).Overlaps(rect))
            {
                return boxList[i];
            }
        }
        return null;
    }

    // Where the box is drawn at its base position: its size laid about its anchor, moved by its base offset.
    private static Rect Place(GUIBox combatantBox)
    {
        var rect = new Rect(combatantBox.BasePosition + combatantBox.baseOffset, combatantBox.bounds.size);
        GUIHelper.GetRectAnchorReverse(ref rect, combatantBox.bounds.width, combatantBox.bounds.height, combatantBox.settings.boxAnchor);
        return rect;
    }

    // A system change to active time during a battle starts over: the boxes of the earlier start close first.
    private void ClearBoxes()
    {
        for (int i = 0; i < boxList.Count; i++)
        {
            CloseBox(boxList[i]);
        }
        boxList.Clear();
    }
}
