/*
 * Draws a shortcut slot and answers pointer input on it, either by immediate drawing or through
 * created UI objects. Update builds a label for each background in use and takes over the finished
 * content labels; State then picks one background and a colour from Active, Useable and
 * Highlighted. Show and ShowAt draw that choice directly, while CreateObject makes the objects up
 * front and NewUIUpdateColor later switches and tints them. GetTooltip marks the slot's origin as
 * highlighted, which feeds back into State, and the drag and drop methods pass the same origin's
 * index to the HUD.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>
/// One shortcut slot: a background and a tint by its state (usable or not, under the tooltip, the active
/// shortcut), its content labels, its tooltip, and drags and drops handed to its HUD. The state is read afresh
/// at every drawing and colouring, so the slot follows the combatant at once.
/// </summary>
public class ShortcutLabel : BaseLabel
{
    public ShortcutHUD? settings;
    /// <summary>
    /// Null only until the constructor's call of Update; State reads its colours at each drawing,
    /// whereas its images are turned into labels in Update.
    /// </summary>
    public ShortcutSlotDisplay displaySettings = null!;
    public Combatant? user;
    /// <summary>
    /// Holds the linked ability instead of a link once Update has run; a link without an ability is
    /// kept as the link itself.
    /// </summary>
    public IShortcut? shortcut;
    /// <summary>
    /// Neither the constructor nor Update fills this in from its arguments. Its Index is what
    /// GetDrag and DropCell receive, so it has to name the right cell before drags and drops are
    /// handled.
    /// </summary>
    public ShortcutSlotOrigin origin = new();
    public IContentSimple? tooltip;

    /// <summary>
    /// These six are null when their image is switched off or missing, and State relies on that
    /// null to fall back to another background. At most one of them is drawn at a time.
    /// </summary>
    public ImageLabel? bgLabel;
    public ImageLabel? inactiveBGLabel;
    public ImageLabel? highlightedBGLabel;
    public ImageLabel? inactiveHighlightedBGLabel;
    public ImageLabel? activeBGLabel;
    public ImageLabel? activeHighlightedBGLabel;

    /// <summary>
    /// Drawn in list order after the background, so later entries lie over earlier ones.
    /// </summary>
    public List<BaseLabel>? label;

    /// <summary>
    /// Each of these belongs to the background label with the matching name and is set by
    /// CreateObject. Update replaces the labels but does not touch these.
    /// </summary>
    public Graphic? bgRenderer;
    public Graphic? inactiveBGRenderer;
    public Graphic? highlightedBGRenderer;
    public Graphic? inactiveHighlightedBGRenderer;
    public Graphic? activeBGRenderer;
    public Graphic? activeHighlightedBGRenderer;

    /// <summary>
    /// Graphics of the content labels only, without the backgrounds; null until CreateObject has
    /// run with a content list.
    /// </summary>
    public List<Graphic>? canvasRenderer;

    public ShortcutLabel(
        ShortcutHUD? settings, ShortcutSlotDisplay displaySettings, Combatant? user, IShortcut? shortcut, List<BaseLabel>? label,
        Rect bounds, IContentSimple? tooltip)
    {
        Update(settings, displaySettings, user, shortcut, label, bounds, tooltip);
    }

    public ShortcutSlotOrigin Origin => origin;

    /// <summary>The slot holds the user's active shortcut.</summary>
    public bool Active => shortcut != null && ReferenceEquals(user?.Shortcuts.Active, shortcut);

    /// <summary>The slot is the one under the tooltip.</summary>
    public bool Highlighted => Halvex.GUI.Tooltip.HighlightedSlot == origin;

    /// <summary>An empty slot counts as usable; abilities and items need a possible target too.</summary>
    public bool Useable => shortcut switch
    {
        null => true,
        AbilityShortcut ability => ability.CanUse(user, true, true) && ability.HasPossibleTargets(user, null),
        ItemShortcut item => item.CanUse(user, true, true) && item.HasPossibleTargets(user, null),
        _ => shortcut.CanUse(user, true, true),
    };

    public override int Length => 0;

    /// <summary>
    /// Serves the constructor as well as later refreshes, so a reused slot gets its labels in the
    /// same way as a new one. The state is not worked out here but when the slot is drawn or
    /// coloured.
    /// </summary>
    public void Update(
        ShortcutHUD? settings, ShortcutSlotDisplay displaySettings, Combatant? user, IShortcut? shortcut, List<BaseLabel>? label,
        Rect bounds, IContentSimple? tooltip)
    {
        this.settings = settings;
        this.displaySettings = displaySettings;
        this.user = user;
        // A link stands for the ability it links to, in look and in use.
        this.shortcut = shortcut is AbilityLinkShortcut { Shortcut: { } linked } ? linked : shortcut;
        this.label = label;
        this.bounds = bounds;
        this.tooltip = tooltip;

        ShortcutSlotDisplay d = displaySettings;
        bgLabel = Background(d.useImage, d.image, bounds);
        inactiveBGLabel = Background(d.useInactiveImage, d.inactiveImage, bounds);
        highlightedBGLabel = Background(d.useHighlightedImage, d.highlightedImage, bounds);
        inactiveHighlightedBGLabel = Background(d.useInactiveHighlightedImage, d.inactiveHighlightedImage, bounds);
        activeBGLabel = Background(d.useActiveImage, d.activeImage, bounds);
        activeHighlightedBGLabel = Background(d.useActiveHighlightedImage, d.activeHighlightedImage, bounds);

        CheckLabelBounds(bgLabel);
        CheckLabelBounds(inactiveBGLabel);
        CheckLabelBounds(highlightedBGLabel);
        CheckLabelBounds(inactiveHighlightedBGLabel);
        CheckLabelBounds(activeBGLabel);
        CheckLabelBounds(activeHighlightedBGLabel);
        if (label != null)
        {
            for (int i = 0; i < label.Count; i++)
            {
                CheckLabelBounds(label[i]);
            }
        }
    }

    /// <summary>
    /// Yields null both for a switched-off image and for a switched-on one that is not set, so
    /// State treats the two alike.
    /// </summary>
    private static ImageLabel? Background(bool use, BaseImage? image, Rect bounds) => use ? image?.Create(bounds) : null;

    /// <summary>The state's colour (none: the plain usable state) and background, the first of its list that exists.</summary>
    private (Color? Color, ImageLabel? Background) State()
    {
        // Active is tested before Useable, so an active shortcut that cannot be used still looks
        // active. The colour does not fall back along with the background: a highlighted, unusable
        // slot that has only an inactive image shows that image with inactiveHighlightedColor.
        // Every chain ends in bgLabel, so the background is null only if bgLabel is null too.
        ShortcutSlotDisplay d = displaySettings;
        bool highlighted = Highlighted;
        if (Active)
        {
            return highlighted
                ? (d.activeHighlightedColor, activeHighlightedBGLabel ?? activeBGLabel ?? bgLabel)
                : (d.activeColor, activeBGLabel ?? bgLabel);
        }
        if (Useable)
        {
            return highlighted ? (d.highlightedColor, highlightedBGLabel ?? bgLabel) : (null, bgLabel);
        }
        return highlighted
            ? (d.inactiveHighlightedColor, inactiveHighlightedBGLabel ?? inactiveBGLabel ?? bgLabel)
            : (d.inactiveColor, inactiveBGLabel ?? bgLabel);
    }

    public override void Show(GUIStyle guiStyle) => Draw(guiStyle, Vector2.zero, at: false);

    /// <summary>A slot takes no part in typing: it is drawn whole.</summary>
    public override void Show(GUIStyle guiStyle, int length) => Show(guiStyle);

    public override void ShowAt(Vector2 position, GUIStyle guiStyle) => Draw(guiStyle, position, at: true);

    /// <summary>
    /// Asks for the state once, so that colour and background belong together even though usability
    /// is worked out afresh on each call. The position counts only when at is true.
    /// </summary>
    private void Draw(GUIStyle guiStyle, Vector2 position, bool at)
    {
        (Color? color, ImageLabel? background) = State();
        // GUI.color is shared by whatever is drawn afterwards, so it is put back at the end;
        // otherwise the slot's tint would spill onto the next controls.
        Color previous = GUI.color;
        // In the plain usable state there is no colour, and the slot is drawn in the one already
        // set by the caller.
        if (color is { } tint)
        {
            GUI.color = tint;
        }
        if (background != null)
        {
            DrawOne(background, guiStyle, position, at);
        }
        if (label != null)
        {
            for (int i = 0; i < label.Count; i++)
            {
                DrawOne(label[i], guiStyle, position, at);
            }
        }
        GUI.color = previous;
    }

    private static void DrawOne(BaseLabel drawn, GUIStyle guiStyle, Vector2 position, bool at)
    {
        if (at)
        {
            drawn.ShowAt(position, guiStyle);
        }
        else
        {
            drawn.Show(guiStyle);
        }
    }

    /// <summary>
    /// The slot's own bounds must move together with the labels, because tooltip, drag and drop are
    /// tested against the bounds and not against what is drawn.
    /// </summary>
    public override void ChangeX(float add)
    {
        bounds.x += add;
        ForEachLabel(l => l.ChangeX(add));
    }

    public override void ChangeY(float add)
    {
        bounds.y += add;
        ForEachLabel(l => l.ChangeY(add));
    }

    public override void SetSize(float width, float height)
    {
        // Returning here also keeps the size from the child labels, so slot and contents stay in
        // step.
        if (!allowResize)
        {
            return;
        }
        bounds.width = width;
        bounds.height = height;
        ForEachLabel(l => l.SetSize(width, height));
    }

    public override void SetHeight(float height)
    {
        if (!allowResize)
        {
            return;
        }
        bounds.height = height;
        ForEachLabel(l => l.SetHeight(height));
    }

    /// <summary>
    /// Reaches the backgrounds that are not showing as well; otherwise one of them would appear at
    /// its old place or size after a change of state.
    /// </summary>
    private void ForEachLabel(Action<BaseLabel> change)
    {
        foreach (ImageLabel? background in Backgrounds())
        {
            if (background != null)
            {
                change(background);
            }
        }
        if (label != null)
        {
            for (int i = 0; i < label.Count; i++)
            {
                change(label[i]);
            }
        }
    }

    /// <summary>
    /// Built anew on each call because Update replaces the labels; a stored array would go on
    /// pointing at the old ones.
    /// </summary>
    private ImageLabel?[] Backgrounds() =>
        [bgLabel, inactiveBGLabel, highlightedBGLabel, inactiveHighlightedBGLabel, activeBGLabel, activeHighlightedBGLabel];

    /// <summary>
    /// An empty slot gives no drag. For a link the drag carries the linked ability, since Update
    /// has already replaced the shortcut.
    /// </summary>
    public override DragInfo? GetDragOnPosition(GUIBox? box, Vector2 position) =>
        settings != null && shortcut != null && bounds.Contains(position) ? settings.GetDrag(box, user, shortcut, origin.Index) : null;

    /// <summary>
    /// Unlike a drag, a drop is also taken by an empty slot. True says only that the position lay
    /// within a slot that has a HUD, not what DropCell made of the drop.
    /// </summary>
    public override bool CheckDrop(Combatant? combatant, DragInfo? drag, Vector2 position)
    {
        if (settings == null || !bounds.Contains(position))
        {
            return false;
        }
        settings.DropCell(combatant, drag, origin.Index);
        return true;
    }

    /// <summary>Hovering the slot makes it the one under the tooltip.</summary>
    public override IContentSimple? GetTooltip(Vector2 position)
    {
        if (!bounds.Contains(position))
        {
            return null;
        }
        // Comes before the return and does not depend on the tooltip, so a slot whose tooltip is
        // null is highlighted too.
        origin.SetHighlighted();
        return tooltip;
    }

    public override void CreateObject(GUIBox? box, GameObject? parent, bool addNoFlash, bool poolUnregister)
    {
        if (label == null)
        {
            return;
        }
        // Only the usable background starts visible. The others are created hidden, and the slot
        // looks plainly usable until NewUIUpdateColor first applies the real state.
        bgRenderer = BackgroundObject(bgLabel, box, parent, addNoFlash, visible: true);
        inactiveBGRenderer = BackgroundObject(inactiveBGLabel, box, parent, addNoFlash, visible: false);
        highlightedBGRenderer = BackgroundObject(highlightedBGLabel, box, parent, addNoFlash, visible: false);
        inactiveHighlightedBGRenderer = BackgroundObject(inactiveHighlightedBGLabel, box, parent, addNoFlash, visible: false);
        activeBGRenderer = BackgroundObject(activeBGLabel, box, parent, addNoFlash, visible: false);
        activeHighlightedBGRenderer = BackgroundObject(activeHighlightedBGLabel, box, parent, addNoFlash, visible: false);

        canvasRenderer ??= [];
        for (int i = 0; i < label.Count; i++)
        {
            label[i].CreateObject(box, parent, addNoFlash, poolUnregister);
            // A label without a Graphic still gets its object but is left out of the tinting.
            if (label[i].rectTransform?.GetComponent<Graphic>() is { } renderer)
            {
                canvasRenderer.Add(renderer);
            }
        }

        // A slot that produced no graphic at all is not registered with the box's component, as
        // there would be nothing to recolour.
        if (HasRenderer() || canvasRenderer.Count > 0)
        {
            box?.uiComponent?.AddShortcutLabel(this);
        }
    }

    private static Graphic? BackgroundObject(ImageLabel? background, GUIBox? box, GameObject? parent, bool addNoFlash, bool visible)
    {
        if (background == null)
        {
            return null;
        }
        background.CreateObject(box, parent, addNoFlash, poolUnregister: false);
        Graphic? renderer = background.rectTransform?.GetComponent<Graphic>();
        if (!visible)
        {
            renderer?.gameObject.SetActive(false);
        }
        return renderer;
    }

    private bool HasRenderer() =>
        bgRenderer != null || inactiveBGRenderer != null || highlightedBGRenderer != null || inactiveHighlightedBGRenderer != null ||
        activeBGRenderer != null || activeHighlightedBGRenderer != null;

    /// <summary>Shows the state's background only and tints it and the content: the state's colour, or the box's in the plain usable state.</summary>
    public void NewUIUpdateColor(Color color)
    {
        // Before CreateObject has made anything there is nothing to colour, and leaving here also
        // spares the usability and target checks in State.
        if (!HasRenderer() && canvasRenderer == null)
        {
            return;
        }
        (Color? stateColor, ImageLabel? background) = State();
        // Translates the label chosen by State into its created graphic by comparing references.
        // State returns one of the six labels or null, so the last branch can only be the active
        // highlighted one. With null, SetShown hides every background.
        Graphic? shown = background == null ? null
            : background == bgLabel ? bgRenderer
            : background == inactiveBGLabel ? inactiveBGRenderer
            : background == highlightedBGLabel ? highlightedBGRenderer
            : background == inactiveHighlightedBGLabel ? inactiveHighlightedBGRenderer
            : background == activeBGLabel ? activeBGRenderer
            : activeHighlightedBGRenderer;
        SetShown(bgRenderer, shown);
        SetShown(inactiveBGRenderer, shown);
        SetShown(highlightedBGRenderer, shown);
        SetShown(inactiveHighlightedBGRenderer, shown);
        SetShown(activeBGRenderer, shown);
        SetShown(activeHighlightedBGRenderer, shown);

        Color tint = stateColor ?? color;
        if (bgRenderer != null && bgRenderer.gameObject.activeSelf)
        {
            bgRenderer.tint = tint;
        }
        if (canvasRenderer != null)
        {
            for (int i = 0; i < canvasRenderer.Count; i++)
            {
                canvasRenderer[i].tint = tint;
            }
        }
    }

    private static void SetShown(Graphic? renderer, Graphic? shown)
    {
        // Switches the object only when its visibility really changes, since this runs for all six
        // backgrounds at each colour update.
        if (renderer != null && renderer.gameObject.activeSelf != (renderer == shown))
        {
            renderer.gameObject.SetActive(renderer == shown);
        }
    }

    /// <summary>
    /// Left empty because the slot is shown whole whatever the typed length, as in Show with a
    /// length.
    /// </summary>
    public override void NewUITyping(int length, bool show)
    {
    }
}
