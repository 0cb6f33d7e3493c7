using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// A shortcut status element: a combatant's (or its group's) shortcut slots laid out as a list, a circle or set
/// positions. A slot shows its shortcut, can be dragged (onto a combatant to use it, onto a slot to assign it, into
/// the world to empty it) and clicked to use or assign it; drops onto a slot assign as the settings allow.
/// </summary>
public class ShortcutHUD : BaseData, IDragOrigin
{
    public bool isGroupShortcut;

    /// <summary>The shortcut list; −1 or an index outside the lists is the active list.</summary>
    public int listIndex = -1;

    public int startIndex;
    public bool enableTooltip;
    public bool enableDrag;

    /// <summary>Only drags that started at this element are dropped on its slots.</summary>
    public bool noOuterAssign;

    public ShortcutInnerAssignType innerAssign = ShortcutInnerAssignType.Keep;
    public bool removeOnWorldDrop;
    public AudioClip? removeClip;
    public float removeVolume = 1;
    public ShortcutHUDClickUseType clickUseType = ShortcutHUDClickUseType.None;
    public int clickCount = 2;
    public bool useGroupTarget;
    public bool useIndividualTarget;
    public bool useAutoTarget;
    public bool autoTargetOnly;
    public bool useClickUse;
    public ShortcutSlot assignSlot = new();
    public bool assignSlotSwap;
    public ChoiceButtonMode cellMode = ChoiceButtonMode.List;
    public int rows = 1;
    public int columns = 5;
    public ColumnFill columnFill = ColumnFill.Vertical;
    public Vector2 spacing = new(5, 5);
    public bool setCellSize;
    public float circleRadius = 100;
    public float circleDegree = 360;
    public float circleFirstOffset;
    public bool circleInverse;
    public TextAnchor circleSlotAnchor = TextAnchor.MiddleCenter;
    public Vector2 circlePosition = new(100, 100);
    public int circleSlotCount = 10;
    public ShortcutPositionSetting[] cellPosition = [];
    public Vector2 cellSize = new(50, 50);
    public bool ownSlotLayouts;
    public ShortcutSlotLayout slotLayout = new();

    /// <summary>Reads the fields; older files refused inner drops by a flag, kept the two slot looks here and switched clicks on by flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool flag = false;
        data.Get("noInnerAssign", ref flag);
        if (flag)
        {
            innerAssign = ShortcutInnerAssignType.None;
        }
        if (data.GetFile("emptySlot") is { } emptySlot)
        {
            ownSlotLayouts = true;
            slotLayout = new ShortcutSlotLayout();
            slotLayout.empty.SetData(emptySlot);
            if (data.GetFile("assignedSlot") is { } assignedSlot)
            {
                slotLayout.assigned.SetData(assignedSlot);
            }
            if (data.Get("inactiveColor", out float[] inactive) && inactive.Length >= 4)
            {
                var color = new Color(inactive[0], inactive[1], inactive[2], inactive[3]);
                slotLayout.empty.inactiveColor = color;
                slotLayout.assigned.inactiveColor = color;
            }
        }
        flag = false;
        bool click = false;
        data.Get("enableDoubleClick", ref flag);
        data.Get("enableClick", ref click);
        if (flag || click)
        {
            clickUseType = ShortcutHUDClickUseType.Use;
        }
    }

    /// <summary>The slot looks in use: this element's own, or the shortcut settings' defaults.</summary>
    public ShortcutSlotLayout Layout => ownSlotLayouts ? slotLayout : Halvex.ShortcutSettings?.defaultSlotLayouts ?? slotLayout;

    /// <summary>The size of a cell: the set size, or for a list the bounds divided among the rows and columns.</summary>
    public Vector2 GetCellSize(float width, float height) => cellMode != ChoiceButtonMode.List || setCellSize
        ? cellSize
        : new Vector2((width - spacing.x * (columns - 1)) / columns, (height - spacing.y * (rows - 1)) / rows);

    /// <summary>The cells in element coordinates, each with the slot index it shows, in cell order.</summary>
    public void GetCells(float width, float height, List<(Rect Cell, int SlotIndex)> cells)
    {
        cells.Clear();
        Vector2 size = GetCellSize(width, height);
        switch (cellMode)
        {
            case ChoiceButtonMode.List:
                if (rows < 1 || columns < 1)
                {
                    return;
                }
                int row = 0;
                int column = 0;
                for (int i = 0; i < rows * columns; i++)
                {
                    cells.Add((new Rect(column * (size.x + spacing.x), row * (size.y + spacing.y), size.x, size.y), startIndex + i));
                    if (columnFill == ColumnFill.Vertical)
                    {
                        if (++column >= columns)
                        {
                            column = 0;
                            row++;
                        }
                    }
                    else if (++row >= rows)
                    {
                        row = 0;
                        column++;
                    }
                }
                break;
            case ChoiceButtonMode.Circle when circleSlotCount >= 1:
                // One slot sits at the first offset, whatever the arc.
                float step = circleSlotCount == 1 ? 0 : circleDegree < 360 ? circleDegree / (circleSlotCount - 1) : 360f / circleSlotCount;
                for (int i = 0; i < circleSlotCount; i++)
                {
                    float angle = (180 - circleFirstOffset + (circleInverse ? step * i : -step * i)) * MathF.PI / 180;
                    cells.Add((Placed(circlePosition.x + MathF.Sin(angle) * circleRadius, circlePosition.y + MathF.Cos(angle) * circleRadius,
                        size, circleSlotAnchor), startIndex + i));
                }
                break;
            case ChoiceButtonMode.Position:
                for (int i = 0; i < cellPosition.Length; i++)
                {
                    ShortcutPositionSetting entry = cellPosition[i];
                    cells.Add((Placed(entry.position.x, entry.position.y, entry.setSize ? entry.size : size, entry.anchor),
                        entry.setSlotIndex ? entry.slotIndex : startIndex + i));
                }
                break;
        }
    }

    private static Rect Placed(float x, float y, Vector2 size, TextAnchor anchor)
    {
        var cell = new Rect(x, y, size.x, size.y);
        GUIHelper.GetRectAnchorReverse(ref cell, size.x, size.y, anchor);
        return cell;
    }

    /// <summary>One slot label per cell for the combatant, in cell order; the label list is never none.</summary>
    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        labels = MultiContentStore.NewLabels();
        List<(Rect Cell, int SlotIndex)> cells = [];
        GetCells(bounds.width, bounds.height, cells);
        for (int i = 0; i < cells.Count; i++)
        {
            labels.Add(GetLabel(box, combatant, cells[i].Cell, cells[i].SlotIndex));
        }
    }

    /// <summary>The label of one slot: its shortcut (a group slot shown for its owner) with its tooltip, or an empty slot.</summary>
    public ShortcutLabel GetLabel(GUIBox? box, Combatant combatant, Rect cell, int slotIndex)
    {
        IShortcut? shortcut = null;
        IContentSimple? tooltip = null;
        Combatant shownFor = combatant;
        if (HasShortcut(combatant, slotIndex))
        {
            if (isGroupShortcut)
            {
                GroupShortcutSlot slot = combatant.Group.Shortcuts.GetList(listIndex)![slotIndex]!;
                shortcut = slot.Shortcut;
                shownFor = slot.Owner ?? combatant;
            }
            else
            {
                shortcut = combatant.Shortcuts.GetList(listIndex)![slotIndex];
            }
            tooltip = GetShortcut(shownFor, shortcut);
        }
        ShortcutLabel label = Layout.Create(this, box, shownFor, shortcut, cell, slotIndex, tooltip);
        if (isGroupShortcut)
        {
            label.origin.Set(slotIndex, combatant.HasGroup ? combatant.Group.Shortcuts.GetList(listIndex) : null);
        }
        else
        {
            label.origin.Set(slotIndex, combatant.Shortcuts.GetList(listIndex));
        }
        return label;
    }

    /// <summary>The list holds a usable shortcut in the slot (an item still owned, and the like).</summary>
    public bool HasShortcut(Combatant combatant, int slotIndex) => isGroupShortcut
        ? combatant.HasGroup && combatant.Group.Shortcuts.GetList(listIndex) is { } shared && shared.HasShortcut(slotIndex)
        : combatant.Shortcuts.GetList(listIndex) is { } own && own.HasShortcut(slotIndex);

    /// <summary>The slot's tooltip: a preview of the shortcut for its owner, counted as a tooltip when tooltips are on.</summary>
    public IContentSimple? GetShortcut(Combatant owner, IShortcut? shortcut) =>
        shortcut is IPreviewable previewable ? new PreviewSelection(owner, null, previewable, enableTooltip) : null;

    /// <summary>The drag that pressing a slot with a shortcut starts: its choice, with the payload when clicks, targets or dragging need it.</summary>
    public virtual DragInfo? GetDrag(GUIBox? box, Combatant? owner, IShortcut? shortcut, int index)
    {
        if (shortcut == null)
        {
            return null;
        }
        var choice = new ChoiceContent(shortcut.GetContent()) { isDragable = enableDrag, isTooltip = enableTooltip };
        bool clickUse;
        bool autoTarget;
        switch (clickUseType)
        {
            case ShortcutHUDClickUseType.Assign:
                choice.clickCount = clickCount;
                clickUse = true;
                autoTarget = false;
                break;
            case ShortcutHUDClickUseType.Use:
                choice.clickCount = clickCount;
                autoTarget = useAutoTarget && (!autoTargetOnly || UsesAutoTarget(shortcut));
                clickUse = useClickUse;
                break;
            default:
                choice.clickCount = 0;
                clickUse = false;
                autoTarget = false;
                break;
        }
        if (clickUse || autoTarget || choice.isDragable || choice.clickCount > 0 || useGroupTarget || useIndividualTarget)
        {
            ShortcutHUDWrapper payload = shortcut.GetDrag(owner);
            payload.SetSource(isGroupShortcut, listIndex, index);
            payload.clickAutoTarget = autoTarget;
            payload.clickCheck = CheckShortcutClick;
            choice.Data = payload;
        }
        return new DragInfo(this, choice, box, -1);
    }

    // An ability's active level or an item's own targeting asks for automatic targets; nothing else does.
    private static bool UsesAutoTarget(IShortcut shortcut) => shortcut switch
    {
        AbilityShortcut ability => ability.GetActiveLevel()?.targetSettings.autoTarget.useAutoTarget ?? false,
        ItemShortcut item => item.Setting?.targetSettings.autoTarget.useAutoTarget ?? false,
        _ => false,
    };

    /// <summary>A completed click count on a slot: assigns it to the set slot, or uses it as the settings say; true when handled.</summary>
    public virtual bool CheckShortcutClick(ShortcutHUDWrapper? payload, GUIBox? boxOrigin)
    {
        if (payload?.User is not { } user || payload.Shortcut is not { } shortcut)
        {
            return false;
        }
        MenuAudioClips audio = boxOrigin?.Audio ?? Halvex.GUI.Settings.audio;
        switch (clickUseType)
        {
            case ShortcutHUDClickUseType.Assign:
                audio.PlayAccept();
                if (assignSlotSwap)
                {
                    IShortcut? old = assignSlot.GetShortcut(user, out Combatant owner);
                    payload.SetShortcutSlot(owner, old);
                }
                assignSlot.SetShortcut(user, shortcut);
                return true;
            case ShortcutHUDClickUseType.Use:
                if (useGroupTarget && user.HasGroup && user.Group.SelectedTargets.GetShortcutTarget(user, shortcut) is { } groupTarget)
                {
                    PlayResult(audio, payload.UseOn(groupTarget, true));
                    return true;
                }
                if (useIndividualTarget && user.SelectedTargets.GetShortcutTarget(user, shortcut) is { } ownTarget)
                {
                    PlayResult(audio, payload.UseOn(ownTarget, true));
                    return true;
                }
                bool canChoose = user.Actions.CanChoose || user.Actions.IsChoosing;
                if (payload.clickAutoTarget && canChoose && payload.AutoUse())
                {
                    audio.PlayAccept();
                    return true;
                }
                if (!useClickUse)
                {
                    return false;
                }
                PlayResult(audio, canChoose && payload.ClickUse(boxOrigin));
                return true;
            default:
                return false;
        }
    }

    private static void PlayResult(MenuAudioClips audio, bool done)
    {
        if (done)
        {
            audio.PlayAccept();
        }
        else
        {
            audio.PlayFail();
        }
    }

    /// <summary>A dragged shortcut dropped on a slot of this element, assigned as the inner-assign type says; a failed precondition changes nothing.</summary>
    public virtual void DropCell(Combatant? owner, DragInfo? drag, int index)
    {
        if (owner == null || drag == null || !drag.IsShortcut(out ShortcutHUDWrapper payload) || payload.User is not { } user
            || payload.Shortcut is not { } shortcut || (noOuterAssign && drag.Origin != this))
        {
            return;
        }
        if (isGroupShortcut)
        {
            if (!owner.HasGroup || (user != owner && !owner.Group.IsMember(user)) || owner.Group.Shortcuts.GetList(listIndex) is not { } target)
            {
                return;
            }
            bool inner = user.HasGroup && user.Group == owner.Group;
            DropOnGroup(target, index, payload, user, shortcut, inner ? innerAssign : ShortcutInnerAssignType.Keep);
        }
        else if (user == owner && owner.Shortcuts.GetList(listIndex) is { } target)
        {
            DropOnCombatant(target, index, payload, user, shortcut, innerAssign);
        }
    }

    private static void DropOnGroup(GroupShortcutList target, int index, ShortcutHUDWrapper payload, Combatant user, IShortcut shortcut,
        ShortcutInnerAssignType assign)
    {
        if (assign == ShortcutInnerAssignType.None)
        {
            return;
        }
        GroupShortcutSlot? old = target[index];
        target[index] = new GroupShortcutSlot(user, shortcut);
        if (payload.ShortcutSlot < 0 || assign == ShortcutInnerAssignType.Keep)
        {
            return;
        }
        if (payload.IsGroupShortcut)
        {
            if (SourceGroupList(payload, user) is { } source)
            {
                source[payload.ShortcutSlot] = assign == ShortcutInnerAssignType.Swap ? old : null;
            }
        }
        else if (user.Shortcuts.GetList(payload.ShortcutListIndex) is { } source)
        {
            if (assign == ShortcutInnerAssignType.Remove)
            {
                source[payload.ShortcutSlot] = null;
            }
            else if (old?.Shortcut != null && old.Owner == user)
            {
                source[payload.ShortcutSlot] = old.Shortcut;
            }
        }
    }

    private static void DropOnCombatant(CombatantShortcutList target, int index, ShortcutHUDWrapper payload, Combatant user, IShortcut shortcut,
        ShortcutInnerAssignType assign)
    {
        if (assign == ShortcutInnerAssignType.None)
        {
            return;
        }
        IShortcut? old = target[index];
        target[index] = shortcut;
        if (payload.ShortcutSlot < 0 || assign == ShortcutInnerAssignType.Keep)
        {
            return;
        }
        IShortcut? back = assign == ShortcutInnerAssignType.Swap ? old : null;
        if (payload.IsGroupShortcut)
        {
            if (SourceGroupList(payload, user) is { } source)
            {
                source[payload.ShortcutSlot] = back == null ? null : new GroupShortcutSlot(user, back);
            }
        }
        else if (user.Shortcuts.GetList(payload.ShortcutListIndex) is { } source)
        {
            source[payload.ShortcutSlot] = back;
        }
    }

    private static GroupShortcutList? SourceGroupList(ShortcutHUDWrapper payload, Combatant user) =>
        user.HasGroup ? user.Group.Shortcuts.GetList(payload.ShortcutListIndex) : null;

    public void Dropped(DragInfo drag)
    {
    }

    /// <summary>A slot dragged onto a combatant is used on it.</summary>
    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) =>
        combatant != null && drag != null && drag.IsShortcut(out ShortcutHUDWrapper payload) && payload.UseOn(combatant, true);

    /// <summary>A slot of this element dragged into the world is emptied, when set to, and its lists arranged again.</summary>
    public bool DroppedToWorld(Vector3 position, DragInfo drag)
    {
        if (!removeOnWorldDrop || drag?.Origin != this || !drag.IsShortcut(out ShortcutHUDWrapper payload) || payload.User is not { } user)
        {
            return false;
        }
        MenuAudioClips.PlayClip(removeClip, removeVolume);
        var source = new ShortcutSlot { isGroupShortcut = payload.IsGroupShortcut, listIndex = payload.ShortcutListIndex, index = payload.ShortcutSlot };
        source.SetShortcut(user, null);
        source.AutoArrange(user);
        return true;
    }
}
