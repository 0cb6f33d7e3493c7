using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// One on-screen window made from a box template: its place, colour, switches and content. It knows nothing of
/// what it shows; the content draws and reads input. Until the animations come a box opens at once and closes on
/// its next tick.
/// </summary>
public class GUIBox : IChoiceBox
{
    public readonly GUIBoxSetting settings;

    /// <summary>The box animates and takes input while the game is paused.</summary>
    public bool inPause;

    /// <summary>Each refresh resets the size to the template's.</summary>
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
    public Vector4 boxPadding;
    public Vector2 currentPos;
    public Vector2 nameOffset;
    public Vector2 baseOffset;

    public Color color = Color.white;
    public Color lastColor = Color.white;
    public bool doFlash;
    public Color flashColor;

    public bool fadeInDone;
    public bool fadeOutDone;
    public bool isFading;
    public bool moveInDone;
    public bool moveOutDone;
    public bool isMoving;
    public bool scaleInDone;
    public bool scaleOutDone;
    public bool isScaling;
    public Vector2 currentScale = Vector2.one;

    private GUIBoxContent? content;

    /// <summary>The box may take input and focus.</summary>
    public bool controlable = true;

    /// <summary>The box takes part in focus; a controllable box that is not focusable never has it.</summary>
    public bool focusable = true;

    /// <summary>Contents ignore the accept key and choice input.</summary>
    public bool disableChoice;

    /// <summary>Neither drawn nor controllable, as while a followed object is off screen.</summary>
    public bool blocked;

    /// <summary>Not drawn and skipped by pointer checks.</summary>
    public bool hidden;

    /// <summary>Listed by the GUI handler.</summary>
    public bool registered;

    public bool autoClose;
    public float closeAfter;

    /// <summary>The content-box UI object contents build into.</summary>
    public GameObject? gameObject;

    /// <summary>The box's retained UI object; none on the legacy path.</summary>
    public GUIBoxComponent? uiComponent;

    /// <summary>The point of the window rectangle that stays in place while scaling.</summary>
    public TextAnchor scaleAnchor = TextAnchor.UpperLeft;

    public GUIBox(GUIBoxSetting settings)
    {
        this.settings = settings;
        bounds = settings.boxBounds;
        windowRect = settings.boxBounds;
        nameBounds = settings.nameBounds;
        boxPadding = settings.boxPadding;
        currentPos = new Vector2(bounds.x, bounds.y);
        guiLayer = Halvex.GUILayers?.Get(settings.layerID) ?? new HalvexGUILayer();
        nameOffset = settings.nameRelative
            ? new Vector2(settings.nameBounds.x, settings.nameBounds.y)
            : new Vector2(settings.nameBounds.x - bounds.x, settings.nameBounds.y - bounds.y);
    }

    public GUIBoxSetting Settings => settings;

    public HalvexGUILayer GUILayer => guiLayer;

    private static MenuSettings Menu => GUIHandler.Instance.Settings;

    public MenuAudioClips Audio => settings.ownAudio && settings.audio != null ? settings.audio : Menu.audio;

    public GUIBoxSkins Skins => settings.ownSkins && settings.skins != null ? settings.skins : Menu.skins;

    public ChoiceIconSettings ChoiceIcon => settings.ownChoiceIcon && settings.choiceIcon != null ? settings.choiceIcon : Menu.choiceIcon;

    public HeaderSettings Headers => settings.ownHeaders && settings.headerSettings != null ? settings.headerSettings : Menu.headerSettings;

    public float ScrollSpeed => settings.ownScrollSpeed ? settings.scrollSpeed : Menu.scrollSpeed;

    public MenuControls Controls =>
        settings.ownControls && settings.controls != null ? settings.controls : Halvex.GameControls?.menuControls ?? new MenuControls();

    public IconSizeSetting IconSize => settings.ownIconSize && settings.iconSize != null ? settings.iconSize : Menu.defaultIconSize;

    public InactiveColor InactiveColor => settings.ownInactive && settings.inactive != null ? settings.inactive : Menu.inactive;

    private bool InDone => fadeInDone && moveInDone && scaleInDone;

    private bool Running => isFading || isMoving || isScaling;

    public bool IsOpened => !blocked && InDone && !Running && !fadeOutDone && !moveOutDone && !scaleOutDone;

    public bool IsClosing => InDone && ((isFading && !fadeOutDone) || (isMoving && !moveOutDone) || (isScaling && !scaleOutDone));

    public bool IsClosed => fadeOutDone && moveOutDone && scaleOutDone;

    public bool Controlable => !blocked && controlable && IsOpened && (inPause || !Halvex.Game.Paused);

    public bool Focused => controlable && focusable && Halvex.GUI?.Focus == this;

    /// <summary>Tooltip and drag contents go to the tooltip lists; none exist until they come.</summary>
    public bool IsTooltip => false;

    /// <summary>Present and neither closing nor closed; a box never opened counts as active.</summary>
    public static bool IsActive(GUIBox? box) => box != null && !box.IsClosing && !box.IsClosed;

    /// <summary>What the box shows; a new one is bound to the box and laid out anew, the old one's objects released.</summary>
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

    public void SetFocus()
    {
        if (controlable && focusable && !IsClosing && !IsClosed && Halvex.GUI is { } gui)
        {
            gui.Focus = this;
        }
    }

    /// <summary>Opens the box and lists it with the GUI handler; without animations every opening part is done at once.</summary>
    public void InitIn()
    {
        if (content?.ControlInterface is IChoiceOpen open)
        {
            open.Opening(this);
        }
        fadeOutDone = moveOutDone = scaleOutDone = false;
        isFading = isMoving = isScaling = false;
        closingBehaviour = GUIBoxClosingBehaviour.Default;
        fadeInDone = moveInDone = scaleInDone = true;
        currentPos = new Vector2(bounds.x, bounds.y);
        currentScale = Vector2.one;
        windowRect = new Rect(currentPos + baseOffset, bounds.size);
        Register();
    }

    /// <summary>Starts closing; without animations the box is closed at once and leaves on its next tick.</summary>
    public void InitOut()
    {
        fadeInDone = moveInDone = scaleInDone = true;
        fadeOutDone = moveOutDone = scaleOutDone = true;
        isFading = isMoving = isScaling = false;
        autoClose = false;
        currentScale = Vector2.one;
    }

    public void InitOut(GUIBoxClosingBehaviour behaviour)
    {
        closingBehaviour = behaviour;
        InitOut();
    }

    /// <summary>The box closes without animation on its next tick.</summary>
    public void SetOutDone()
    {
        fadeOutDone = moveOutDone = scaleOutDone = true;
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

    /// <summary>Runs once a frame for every listed box: ticks the content and leaves the handler once closed.</summary>
    public void Tick(float t)
    {
        if (inPause || !Halvex.Game.Paused)
        {
            if (t > 0 && content != null)
            {
                content.Tick();
            }
            if (IsClosed && registered)
            {
                Unregister();
                content?.Closed();
            }
        }
        if (uiComponent != null && Halvex.GUI?.IsNewUI == true)
        {
            TickNewUI();
        }
    }

    // Runs while paused too, so a paused box's object still follows its state.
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
                content.CreateNewUI();
            }
            windowRect.size = bounds.size;
            GUIHelper.GetRectAnchorReverse(ref windowRect, bounds.width, bounds.height, settings.boxAnchor);
            Rect name = new(windowRect.position + nameOffset, nameBounds.size);
            if (!settings.nameRelative)
            {
                GUIHelper.GetRectAnchorReverse(ref name, windowRect.width, windowRect.height, settings.boxAnchor);
            }
            nameBounds = name;
            uiComponent.UpdateBox();
        }
        bool active = !blocked && !hidden && content != null;
        GameObject boxObject = uiComponent.gameObject;
        if (boxObject.activeSelf != active)
        {
            boxObject.SetActive(active);
        }
    }

    /// <summary>
    /// Draws the box on the legacy path, in its layer's matrix. Until the box drawing comes the box draws only what its
    /// content draws; a hidden or blocked box, or one without content, draws nothing.
    /// </summary>
    public void ShowGUI()
    {
        if (hidden || blocked || content == null)
        {
            return;
        }
        if (forceSize)
        {
            bounds.size = settings.boxBounds.size;
        }
        content.Init(this);
        Rect window = new(currentPos + baseOffset, bounds.size);
        GUIHelper.GetRectAnchorReverse(ref window, bounds.width, bounds.height, settings.boxAnchor);
        windowRect = window;
        content.ShowBefore();
        content.ShowWindow();
        content.ShowAfter();
    }

    void IChoiceBox.Update(string text, string title, ChoiceContent[]? choices, int selection) =>
        content?.Update(text, title, choices, selection);

    void IChoiceBox.Close() => InitOut();

    void IChoiceBox.Focus() => SetFocus();

    void IChoiceBox.Play(GUIBoxAudioType audio) => Audio.Play(audio);
}
