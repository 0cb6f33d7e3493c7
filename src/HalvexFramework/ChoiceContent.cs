using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace HalvexFramework;

/// <summary>
/// One selectable entry of a box: what it shows, whether it can be accepted, its skin and the data it stands for.
/// It neither draws itself nor reads input; the content listing it places and draws it.
/// </summary>
public class ChoiceContent
{
    private ChoiceSkin? customSkin;
    private GUIContent? content;
    private IconSizeSetting? iconSize;
    private string info = string.Empty;
    private GUIContent? title;
    private bool active = true;
    private HUDWrapper? data;

    /// <summary>The owner refreshes the entry when the content listing it recalculates.</summary>
    public Notify? recalculate;

    /// <summary>Drawn as a button; otherwise a plain object with a toolkit button on the retained path.</summary>
    public bool isButton = true;
    public string description = string.Empty;

    /// <summary>The title area and the button, in the coordinates of the box content; the button starts where the title ends.</summary>
    public Rect titleBounds;
    public Rect buttonBounds;

    public bool isDragable;
    public bool isTooltip;
    public bool dragInactive;
    public bool noDragSort;
    public int clickCount;
    public IPortrait? portrait;

    public ChoiceContent()
    {
    }

    public ChoiceContent(GUIContent content)
        : this(content, true)
    {
    }

    public ChoiceContent(GUIContent content, bool active)
        : this(content, active, string.Empty)
    {
    }

    public ChoiceContent(GUIContent content, bool active, string info)
        : this(content, active, info, null)
    {
    }

    public ChoiceContent(GUIContent content, bool active, string info, GUIContent? title)
    {
        Content = content;
        Active = active;
        Info = info;
        Title = title;
    }

    /// <summary>The main text and icon; reading an entry without one gives it an empty one. Text codes are replaced when set.</summary>
    public GUIContent Content
    {
        get => content ??= new GUIContent();
        set
        {
            content = value;
            if (!string.IsNullOrEmpty(value.text))
            {
                value.text = TextHelper.ReplaceSpecials(value.text);
            }
        }
    }

    /// <summary>The title shown left of the button; none for no title.</summary>
    public GUIContent? Title
    {
        get => title;
        set
        {
            title = value;
            if (value != null && !string.IsNullOrEmpty(value.text))
            {
                value.text = TextHelper.ReplaceSpecials(value.text);
            }
        }
    }

    /// <summary>The second text (price, quantity, level); text codes are replaced when set.</summary>
    public string Info
    {
        get => info;
        set => info = string.IsNullOrEmpty(value) ? string.Empty : TextHelper.ReplaceSpecials(value);
    }

    /// <summary>An inactive entry can be selected but not accepted.</summary>
    public bool Active
    {
        get => active;
        set => active = value;
    }

    public HUDWrapper? Data
    {
        get => data;
        set => data = value;
    }

    public ChoiceSkin? CustomSkin
    {
        get => customSkin;
        set => customSkin = value;
    }

    /// <summary>The icon size of the entry's labels; none takes the menu settings' default.</summary>
    public IconSizeSetting? IconSize
    {
        get => iconSize;
        set => iconSize = value;
    }

    /// <summary>A copy sharing the content and title; its data is the wrapper's own copy, and nothing laid out is copied.</summary>
    public ChoiceContent GetCopy() => new(Content, active, info, title)
    {
        customSkin = customSkin,
        iconSize = iconSize,
        isButton = isButton,
        description = description,
        isDragable = isDragable,
        isTooltip = isTooltip,
        dragInactive = dragInactive,
        noDragSort = noDragSort,
        clickCount = clickCount,
        portrait = portrait,
        data = data?.GetCopy(),
    };

    public void UpdateContent(ChoiceContent other)
    {
        Content = other.Content;
        Info = other.info;
        Title = other.title;
    }

    /// <summary>Legacy path: the entry's own skin becomes the current one.</summary>
    public void SetCustomSkin()
    {
        if (customSkin?.skin is { } skin)
        {
            GUI.skin = skin;
        }
    }

    /// <summary>Legacy path: the selected entry's skin; an entry with a skin of its own never takes the box's.</summary>
    public void SetSelectedSkin(GUIBox? box, bool isTab)
    {
        if (customSkin != null)
        {
            if (customSkin.selectSkin is { } own)
            {
                GUI.skin = own;
            }
            return;
        }
        if (box == null)
        {
            return;
        }
        GUIBoxSkins skins = box.Skins;
        if (isTab && skins.tabsSelectSkin is { } tab)
        {
            GUI.skin = tab;
        }
        else if (skins.selectSkin is { } select)
        {
            GUI.skin = select;
        }
    }

    /// <summary>Legacy path: an inactive entry lowers the GUI alpha to its limit, never raises it.</summary>
    public void SetInactiveAlpha(GUIBox? box, bool isTab)
    {
        if (active)
        {
            return;
        }
        float limit = customSkin is { ownInactiveAlpha: true }
            ? customSkin.inactiveAlpha
            : box == null ? 0.5f : isTab ? box.settings.tabsInactiveAlpha : box.settings.choiceInactiveAlpha;
        Color color = GUI.color;
        if (color.a > limit)
        {
            color.a = limit;
            GUI.color = color;
        }
    }

    public void SetBounds(Rect bounds)
    {
        titleBounds = bounds;
        buttonBounds = bounds;
    }

    public void SetPosition(float x, float y)
    {
        titleBounds.x = x;
        titleBounds.y = y;
        buttonBounds.x = x + titleBounds.width;
        buttonBounds.y = y;
    }

    /// <summary>Places the point of the whole entry at the anchor on (x, y).</summary>
    public void SetPosition(float x, float y, TextAnchor anchor)
    {
        Vector2 point = GUIHelper.GetRectAnchor(new Rect(0, 0, titleBounds.width + buttonBounds.width, buttonBounds.height), anchor);
        SetPosition(x - point.x, y - point.y);
    }

    public void SetHeight(float height)
    {
        titleBounds.height = height;
        buttonBounds.height = height;
    }

    public void MoveX(float add)
    {
        titleBounds.x += add;
        buttonBounds.x += add;
    }

    public void CheckBiggestContent(ref Vector2 size)
    {
        size.x = MathF.Max(size.x, buttonBounds.width);
        size.y = MathF.Max(size.y, buttonBounds.height);
    }

    /// <summary>A point of the box content made relative to the button.</summary>
    public void GetInButtonPosition(ref Vector2 position)
    {
        position.x -= buttonBounds.x;
        position.y -= buttonBounds.y;
    }

    /// <summary>A click reaches the entry's data; none without data.</summary>
    public bool CheckClick(Vector2 position, float releasedAfter, ref bool clickConsumed)
    {
        if (data == null)
        {
            return false;
        }
        GetInButtonPosition(ref position);
        return data.CheckClick(position, releasedAfter, ref clickConsumed);
    }
}
