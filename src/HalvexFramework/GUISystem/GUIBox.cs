using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Controls;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// One on-screen window made from a box template: its place, size and colour, its opening and closing fade, move
/// and scale, the object, box or cursor it follows, its switches and its content. It knows nothing of what it
/// shows; the content draws and reads input, and reports to its owner.
/// </summary>
public class GUIBox
{
    public readonly GUIBoxSetting settings;

    /// <summary>The box animates, follows and takes input while the game is paused.</summary>
    public bool inPause;

    /// <summary>Each draw or refresh resets the size to the template's.</summary>
    public bool forceSize;

    /// <summary>The GUI handler gives the box the focus when it registers.</summary>
    public bool openFocused = true;

    /// <summary>Set while the held mouse press has just given this box the focus.</summary>
    public bool unfocusedClick;

    public HalvexGUILayer guiLayer;
    public GUIBoxClosingBehaviour closingBehaviour = GUIBoxClosingBehaviour.Default;

    /// <summary>x, y: the base position (where the template's anchor lies); width, height: the size.</summary>
    public Rect bounds;
    public Rect nameBounds;

    /// <summary>The drawn rectangle: upper-left corner and size.</summary>
    public Rect windowRect;

    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 boxPadding;
    public Vector2 moveInStart;
    public Vector2 moveOutEnd;

    /// <summary>The animated place of the anchor point.</summary>
    public Vector2 currentPos;
    public Vector2 nameOffset;

    /// <summary>Added to the animated place when drawing, as to lift a box above a followed object.</summary>
    public Vector2 baseOffset;

    internal GameObject? atObject;
    public GUIBox? relativeToBox;
    public TextAnchor relativeToBoxAnchor = TextAnchor.UpperLeft;

    public Color color = Color.white;
    public Color lastColor = Color.white;
    public Color colStart = Color.white;
    public bool doFlash;
    public Color flashColor;

    // The showing's phase and its three parts, one track each for the opening and the closing alike.
    private GUIBoxPhase phase;
    internal readonly GUIBoxTrack fade = new();
    internal readonly GUIBoxTrack move = new();
    internal readonly GUIBoxTrack scale = new();

    // The running move's start and distance: the opening's start or the place the closing began at.
    internal Vector2 moveStart;
    internal Vector2 moveDistance;

    public Vector2 currentScale = Vector2.one;

    // The running scale's change from its start.
    internal Vector2 scaleDistance = Vector2.one;

    /// <summary>The point of the window rectangle that stays in place while scaling.</summary>
    public TextAnchor scaleAnchor = TextAnchor.UpperLeft;

    private GUIBoxContent? content;

    // The legacy path's kept drawing: the commands of the last pass and the key they were drawn under.
    internal GUIRecording? keptDrawing;
    internal BoxDrawingKey keptKey;

    /// <summary>The box may take input and focus.</summary>
    public bool controlable = true;

    /// <summary>The box takes part in focus; a controllable box that is not focusable never has it.</summary>
    public bool focusable = true;

    /// <summary>Contents ignore the accept key and choice input.</summary>
    public bool disableChoice;

    /// <summary>Neither drawn nor controllable, as while a followed object is off screen.</summary>
    public bool blocked;

    /// <summary>Not drawn, without fade and move, and skipped by pointer checks.</summary>
    public bool hidden;

    /// <summary>Listed by the GUI handler.</summary>
    public bool registered;

    /// <summary>The skin in force when the box was last drawn on the legacy path.</summary>
    public GUISkin? lastSkin;

    public bool autoClose;

    /// <summary>Seconds left before the automatic close starts.</summary>
    public float closeAfter;

    /// <summary>The box's retained UI object; none on the legacy path.</summary>
    public GUIBoxComponent? uiComponent;

    /// <summary>The content-box UI object contents build into.</summary>
    public GameObject? gameObject;

    public GUIBox(GUIBoxSetting settings)
    {
        this.settings = settings;
        SetNew();
    }

    /// <summary>
    /// Back to the state a new box of its template has, content and retained objects let go, for a keeper that shows
    /// the box again once nobody holds it (closed, unlisted, in no queue).
    /// </summary>
    internal void Renew()
    {
        Reset();
        inPause = false;
        forceSize = false;
        openFocused = true;
        unfocusedClick = false;
        baseOffset = Vector2.zero;
        atObject = null;
        relativeToBox = null;
        relativeToBoxAnchor = TextAnchor.UpperLeft;
        lastColor = Color.white;
        colStart = Color.white;
        doFlash = false;
        flashColor = default;
        moveStart = Vector2.zero;
        scaleDistance = Vector2.one;
        scaleAnchor = TextAnchor.UpperLeft;
        content = null;
        keptDrawing = null;
        keptKey = default;
        controlable = true;
        focusable = true;
        disableChoice = false;
        blocked = false;
        hidden = false;
        registered = false;
        lastSkin = null;
        closeAfter = 0;
        uiComponent = null;
        gameObject = null;
        SetNew();
    }

    // What a new box takes from its template.
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(guiLayer))]
    private void SetNew()
    {
        bounds = settings.boxBounds;
        windowRect = settings.boxBounds;
        nameBounds = settings.nameBounds;
        boxPadding = settings.boxPadding;
        Vector2 basePosition = BasePosition;
        moveInStart = settings.openBoxBehaviour.movePosition + (settings.openBoxBehaviour.moveRelative ? basePosition : Vector2.zero);
        moveOutEnd = settings.closeBoxBehaviour.movePosition + (settings.closeBoxBehaviour.moveRelative ? basePosition : Vector2.zero);
        currentPos = basePosition;
        guiLayer = Halvex.GUILayers?.Get(settings.layerID) ?? new HalvexGUILayer();
        nameOffset = settings.nameRelative
            ? new Vector2(settings.nameBounds.x, settings.nameBounds.y)
            : new Vector2(settings.nameBounds.x, settings.nameBounds.y) - basePosition;
    }

    public GUIBoxSetting Settings => settings;

    public HalvexGUILayer GUILayer => guiLayer;

    /// <summary>The point where the box's anchor lies.</summary>
    public Vector2 BasePosition => new(bounds.x, bounds.y);

    private static MenuSettings Menu => Halvex.GUI.Settings;

    public MenuAudioClips Audio => settings.ownAudio && settings.audio != null ? settings.audio : Menu.audio;

    public GUIBoxSkins Skins => settings.ownSkins && settings.skins != null ? settings.skins : Menu.skins;

    public ChoiceIconSettings ChoiceIcon => settings.ownChoiceIcon && settings.choiceIcon != null ? settings.choiceIcon : Menu.choiceIcon;

    public HeaderSettings Headers => settings.ownHeaders && settings.headerSettings != null ? settings.headerSettings : Menu.headerSettings;

    public float ScrollSpeed => settings.ownScrollSpeed ? settings.scrollSpeed : Menu.scrollSpeed;

    public MenuControls Controls =>
        settings.ownControls && settings.controls != null ? settings.controls : Halvex.GameControls?.menuControls ?? new MenuControls();

    public IconSizeSetting IconSize => settings.ownIconSize && settings.iconSize != null ? settings.iconSize : Menu.defaultIconSize;

    public InactiveColor InactiveColor => settings.ownInactive && settings.inactive != null ? settings.inactive : Menu.inactive;

    /// <summary>The OK and Cancel buttons: the template's own, else the menu settings' default set.</summary>
    public GUIBoxButtons Buttons => settings.ownButtons && settings.buttons != null ? settings.buttons : Menu.okCancel;

    public GUIBoxPhase Phase => phase;

    public bool IsOpened => !blocked && phase == GUIBoxPhase.Open;

    public bool IsClosing => phase == GUIBoxPhase.Closing;

    public bool IsClosed => phase == GUIBoxPhase.Closed;

    public bool Controlable => !blocked && controlable && IsOpened && (inPause || !Halvex.Game.Paused);

    public bool Focused => controlable && focusable && Halvex.GUI.Focus == this;

    /// <summary>A drag box goes to the tooltip lists: it never takes the focus and is drawn after the focused box.</summary>
    public bool IsTooltip => content is DragContent;

    /// <summary>Present and neither closing nor closed; a box never opened counts as active.</summary>
    public static bool IsActive(GUIBox? box) => box != null && !box.IsClosing && !box.IsClosed;

    /// <summary>What the box shows; a new one is bound to the box and laid out anew, the old one's objects released. None is refused.</summary>
    public GUIBoxContent? Content
    {
        get => content;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            uiComponent?.ToPoolRecalculate();
            content?.Clear();
            content = value;
            content.Box = this;
            content.NewContent = true;
        }
    }

    public Vector2 BaseOffset
    {
        get => baseOffset;
        set => baseOffset = value;
    }

    /// <summary>The scene object the box follows; a different one is placed at once.</summary>
    public GameObject? AtObject
    {
        get => atObject;
        set
        {
            if (atObject != value)
            {
                atObject = value;
                UpdateAtObjectPosition();
            }
        }
    }

    public void SetFocus()
    {
        if (controlable && focusable && !IsClosing && !IsClosed && Halvex.GUI is { } gui)
        {
            gui.Focus = this;
        }
    }

    // A showing, top to bottom: InitIn starts the opening parts and lists the box, and the GUI handler gives it the
    // focus; each Tick animates it and runs its content, whose owner hears of choices and may close the box; InitOut
    // (or CloseAfter's count, or SetOutDone) starts the closing parts; once they are done the box is Closed, and
    // its next Tick unregisters it and then tells the content, and through it the owner, that it closed.

    /// <summary>Starts the opening fade, move and scale and lists the box with the GUI handler.</summary>
    public void InitIn()
    {
        if (content?.ControlInterface is IChoiceOpen open)
        {
            open.Opening(this);
        }
        closingBehaviour = GUIBoxClosingBehaviour.Default;
        if (settings.atCursor)
        {
            SetBaseToCursor();
        }
        GUIBoxFade behaviour = settings.openBoxBehaviour;
        behaviour.PlayAudioClip();
        StopTracks();
        phase = GUIBoxPhase.Opening;

        if (behaviour.useFade && !hidden)
        {
            colStart = color;
            behaviour.fade.GetStart(ref colStart);
            color = colStart;
            fade.Start(behaviour.fadeDelay, behaviour.fade.time, null);
        }

        if (behaviour.useMove && !hidden)
        {
            StartMove(behaviour, moveInStart, BasePosition);
            if (!behaviour.useMoveCurve)
            {
                currentPos = moveInStart;
            }
        }
        else
        {
            currentPos = BasePosition;
        }

        if (behaviour.useScale)
        {
            StartScale(behaviour, behaviour.scale, Vector2.one - behaviour.scale);
        }
        else
        {
            currentScale = Vector2.one;
        }
        EndPhaseWhenDone();
        windowRect = new Rect(currentPos + baseOffset, bounds.size);
        Register();
    }

    /// <summary>
    /// Starts closing with the stored behaviour. An opening still running ends where it stands, and the closing
    /// fade and move start from there.
    /// </summary>
    public void InitOut()
    {
        autoClose = false;
        GUIBoxFade behaviour = settings.closeBoxBehaviour;
        behaviour.PlayAudioClip();
        StopTracks();
        phase = GUIBoxPhase.Closing;

        if (behaviour.useFade && !hidden)
        {
            InactiveColor inactive = InactiveColor;
            colStart = controlable && focusable && !Focused && inactive.setColor ? inactive.color : color;
            behaviour.fade.GetStart(ref colStart);
            color = colStart;
            fade.Start(behaviour.fadeDelay, behaviour.fade.time, null);
        }

        if (behaviour.useMove && !hidden)
        {
            StartMove(behaviour, currentPos, moveOutEnd);
        }

        if (behaviour.useScale)
        {
            StartScale(behaviour, Vector2.one, behaviour.scale - Vector2.one);
        }
        else
        {
            currentScale = Vector2.one;
        }
        EndPhaseWhenDone();
    }

    private void StartMove(GUIBoxFade behaviour, Vector2 start, Vector2 end)
    {
        if (behaviour.useMoveCurve)
        {
            move.Start(behaviour.moveDelay, behaviour.MoveCurveDuration, null);
            GUIBoxAnimation.StartMoveCurve(this, behaviour);
        }
        else
        {
            move.Start(behaviour.moveDelay, behaviour.moveTime, Interpolate.Ease(behaviour.moveInterpolation));
            moveStart = start;
            moveDistance = end - start;
        }
    }

    private void StartScale(GUIBoxFade behaviour, Vector2 start, Vector2 distance)
    {
        scaleAnchor = behaviour.scaleAnchor;
        if (behaviour.useScaleCurve)
        {
            scale.Start(behaviour.scaleDelay, behaviour.ScaleCurveDuration, null);
            GUIBoxAnimation.StartScaleCurve(this, behaviour);
        }
        else
        {
            scale.Start(behaviour.scaleDelay, behaviour.scaleTime, Interpolate.Ease(behaviour.scaleInterpolation));
            currentScale = start;
            scaleDistance = distance;
        }
    }

    private void StopTracks()
    {
        fade.Stop();
        move.Stop();
        scale.Stop();
    }

    /// <summary>An opening whose parts are all done is open; a closing whose parts are all done is closed.</summary>
    internal void EndPhaseWhenDone()
    {
        if (fade.Active || move.Active || scale.Active)
        {
            return;
        }
        if (phase == GUIBoxPhase.Opening)
        {
            phase = GUIBoxPhase.Open;
        }
        else if (phase == GUIBoxPhase.Closing)
        {
            phase = GUIBoxPhase.Closed;
        }
    }

    public void InitOut(GUIBoxClosingBehaviour behaviour)
    {
        closingBehaviour = behaviour;
        InitOut();
    }

    /// <summary>The box closes without animation on its next tick.</summary>
    public void SetOutDone()
    {
        StopTracks();
        phase = GUIBoxPhase.Closed;
    }

    /// <summary>Closes the box by itself so that its closing ends <paramref name="time"/> seconds from now.</summary>
    public void CloseAfter(float time, bool controlable)
    {
        GUIBoxFade behaviour = settings.closeBoxBehaviour;
        float duration = 0;
        if (behaviour.useFade)
        {
            duration = MathF.Max(duration, behaviour.fade.time);
        }
        if (behaviour.useMove)
        {
            duration = MathF.Max(duration, behaviour.useMoveCurve ? behaviour.MoveCurveDuration : behaviour.moveTime);
        }
        if (behaviour.useScale)
        {
            duration = MathF.Max(duration, behaviour.useScaleCurve ? behaviour.ScaleCurveDuration : behaviour.scaleTime);
        }
        closeAfter = time - duration;
        autoClose = true;
        this.controlable = controlable;
    }

    /// <summary>Back to the state before any opening, for an owner that reopens a box it keeps.</summary>
    public void Reset()
    {
        phase = GUIBoxPhase.NotOpened;
        fade.Clear();
        move.Clear();
        scale.Clear();
        closingBehaviour = GUIBoxClosingBehaviour.Default;
        moveDistance = Vector2.zero;
        currentPos = Vector2.zero;
        currentScale = Vector2.one;
        autoClose = false;
        color = Color.white;
        if (content != null)
        {
            content.NewContent = true;
        }
    }

    /// <summary>One step of the running fade, move and scale, in that order.</summary>
    public void DoFade(float t) => GUIBoxAnimation.DoFade(this, t);

    /// <summary>
    /// Places a box that follows an object at the object's place on the layer, blocked while it is off screen. A
    /// destroyed object is let go, and the box unblocked, so that it can still take input and close.
    /// </summary>
    public void UpdateAtObjectPosition() => GUIBoxPlacement.UpdateAtObjectPosition(this);

    /// <summary>Keeps this box's base position at a point of another box's window.</summary>
    public void SetRelativeTo(GUIBox? box, TextAnchor anchor)
    {
        relativeToBox = box;
        relativeToBoxAnchor = anchor;
    }

    /// <summary>Places the box at the cursor, the template's position being the offset from it.</summary>
    public void SetBaseToCursor() => GUIBoxPlacement.SetBaseToCursor(this);

    /// <summary>Moves the base position, keeping a running move's start and end and the animated place with it.</summary>
    public void SetBasePosition(float newX, float newY) => GUIBoxPlacement.SetBasePosition(this, newX, newY);

    /// <summary>Moves the box by a change, as a drag does; with secure dragging the window stays on screen.</summary>
    public void MoveBasePosition(Vector2 change) => GUIBoxPlacement.MoveBasePosition(this, change);

    /// <summary>A content whose size changed keeps a screen-limited box on screen.</summary>
    public void ContentUpdated() => GUIBoxPlacement.ContentUpdated(this);

    /// <summary>Whether the tooltip the box's content reports at the pointer previews the shortcut.</summary>
    public static bool IsHoveringOver(GUIBox? box, IShortcut? shortcut)
    {
        if (box?.content == null || shortcut == null)
        {
            return false;
        }
        Vector2 mouse = Halvex.Control.MousePosition;
        Vector3 point = box.guiLayer.GetPoint(new Vector3(mouse.x, mouse.y, 0));
        return box.content.GetTooltip(new Vector2(point.x, point.y)) switch
        {
            PreviewSelection preview => ReferenceEquals(preview.Content, shortcut),
            AbilityLinkShortcut link => ReferenceEquals(link.Shortcut, shortcut),
            _ => false,
        };
    }

    public void Register()
    {
        if (registered || Halvex.GUI is not { } gui)
        {
            return;
        }
        if (IsTooltip)
        {
            gui.AddTooltip(this);
        }
        else
        {
            gui.AddBox(this);
        }
        registered = true;
        if (gui.IsNewUI)
        {
            Tick(0);
        }
    }

    public void Unregister()
    {
        registered = false;
        GUIHandler? gui = Halvex.GUI;
        if (IsTooltip)
        {
            gui?.RemoveTooltip(this);
        }
        else
        {
            gui?.RemoveBox(this);
        }
        uiComponent?.ToPoolUnregister();
        gameObject = null;
        content?.Clear();
        if (uiComponent != null)
        {
            EngineWrapper.Destroy(uiComponent.gameObject);
            uiComponent = null;
        }
    }

    /// <summary>
    /// Runs once a frame for every listed box: follows, counts down the automatic close, animates, ticks the content and
    /// leaves the handler once closed. The retained object is refreshed while paused too.
    /// </summary>
    public void Tick(float t)
    {
        if (inPause || !Halvex.Game.Paused)
        {
            if (atObject is not null)
            {
                UpdateAtObjectPosition();
            }
            else if (relativeToBox != null)
            {
                Vector2 point = GUIHelper.GetRectAnchor(relativeToBox.windowRect, relativeToBoxAnchor);
                SetBasePosition(point.x, point.y);
            }
            else if (settings.atCursor && settings.followCursor && (settings.followAtClose || !IsClosing))
            {
                SetBaseToCursor();
            }
            if (autoClose && !hidden)
            {
                closeAfter -= t;
                if (closeAfter <= 0)
                {
                    InitOut();
                }
            }
            DoFade(t);
            if (t > 0 && content != null)
            {
                content.Tick();
            }
            if (phase == GUIBoxPhase.Closed && registered)
            {
                Unregister();
                content?.Closed();
            }
        }
        if (uiComponent != null && Halvex.GUI.IsNewUI)
        {
            TickNewUI();
        }
    }

    private void TickNewUI()
    {
        if (uiComponent == null)
        {
            return;
        }
        if (content != null)
        {
            if (forceSize)
            {
                bounds.size = settings.boxBounds.size;
            }
            windowRect.position = currentPos + baseOffset;
            if (content.NewContent)
            {
                content.Init(this);
                content.CalculateName();
                content.CreateNewUI();
            }
            else if (content.NewName)
            {
                content.CalculateName();
            }
            windowRect.size = bounds.size;
            GUIHelper.GetRectAnchorReverse(ref windowRect, bounds.width, bounds.height, settings.boxAnchor);
            PlaceNameBounds();
            uiComponent.UpdateBox();
        }
        bool active = !blocked && !hidden && content != null;
        GameObject boxObject = uiComponent.gameObject;
        if (boxObject.activeSelf != active)
        {
            boxObject.SetActive(active);
        }
    }

    // A relative name box keeps its offset from the window's corner, another its template offset from the anchor point.
    private void PlaceNameBounds()
    {
        nameBounds.position = windowRect.position + nameOffset;
        if (!settings.nameRelative)
        {
            GUIHelper.GetRectAnchor(ref nameBounds, windowRect.width, windowRect.height, settings.boxAnchor);
        }
    }

    /// <summary>Draws the box on the legacy path; see <see cref="GUIBoxDrawing"/>.</summary>
    public void ShowGUI() => GUIBoxDrawing.ShowGUI(this);

    /// <summary>Sets the GUI colours for the box: its flash, its unfocused colours or its own colour.</summary>
    public void SetGUIColor(bool blockFlash) => GUIBoxDrawing.SetGUIColor(this, blockFlash);

    /// <summary>A clickable entry of the box's content; true when it was clicked this pass.</summary>
    public bool Button(Rect buttonBounds, bool showButton, int index, bool last) => GUIBoxDrawing.Button(this, buttonBounds, showButton);

    /// <summary>A clickable tab; tabs need no focus.</summary>
    public bool TabButton(Rect buttonBounds) => GUIBoxDrawing.TabButton(this, buttonBounds);

    internal void PlaceWindowForDrawing()
    {
        windowRect = new Rect(currentPos + baseOffset, bounds.size);
        GUIHelper.GetRectAnchorReverse(ref windowRect, bounds.width, bounds.height, settings.boxAnchor);
        PlaceNameBounds();
    }
}
