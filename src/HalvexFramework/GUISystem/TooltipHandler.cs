using HalvexFramework.Abilities;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The tooltip and value-preview state of the whole GUI: the hovered, forced and preview tooltips, the three preview
/// sources and which of them is in force, the combatants' status previews it feeds, and the blink of previewed values.
/// </summary>
public class TooltipHandler
{
    private readonly GUIHandler gui;
    private readonly List<Combatant> others = [];
    private int blockTooltips;
    private IContentSimple? tooltipContent;
    private IContentSimple? forcedTooltipContent;
    private float tooltipResetTime = -1;
    private PreviewSelection? currentPreview;
    private PreviewSelection? forcedPreview;
    private PreviewSelection? selectionPreview;
    private float previewBlinkTime;
    private bool previewBlinkVisible = true;
    private Notify? previewBlinkHandler;

    public TooltipHandler(GUIHandler gui)
    {
        this.gui = gui;
    }

    private static TooltipSettings? Tooltips => Halvex.MenuSettings?.tooltip;

    private static PreviewSettings? Previews => Halvex.MenuSettings?.preview;

    /// <summary>The shortcut slot under the pointer; slot labels mark themselves into it.</summary>
    public ShortcutSlotOrigin HighlightedSlot { get; } = new();

    /// <summary>While above 0 there is no tooltip; it never goes below 0.</summary>
    public int BlockTooltips
    {
        get => blockTooltips;
        set
        {
            blockTooltips = Math.Max(0, value);
            gui.MarkHUDUpdate();
        }
    }

    /// <summary>The forced tooltip's seconds left; 0 or below never runs out.</summary>
    public float ForcedTooltipTime => tooltipResetTime;

    public void Tick() => Tick(HalvexCore.Instance.GUITimeDelta);

    /// <summary>Runs the forced tooltip's timer and the blink on the given GUI time.</summary>
    public void Tick(float delta)
    {
        if (tooltipResetTime > 0)
        {
            tooltipResetTime -= delta;
            // Running out at exactly 0 ends it too: a time of 0 would otherwise never run out.
            if (tooltipResetTime <= 0)
            {
                tooltipResetTime = -1;
                forcedTooltipContent = null;
                gui.MarkHUDUpdate();
            }
        }
        if (Previews is { blinkPreview: true } settings && Preview != null)
        {
            previewBlinkTime += delta;
            if (previewBlinkTime >= settings.blinkTime)
            {
                previewBlinkTime = 0;
                previewBlinkVisible = !previewBlinkVisible;
                FirePreviewBlink();
            }
        }
    }

    /// <summary>The tooltip in force: hovered, else forced, else (when asked for) the forced or current preview.</summary>
    public IContentSimple? TooltipContent
    {
        get
        {
            if (blockTooltips >= 1)
            {
                return null;
            }
            if (tooltipContent != null)
            {
                return tooltipContent;
            }
            if (forcedTooltipContent != null)
            {
                return forcedTooltipContent;
            }
            if (Tooltips is not { previewTooltip: true })
            {
                return null;
            }
            return forcedPreview ?? currentPreview;
        }
        set
        {
            if (tooltipContent == null ? value == null : tooltipContent.Equals(value))
            {
                return;
            }
            bool follow = Previews is { tooltipPreview: true };
            PreviewSelection? before = follow ? Preview : null;
            (tooltipContent as SceneObjectComponent)?.CursorExit();
            tooltipContent = value;
            (value as SceneObjectComponent)?.CursorEnter();
            if (follow)
            {
                PropagateIfChanged(before);
            }
            gui.MarkHUDUpdate();
        }
    }

    /// <summary>The forced tooltip, by a battle action; none when there is none.</summary>
    public IContentSimple? ForcedTooltip => forcedTooltipContent;

    /// <summary>Forces a tooltip for a time (0 or below: until removed); the same one again with closeSame ends it.</summary>
    public void ForceTooltip(IContentSimple? tooltip, float displayTime, bool closeSame)
    {
        bool follow = Previews is { tooltipPreview: true };
        PreviewSelection? before = follow ? Preview : null;
        if (closeSame && tooltip != null && ReferenceEquals(tooltip, forcedTooltipContent))
        {
            forcedTooltipContent = null;
            displayTime = -1;
        }
        else
        {
            forcedTooltipContent = tooltip;
        }
        tooltipResetTime = displayTime;
        if (follow)
        {
            PropagateIfChanged(before);
        }
        gui.MarkHUDUpdate();
    }

    /// <summary>Ends the forced tooltip, only when it is this one.</summary>
    public void RemoveForceTooltip(IContentSimple? tooltip)
    {
        if (tooltip == null || !ReferenceEquals(tooltip, forcedTooltipContent))
        {
            return;
        }
        bool follow = Previews is { tooltipPreview: true };
        PreviewSelection? before = follow ? Preview : null;
        tooltipResetTime = -1;
        forcedTooltipContent = null;
        if (follow)
        {
            PropagateIfChanged(before);
        }
        gui.MarkHUDUpdate();
    }

    /// <summary>The preview in force (reading); the menus' own preview (writing).</summary>
    public PreviewSelection? Preview
    {
        get
        {
            if (forcedPreview != null)
            {
                return forcedPreview;
            }
            PreviewSettings? settings = Previews;
            if (settings is { overruleSelectionPreviews: true })
            {
                return TooltipPreview(settings) ?? currentPreview ?? VisibleSelectionPreview(settings);
            }
            return VisibleSelectionPreview(settings) ?? TooltipPreview(settings) ?? currentPreview;
        }
        set => SetPreview(ref currentPreview, value);
    }

    /// <summary>The preview forced by battle commands and drags; it wins over every other.</summary>
    public PreviewSelection? ForcedPreview
    {
        get => forcedPreview;
        set => SetPreview(ref forcedPreview, value);
    }

    /// <summary>The preview of the target or cell selection.</summary>
    public PreviewSelection? SelectionPreview
    {
        get => selectionPreview;
        set => SetPreview(ref selectionPreview, value);
    }

    /// <summary>The menus' own preview as set, whether in force or not.</summary>
    public PreviewSelection? CurrentPreview => currentPreview;

    // Only the hovered tooltip becomes the preview this way: a forced tooltip never does.
    private PreviewSelection? TooltipPreview(PreviewSettings? settings) =>
        settings is { tooltipPreview: true } && TooltipContent is PreviewSelection ? tooltipContent as PreviewSelection : null;

    private PreviewSelection? VisibleSelectionPreview(PreviewSettings? settings) =>
        selectionPreview != null && !(settings is { uiHidesSelectionPreviews: true } && gui.IsCursorOver) ? selectionPreview : null;

    private void SetPreview(ref PreviewSelection? field, PreviewSelection? value)
    {
        if (field == value)
        {
            return;
        }
        PreviewSelection? before = Preview;
        field = value;
        if (PropagateIfChanged(before))
        {
            gui.MarkHUDUpdate();
        }
    }

    private bool PropagateIfChanged(PreviewSelection? before)
    {
        PreviewSelection? now = Preview;
        if (now == before)
        {
            return false;
        }
        FireSelectedShortcut(now);
        return true;
    }

    /// <summary>Drops the previews that belong to a leaving box.</summary>
    public void RemoveBoxPreview(GUIBox box)
    {
        if (forcedPreview != null && forcedPreview.BoxOrigin == box)
        {
            ForcedPreview = null;
        }
        if (selectionPreview != null && selectionPreview.BoxOrigin == box)
        {
            SelectionPreview = null;
        }
        if (currentPreview != null && currentPreview.BoxOrigin == box)
        {
            Preview = null;
        }
    }

    /// <summary>The pointer moved onto or off the GUI: a selection preview hidden by boxes comes or goes.</summary>
    public void CursorOverChanged()
    {
        if (Previews is { uiHidesSelectionPreviews: true } && selectionPreview != null)
        {
            FireSelectedShortcut(Preview);
            gui.MarkHUDUpdate();
        }
    }

    /// <summary>Gives the preview to the player's group and, unless limited to it, to the others the settings pick.</summary>
    public void FireSelectedShortcut(PreviewSelection? preview)
    {
        PreviewSettings? settings = Previews;
        previewBlinkTime = 0;
        previewBlinkVisible = settings?.blinkStartWithPreview ?? true;
        FirePreviewBlink();
        List<Combatant> members = Halvex.Game.ActiveGroup.GetGroup();
        for (int i = 0; i < members.Count; i++)
        {
            members[i].Status.SelectedShortcutChanged(preview);
        }
        if (settings == null || settings.onlyPlayerGroup)
        {
            return;
        }
        if (preview != null && !ReachesOthers(preview.Content, settings))
        {
            return;
        }
        others.Clear();
        Halvex.Game.Combatants?.Get(others, Halvex.Game.ActiveGroup.Leader, false, null, settings.isEnemy, settings.isDead, settings.inBattle, null);
        for (int i = 0; i < others.Count; i++)
        {
            others[i].Status.SelectedShortcutChanged(preview);
        }
        others.Clear();
    }

    private static bool ReachesOthers(IPreviewable? content, PreviewSettings settings) => content switch
    {
        AbilityShortcut => settings.othersPreviewAbilities,
        ItemShortcut => settings.othersPreviewItems,
        EquipShortcut or EquipPartWrapperShortcut => settings.othersPreviewEquipment,
        _ => false,
    };

    /// <summary>Whether blinking values show the preview now.</summary>
    public bool PreviewBlinkVisible
    {
        get => previewBlinkVisible;
        set
        {
            previewBlinkVisible = value;
            previewBlinkTime = 0;
            FirePreviewBlink();
        }
    }

    public void FirePreviewBlink() => previewBlinkHandler?.Invoke();

    /// <summary>Fired when previewed values blink; HUDs that show combatants listen while they do.</summary>
    public event Notify? PreviewBlink
    {
        add => previewBlinkHandler += value;
        remove => previewBlinkHandler -= value;
    }
}
