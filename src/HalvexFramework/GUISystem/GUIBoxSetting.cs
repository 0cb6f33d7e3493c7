using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Controls;

namespace HalvexFramework.GUISystem;

/// <summary>One box template of the guiBoxes list: where a box lies, how it is padded and which GUI defaults it replaces.</summary>
public class GUIBoxSetting : BaseIndexData
{
    public string name = string.Empty;
    [HalvexEditorInfo(HalvexDataType.GUILayer)]
    public int layerID;

    /// <summary>The box counts when the pointer is checked against the GUI and in the tooltip search.</summary>
    public bool cursorOver = true;

    /// <summary>The base position (where the anchor lies) and the size.</summary>
    public Rect boxBounds = new(100, 100, 300, 200);
    public TextAnchor boxAnchor = TextAnchor.UpperLeft;

    /// <summary>Inner padding: left, top, right, bottom.</summary>
    public Vector4 boxPadding = new(10, 10, 10, 10);

    public BoxHeightAdjustment heightAdjustment = BoxHeightAdjustment.None;

    /// <summary>The player can drag the box by the drag bounds (window coordinates).</summary>
    public bool dragable;
    public Rect dragBounds = new(0, 0, 1920, 20);

    public Rect nameBounds = new(0, 0, 150, 50);

    /// <summary>The name box lies relative to a point of the box.</summary>
    public bool nameRelative = true;

    public bool ownScrollSpeed;
    public float scrollSpeed = 3;
    public bool ownHeaders;
    public HeaderSettings? headerSettings;
    public bool ownInactive;
    public InactiveColor? inactive;
    public bool ownSkins;
    public GUIBoxSkins? skins;
    public bool ownAudio;
    public MenuAudioClips? audio;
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
}
