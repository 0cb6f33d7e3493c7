using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Controls;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// One box template of the guiBoxes list: the box's layer, place, size, padding, text and choice layout, tabs, name
/// box, how it opens and closes, its OK and Cancel buttons and which GUI defaults it replaces with its own.
/// </summary>
public class GUIBoxSetting : BaseIndexData
{
    public string name = string.Empty;
    [HalvexEditorInfo(HalvexDataType.GUILayer)]
    public int layerID;

    /// <summary>The box counts when the pointer is checked against the GUI and in the tooltip search.</summary>
    public bool cursorOver = true;

    /// <summary>Accepting or cancelling in the box resets the engine's input axes.</summary>
    public bool resetEngineInput = true;
    public BoxHeightAdjustment heightAdjustment = BoxHeightAdjustment.None;
    public float scrollPadding = 5;
    public bool ownScrollSpeed;
    public float scrollSpeed = 3;

    /// <summary>With the Auto height the box is never lower than its template's.</summary>
    public bool useAutoMinHeight;
    public bool oneline;

    /// <summary>The box stays inside the default screen, kept <see cref="screenPadding"/> from its edges.</summary>
    public bool limitToScreen;

    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 screenPadding;

    /// <summary>The player can drag the box by the drag bounds (window coordinates).</summary>
    public bool dragable;
    public Rect dragBounds = new(0, 0, 1920, 20);

    /// <summary>The box opens at the cursor, its template position being the offset from it.</summary>
    public bool atCursor;
    public bool followCursor;
    public bool followAtClose;

    /// <summary>The base position (where the anchor lies) and the size.</summary>
    public Rect boxBounds = new(100, 100, 300, 200);
    public TextAnchor boxAnchor = TextAnchor.UpperLeft;

    /// <summary>Inner padding: left, top, right, bottom.</summary>
    public Vector4 boxPadding = new(10, 10, 10, 10);
    public float lineSpacing = 10;

    /// <summary>The box background is drawn: the skin's box, or the skins' content-box template object.</summary>
    public bool showBox = true;
    public VerticalTextAlignment contentVerticalAlignment = VerticalTextAlignment.Top;
    public TextFormat textFormat = TextFormat.Default;
    public TextAlignment alignment = TextAlignment.Left;
    public VerticalTextAlignment vAlignment = VerticalTextAlignment.Bottom;
    public int textColumns = 1;
    public float textColumnSpacing = 10;

    public bool useTextTyping;
    public int typingIncrease = 1;
    public float typingInterval;
    public AudioClip? typingClip;
    public float typingAudioInterval = 0.5f;
    public float typingVolume = 1;

    public float inputFieldSpacing = 10;
    public bool alignInputFields = true;
    public NumberInputSettings numberInput = new();

    public Rect nameBounds = new(0, 0, 150, 50);
    public TextAnchor nameAnchor = TextAnchor.LowerLeft;

    /// <summary>The name box lies relative to a point of the box.</summary>
    public bool nameRelative = true;
    public TextAnchor nameRelativeTo = TextAnchor.UpperLeft;
    public Vector4 namePadding = new(5, 1, 5, 1);
    public float nameLineSpacing = 10;
    public bool showNameBox = true;
    public bool nameAdjWidth;
    public bool nameAdjHeight;
    public VerticalTextAlignment nameVerticalAlignment = VerticalTextAlignment.Top;
    public TextFormat nameTextFormat = TextFormat.Default;
    public TextAlignment alignmentName = TextAlignment.Left;
    public VerticalTextAlignment vAlignmentName = VerticalTextAlignment.Bottom;

    public ChoiceButtonMode choiceMode = ChoiceButtonMode.List;
    public float choiceOffsetToText = 10;
    public bool choiceNoClickAccept;
    public Vector2 choiceSpacing = new(10, 10);
    public int choiceColumns = 1;
    public ColumnFill columnFill = ColumnFill.Vertical;
    public float circleRadius = 100;
    public float circleDegree = 360;
    public float circleFirstOffset;
    public bool circleUseFixedOffset;
    public float circleFixedOffset = 30;
    public bool circleInverse;
    public TextAnchor circleChoiceAnchor = TextAnchor.MiddleCenter;
    public bool circleRotateSelection;
    public bool circleInterpolate;
    public ChoiceCircleInterpolation? circleInterpolation;
    public bool circleRadialSelection;
    public ChoicePositionSetting[]? choicePosition;
    public ButtonSettings buttonSettings = new();
    public float choiceInactiveAlpha = 0.5f;
    public float choiceTitlePadding = 10;
    public VerticalTextAlignment choiceTitleVerticalAlignment = VerticalTextAlignment.Top;
    public bool choiceSetTitleWidth;
    public float choiceTitleWidth = 200;
    public TextAlignment alignmentTitle = TextAlignment.Left;
    public VerticalTextAlignment vAlignmentTitle = VerticalTextAlignment.Bottom;
    public bool loop;
    public bool selectFirst;
    public bool dragOnlySelected;

    /// <summary>A click on an entry of an unfocused box both focuses the box and takes the entry.</summary>
    public bool unfocusedChoice;
    public bool unfocusedChoiceHighlight = true;
    public float selectedChoiceOffset;
    public bool choiceBlockMouseOver;
    public bool choiceDefineWidth;
    public float choiceWidth = 300;
    public float choiceOffsetX;
    public bool choiceDefineHeight;
    public float choiceHeight = 100;
    public bool cAdjustHeight;
    public bool ownHeaders;
    public HeaderSettings? headerSettings;

    public TabsPosition tabsPosition = TabsPosition.Top;

    /// <summary>Around the tab strip: left, top, right, bottom.</summary>
    public Vector4 tabsPadding = new(10, 10, 10, 10);
    public float tabsSpacing;
    public ButtonSettings tabsButtonSettings = new();
    public float tabsInactiveAlpha = 0.5f;
    public bool tabsSetWidth;
    public float tabsWidth = 200;

    /// <summary>Without a set width every tab takes the width of the widest.</summary>
    public bool tabsAdjustWidth = true;
    public ArrowButtonPosition tabsArrowPosition = ArrowButtonPosition.Left;
    public LanguageContentButton tabsLeftArrow = new("<");
    public LanguageContentButton tabsRightArrow = new(">");

    public GUIBoxFade openBoxBehaviour = new();
    public GUIBoxFade closeBoxBehaviour = new(true);

    public bool ownInactive;
    public InactiveColor? inactive;
    public bool ownSkins;
    public GUIBoxSkins? skins;
    public bool ownAudio;
    public MenuAudioClips? audio;
    public bool ownButtons;
    public GUIBoxButtons? buttons;
    public bool ownPortraitPosition;
    public PortraitPosition? portraitPosition;
    public bool ownChoiceIcon;
    public ChoiceIconSettings? choiceIcon;
    public bool ownControls;
    public MenuControls? controls;
    public bool ownIconSize;
    public IconSizeSetting? iconSize;

    public GUIBoxSetting()
    {
    }

    public GUIBoxSetting(string name)
    {
        this.name = name;
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool center = false;
        data.Get("centerPosition", ref center);
        if (center)
        {
            contentVerticalAlignment = VerticalTextAlignment.Middle;
        }
        if (data.GetFile("closeBoxBehaviour") is { } close)
        {
            KeepClosingFade(close.GetFile("fade"));
        }
        if (data.Contains<bool>("useFadeIn"))
        {
            ReadOlderBehaviour(data, openBoxBehaviour, "useFadeIn", "fadeIn", "fadeInDelay", "moveIn", "moveInTime", "moveInStart",
                "moveInInterpolation", "moveInDelay", "moveInUseScale", "moveInScale", "moveInScaleAnchor");
            ReadOlderBehaviour(data, closeBoxBehaviour, "useFadeOut", "fadeOut", "fadeOutDelay", "moveOut", "moveOutTime", "moveOutEnd",
                "moveOutInterpolation", "moveOutDelay", "moveOutUseScale", "moveOutScale", "moveOutScaleAnchor");
        }
        if (data.GetFileArray("tabsLeftArrow") is { } left)
        {
            tabsLeftArrow.DataUpgrade(left);
            tabsRightArrow.DataUpgrade(data.GetFileArray("tabsRightArrow"));
        }
        if (!data.Contains<float>("choiceOffsetToText"))
        {
            choiceOffsetToText = lineSpacing;
        }
    }

    // A close behaviour read from data is made with the opening defaults: what its fade leaves out keeps the closing
    // ones, or the box would fade back in while it closes.
    private void KeepClosingFade(DataObject? stored)
    {
        FadeColorSettings fade = GUIBoxFade.DefaultFade(true);
        if (stored != null)
        {
            fade.SetData(stored);
        }
        closeBoxBehaviour.fade = fade;
    }

    // The older format kept each behaviour in flat keys, with one delay for the move and the scale.
    private static void ReadOlderBehaviour(DataObject data, GUIBoxFade behaviour, string useFade, string fade, string fadeDelay,
        string move, string moveTime, string movePosition, string moveInterpolation, string moveDelay, string useScale, string scale,
        string scaleAnchor)
    {
        data.Get(useFade, ref behaviour.useFade);
        if (data.GetFile(fade) is { } fadeData)
        {
            behaviour.fade.SetData(fadeData);
        }
        data.Get(fadeDelay, ref behaviour.fadeDelay);
        data.Get(move, ref behaviour.useMove);
        data.Get(moveTime, ref behaviour.moveTime);
        if (data.Get(movePosition, out float[] position))
        {
            behaviour.movePosition = position.Length >= 2 ? new Vector2(position[0], position[1]) : Vector2.zero;
        }
        data.Get(moveInterpolation, ref behaviour.moveInterpolation);
        if (data.Contains<float>(moveDelay))
        {
            data.Get(moveDelay, ref behaviour.moveDelay);
            behaviour.scaleDelay = behaviour.moveDelay;
        }
        if (behaviour.useMove)
        {
            data.Get(useScale, ref behaviour.useScale);
        }
        if (data.Get(scale, out float[] scaleValues) && scaleValues.Length >= 2)
        {
            behaviour.scale = new Vector2(scaleValues[0], scaleValues[1]);
        }
        data.Get(scaleAnchor, ref behaviour.scaleAnchor);
    }
}
