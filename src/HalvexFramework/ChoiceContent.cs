using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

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

    /// <summary>Owner hooks that subscribe or unsubscribe a display-update callback with the data the entry shows.</summary>
    public RegisterNotify? registerNotify;
    public RegisterNotify? unregisterNotify;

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

    /// <summary>The laid-out title, content and info texts.</summary>
    public MultiContent? titleLabel;
    public MultiContent? contentLabel;
    public MultiContent? infoLabel;

    /// <summary>The title icon, relative to the title area, and the content icon, relative to the button.</summary>
    public Rect tImgBounds;
    public Rect cImgBounds;

    /// <summary>The retained title and button objects.</summary>
    public RectTransform? titleRectTransform;
    public RectTransform? buttonRectTransform;

    /// <summary>The component on the button object that wires its clicks and look.</summary>
    public UIChoiceButtonComponent? choiceButtonComponent;

    private Texture? contentIcon;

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

    /// <summary>An inactive entry can be selected but not accepted; a built button follows at once.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
            {
                return;
            }
            active = value;
            if (buttonRectTransform != null && buttonRectTransform.GetComponent<Button>() is { } button)
            {
                button.interactable = value;
            }
        }
    }

    /// <summary>The icon the code "#content.icon" puts into the entry's texts.</summary>
    public Texture? ContentIcon
    {
        get => contentIcon;
        set => contentIcon = value;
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
        contentIcon = contentIcon,
        data = data?.GetCopy(),
    };

    public void UpdateContent(ChoiceContent other)
    {
        Content = other.Content;
        Info = other.info;
        Title = other.title;
    }

    /// <summary>Subscribes a display-update callback through the owner's hook and the data; true when either took it.</summary>
    public bool RegisterDisplayUpdate(Notify notify)
    {
        bool taken = false;
        if (registerNotify != null)
        {
            registerNotify(notify);
            taken = true;
        }
        if (data != null && data.RegisterDisplayUpdate(notify))
        {
            taken = true;
        }
        return taken;
    }

    public bool UnregisterDisplayUpdate(Notify notify)
    {
        bool taken = false;
        if (unregisterNotify != null)
        {
            unregisterNotify(notify);
            taken = true;
        }
        if (data != null && data.UnregisterDisplayUpdate(notify))
        {
            taken = true;
        }
        return taken;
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

    private IconSizeSetting IconSizeFor(GUIBox? box) => iconSize ?? box?.IconSize ?? Halvex.GUI.Settings.defaultIconSize;

    /// <summary>
    /// Lays the title out in its area at the text bounds' top left, left of the button; a fixed title width is also
    /// the area's least width. Without a title, or with one of neither text nor image, the area keeps its size.
    /// </summary>
    public void InitTitle(GUIBox? box, Rect textBounds, ButtonSettings settings, float titlePadding, float titleWidth, TextAlignment alignment,
        VerticalTextAlignment vAlignment, bool adjustHeight)
    {
        titleBounds.x = textBounds.x;
        titleBounds.y = textBounds.y;
        if (title == null || (string.IsNullOrEmpty(title.text) && title.image == null))
        {
            return;
        }
        Vector4 padding = settings.padding;
        var work = new Rect(padding.x, padding.y, titleWidth > 0 ? titleWidth : textBounds.width - padding.x - padding.z,
            textBounds.height - padding.y - padding.w);
        MultiContentIcon? startIcon = null;
        tImgBounds = default;
        if (title.image is { } image)
        {
            MultiContentIcon icon = IconSizeFor(box).GetIcon(image);
            if (settings.alignIcons)
            {
                startIcon = icon;
            }
            else
            {
                work.x += icon.size.x + settings.iconPadding;
                work.width -= icon.size.x + settings.iconPadding;
                tImgBounds = new Rect(padding.x, padding.y, icon.size.x, icon.size.y);
            }
        }
        titleLabel = new MultiContent(string.IsNullOrEmpty(title.text) ? " " : title.text, startIcon, contentIcon, alignment, vAlignment,
            adjustHeight ? BoxHeightAdjustment.Auto : BoxHeightAdjustment.None, settings.oneline, work, settings.lineSpacing,
            settings.ownTitleFormat ? settings.titleFormat : settings.textFormat, IconSizeFor(box));
        titleLabel.bounds.width = MathF.Max(titleLabel.bounds.width, titleWidth) + titlePadding;
        titleLabel.bounds.height = MathF.Max(titleLabel.bounds.height, tImgBounds.height) + padding.w;
        titleBounds.width = titleLabel.bounds.width;
        titleBounds.height = titleLabel.bounds.height;
    }

    /// <summary>
    /// Lays the content and info texts out in the button that starts at the text bounds after the title, with the
    /// entry's HUD data above, beside or below them; the button is never narrower than the bounds.
    /// </summary>
    public void InitContent(GUIBox? box, Rect textBounds, ButtonSettings settings, bool adjustHeight)
    {
        buttonBounds = new Rect(textBounds.x + titleBounds.width, textBounds.y, textBounds.width, textBounds.height);
        Vector4 padding = settings.padding;
        var work = new Rect(padding.x, padding.y, textBounds.width - padding.x - padding.z, textBounds.height - padding.y - padding.w);
        Rect area = work;
        float height = 0;
        BoxHeightAdjustment adjustment = adjustHeight ? BoxHeightAdjustment.Auto : BoxHeightAdjustment.None;
        IconSizeSetting size = IconSizeFor(box);
        Rect above = area;
        LayOutData(box, HUDWrapperPlacement.AboveContent, ref above, adjustHeight, ref height);
        area = work;
        if (height > 0)
        {
            area.y = height + settings.lineSpacing;
        }

        float infoWidth = 0;
        float infoX = area.x;
        if (info.Length > 0 && settings.separateInfo)
        {
            infoWidth = settings.infoWidthType == Utilities.ValueSetter.Value ? settings.infoWidth : area.width * settings.infoWidth / 100;
            if (infoWidth > 0)
            {
                area.width -= infoWidth + settings.infoPadding;
                if (settings.infoPosition == ChoiceInfoPosition.Right)
                {
                    infoX = area.x + area.width + settings.infoPadding;
                }
                else
                {
                    area.x += infoWidth + settings.infoPadding;
                }
            }
        }

        MultiContentIcon? startIcon = null;
        cImgBounds = default;
        if (content?.image is { } image)
        {
            MultiContentIcon icon = size.GetIcon(image);
            if (settings.alignIcons)
            {
                startIcon = icon;
            }
            else
            {
                area.x += icon.size.x + settings.iconPadding;
                area.width -= icon.size.x + settings.iconPadding;
                cImgBounds = new Rect(padding.x, padding.y, icon.size.x, icon.size.y);
            }
        }
        string text = content == null || string.IsNullOrEmpty(content.text) ? " " : content.text;
        contentLabel = new MultiContent(text, startIcon, contentIcon, settings.alignment, settings.vAlignment, adjustment, settings.oneline,
            area, settings.lineSpacing, settings.textFormat, size);
        content ??= new GUIContent();
        height = MathF.Max(height, contentLabel.bounds.height);

        if (info.Length > 0)
        {
            if (infoWidth > 0)
            {
                area.x = infoX;
                area.width = infoWidth;
            }
            infoLabel = new MultiContent(info, null, null, settings.alignmentInfo, settings.vAlignmentInfo, adjustment, settings.oneline,
                area, settings.lineSpacing, settings.ownInfoFormat ? settings.infoFormat : settings.textFormat, size);
            contentLabel.bounds.width = MathF.Max(contentLabel.bounds.width, infoLabel.bounds.width);
            if (adjustHeight)
            {
                contentLabel.bounds.height = MathF.Max(contentLabel.bounds.height, infoLabel.bounds.height);
            }
            height = MathF.Max(height, infoLabel.bounds.height);
        }
        else
        {
            infoLabel = null;
        }

        LayOutData(box, HUDWrapperPlacement.IgnoreContent, ref area, adjustHeight, ref height);
        if (height > 0)
        {
            area.y = height + settings.lineSpacing;
        }
        LayOutData(box, HUDWrapperPlacement.BelowContent, ref area, adjustHeight, ref height);

        buttonBounds.width = MathF.Max(contentLabel.bounds.width + padding.z, textBounds.width);
        if (adjustHeight)
        {
            buttonBounds.height = contentLabel.bounds.height + padding.w;
            float both = MathF.Max(titleBounds.height, buttonBounds.height);
            titleBounds.height = both;
            buttonBounds.height = both;
        }
    }

    // The entry's HUD data of one placement, laid out from the area's top left; it widens (and heightens) the content.
    private void LayOutData(GUIBox? box, HUDWrapperPlacement placement, ref Rect area, bool adjustHeight, ref float height)
    {
        if (data == null || box == null || data.placement != placement || data.Elements is not { Count: > 0 })
        {
            return;
        }
        var hud = new Rect(area.x, area.y, area.width, 0);
        data.CreateHUDContent(box, true, adjustHeight, ref hud);
        if (contentLabel != null)
        {
            contentLabel.bounds.width = MathF.Max(contentLabel.bounds.width, hud.xMax);
            if (adjustHeight)
            {
                contentLabel.bounds.height = MathF.Max(contentLabel.bounds.height, hud.yMax);
            }
        }
        height = MathF.Max(height, hud.yMax);
    }

    /// <summary>Places the laid-out texts vertically in a button whose height is now fixed.</summary>
    public void AdjustVerticalContentPosition(VerticalTextAlignment titleAlignment, ButtonSettings settings)
    {
        if (titleLabel != null && titleLabel.bounds.height < titleBounds.height)
        {
            float change = Share(titleAlignment, titleBounds.height - titleLabel.bounds.height);
            titleLabel.ChangePosition(0, change);
            tImgBounds.y += change;
        }
        float bottom = buttonBounds.height - settings.padding.w;
        if (contentLabel != null && contentLabel.bounds.height < bottom)
        {
            float change = Share(settings.contentVerticalAlignment, bottom - contentLabel.bounds.height);
            contentLabel.ChangePosition(0, change);
            cImgBounds.y += change;
            data?.MoveHUDContent(0, change);
        }
        if (infoLabel != null && infoLabel.bounds.height < bottom)
        {
            infoLabel.ChangePosition(0, Share(settings.infoVerticalAlignment, bottom - infoLabel.bounds.height));
        }
    }

    private static float Share(VerticalTextAlignment alignment, float difference) => alignment switch
    {
        VerticalTextAlignment.Bottom => difference,
        VerticalTextAlignment.Middle => difference / 2,
        _ => 0,
    };

    /// <summary>The button as <see cref="SetToContentSize"/> would make it, from the trimmed texts, changing nothing.</summary>
    public Rect GetContentSize(Vector4 padding)
    {
        Rect rect = buttonBounds;
        if (contentLabel != null)
        {
            Rect trimmed = contentLabel.GetTrimmedBounds();
            rect.width = padding.x + (trimmed.width - trimmed.x) + padding.z;
            rect.height = padding.y + (trimmed.height - trimmed.y) + padding.w;
        }
        return rect;
    }

    /// <summary>Shrinks the button to its trimmed texts and the padding.</summary>
    public void SetToContentSize(Vector4 padding)
    {
        contentLabel?.Trim();
        buttonBounds = GetContentSize(padding);
        UpdateObjectBounds();
    }

    /// <summary>The built objects take the entry's title area and button.</summary>
    public void UpdateObjectBounds()
    {
        if (titleRectTransform != null)
        {
            UIHelper.UpdateBounds(titleRectTransform, titleBounds);
        }
        if (buttonRectTransform != null)
        {
            UIHelper.UpdateBounds(buttonRectTransform, buttonBounds);
        }
    }

    /// <summary>
    /// Retained path: the entry's button object under the parent, an instance of the template object (pooled with the
    /// box) or a plain object with a toolkit button, holding the entry's labels; a click calls back with the index.
    /// </summary>
    public GameObject CreateObject(string name, GUIBox box, int index, bool isTab, GameObject? prefab, NewUIButtonSettings settings,
        GameObject? parent, ButtonClick? callback)
    {
        if (customSkin != null)
        {
            settings = customSkin.button;
            prefab = customSkin.button.prefab;
        }
        if (titleRectTransform != null)
        {
            EngineWrapper.Destroy(titleRectTransform.gameObject);
            titleRectTransform = null;
        }
        if (buttonRectTransform != null && (!isButton || prefab == null))
        {
            EngineWrapper.Destroy(buttonRectTransform.gameObject);
        }
        buttonRectTransform = null;
        if (titleLabel != null)
        {
            GameObject titleObject = UIHelper.CreateBaseObject("Title " + name + index, titleBounds, parent);
            titleRectTransform = titleObject.GetComponent<RectTransform>();
            if (title?.image is { } titleImage && !box.settings.buttonSettings.alignIcons)
            {
                box.uiComponent?.AddImageLabel(UIHelper.CreateImage(titleImage, null, tImgBounds, titleObject));
            }
            CreateLabelObjects(box, titleLabel, titleObject);
        }
        GameObject buttonObject;
        if (isButton && prefab != null)
        {
            buttonObject = UIHelper.InstantiateObject(prefab, name + index, buttonBounds, parent);
            box.uiComponent?.AddPrefab(prefab, buttonObject);
        }
        else
        {
            buttonObject = UIHelper.CreateBaseObject(name + index, buttonBounds, parent);
            buttonObject.AddComponent<Button>();
            if (buttonObject.GetComponent<RectTransform>() is { } plain)
            {
                box.uiComponent?.AddNoPrefab(plain);
            }
        }
        buttonRectTransform = buttonObject.GetComponent<RectTransform>();
        data?.CreateHUDObjects(box, buttonObject);
        if (content?.image is { } image && !box.settings.buttonSettings.alignIcons)
        {
            box.uiComponent?.AddImageLabel(UIHelper.CreateImage(image, null, cImgBounds, buttonObject));
        }
        CreateLabelObjects(box, contentLabel, buttonObject);
        CreateLabelObjects(box, infoLabel, buttonObject);
        if (buttonObject.GetComponent<Graphic>() == null)
        {
            buttonObject.AddComponent<Text>().text = string.Empty;
        }
        choiceButtonComponent = null;
        if (buttonObject.GetComponent<Button>() is { } button)
        {
            button.interactable = active;
            choiceButtonComponent = ComponentHelper.Get<UIChoiceButtonComponent>(buttonObject);
            choiceButtonComponent?.Initialize(box, this, button, callback, index, isTab, settings);
        }
        return buttonObject;
    }

    private static void CreateLabelObjects(GUIBox box, MultiContent? labels, GameObject parent)
    {
        if (labels == null)
        {
            return;
        }
        for (int i = 0; i < labels.label.Count; i++)
        {
            labels.label[i].CreateObject(box, parent, false, false);
        }
    }

    /// <summary>Runs the button's other click handlers; the entry's own callback is left out. Nothing before the button exists.</summary>
    public void FireOnClick() => choiceButtonComponent?.FireOnClick();

    public void SetBounds(Rect bounds)
    {
        titleBounds = bounds;
        buttonBounds = bounds;
        UpdateObjectBounds();
    }

    public void SetPosition(float x, float y)
    {
        titleBounds.x = x;
        titleBounds.y = y;
        buttonBounds.x = x + titleBounds.width;
        buttonBounds.y = y;
        UpdateObjectBounds();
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
        UpdateObjectBounds();
    }

    public void MoveX(float add)
    {
        titleBounds.x += add;
        buttonBounds.x += add;
        UpdateObjectBounds();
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
    public ClickOutcome CheckClick(Vector2 position, float releasedAfter)
    {
        if (data == null)
        {
            return ClickOutcome.None;
        }
        GetInButtonPosition(ref position);
        return data.CheckClick(position, releasedAfter);
    }
}
