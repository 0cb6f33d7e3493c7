/*
 * Turns boxes, texts and images into engine objects and changes those objects in place later.
 * Text, image and template creation ask the pool first and build a new object only when it has
 * none; both routes end with the object parented, anchored to the upper left corner and sized by
 * UpdateBounds. The Update methods do not set anchors, so they rely on a creation step having done
 * that. The class has no fields: settings, pool, scratch list and text measurer all live on
 * Halvex.GUI, which must be set up before the methods that read them are called.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.EventSystems;
using HalvexFramework.Controls;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Creates and updates the retained UI objects. Bounds are GUI rectangles with y growing downwards; a placed
/// object hangs from its parent's upper left corner at (x, -y). Re-parenting keeps the local placement.
/// </summary>
public static class UIHelper
{
    /// <summary>
    /// Read afresh on each use, so a changed setting reaches the next object made, while existing
    /// objects keep the values they were given.
    /// </summary>
    private static NewUISettings NewUI => Halvex.GUI.Settings.newUI;

    /// <summary>
    /// Can be null, which is why callers use ?. and fall back to a new object.
    /// </summary>
    private static NewUIPool? Pool => Halvex.GUI.NewUIPool;

    private static int UILayer => NewUI.layer;

    public static Canvas CreateCanvas()
    {
        var gameObject = new GameObject("_HalvexCanvas") { layer = UILayer };
        SetParent(gameObject, HalvexCore.Instance.GameObject);
        gameObject.AddComponent<RectTransform>();
        Canvas canvas = gameObject.AddComponent<Canvas>();
        // Chosen once, at creation; this method assigns no camera for the camera mode.
        canvas.renderMode = NewUI.useScreenSpaceCamera ? RenderMode.ScreenSpaceCamera : RenderMode.ScreenSpaceOverlay;
        canvas.pixelPerfect = NewUI.pixelPerfect;
        return canvas;
    }

    public static EventSystem CreateEventSystem()
    {
        var gameObject = new GameObject("EventSystem") { layer = UILayer };
        SetParent(gameObject, HalvexCore.Instance.GameObject);
        EventSystem eventSystem = gameObject.AddComponent<EventSystem>();
        // Stops the event system from sending its own move, submit and cancel events to the
        // selected object.
        eventSystem.sendNavigationEvents = false;
        eventSystem.pixelDragThreshold = NewUI.pixelDragThreshold;
        gameObject.AddComponent<HalvexInputModule>();
        return eventSystem;
    }

    public static GameObject CreateLayer(string name, GameObject? parent)
    {
        var gameObject = new GameObject(name) { layer = UILayer };
        SetParent(gameObject, parent);
        RectTransform rect = gameObject.AddComponent<RectTransform>();
        // Anchors on opposite corners of the parent with a zero size delta make the layer as large
        // as its parent, and it follows when the parent is resized. UpdateBounds must not be used
        // on such a rect, as its size would be added to the parent's.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.anchoredPosition = Vector2.zero;
        rect.sizeDelta = Vector2.zero;
        return gameObject;
    }

    public static GameObject CreateImageLayer(string name, GameObject? parent)
    {
        GameObject gameObject = CreateLayer(name, parent);
        // The canvas group on the layer also covers what is placed under it, so images there never
        // catch the pointer.
        AddNonRaycast(gameObject);
        return gameObject;
    }

    /// <summary>
    /// Builds two levels: a base object at the window rectangle, which carries the canvas group and
    /// the component, and a content box inside it, which becomes box.gameObject. The link is kept
    /// in both directions, through box.uiComponent and component.Init.
    /// </summary>
    public static void CreateGUIBox(GUIBox box, GameObject? parent)
    {
        if (box.uiComponent != null)
        {
            // The box is about to point at a new component, so the old object tree has to go first
            // or it would stay in the scene with nothing referring to it.
            EngineWrapper.Destroy(box.uiComponent.gameObject);
        }
        GameObject baseObject = CreateBaseObject(box.settings.name, box.windowRect, parent);
        // Switched off while it is being put together, so a half-built box is not shown.
        baseObject.SetActive(false);
        CanvasGroup group = baseObject.GetComponent<CanvasGroup>() ?? baseObject.AddComponent<CanvasGroup>();
        GUIBoxComponent component = baseObject.AddComponent<GUIBoxComponent>();
        box.uiComponent = component;
        component.Clear();

        // A box that shows its background takes the skins' content-box template object; it goes back to the pool with the box.
        GameObject contentBox;
        if (box.settings.showBox && box.Skins.contentBoxPrefab is { } prefab)
        {
            // The rectangle starts at 0, 0 because it is local to the base object, which already
            // holds the window position.
            contentBox = InstantiateObject(prefab, "Content Box", new Rect(0, 0, box.bounds.width, box.bounds.height), baseObject);
            component.AddPrefabUnregister(prefab, contentBox);
        }
        else
        {
            contentBox = new GameObject("Content Box") { layer = UILayer };
            contentBox.AddComponent<RectTransform>();
            SetParent(contentBox, baseObject);
        }
        box.gameObject = contentBox;
        RectTransform contentRect = contentBox.GetComponent<RectTransform>() ?? contentBox.AddComponent<RectTransform>();
        SetUpperLeft(contentRect);
        contentRect.anchoredPosition = Vector2.zero;
        component.Init(box, baseObject.GetComponent<RectTransform>()!, contentRect, group);
        if (box.IsTooltip)
        {
            // A tooltip can lie under the pointer; without this it would take the pointer events
            // meant for what is behind it.
            group.blocksRaycasts = false;
        }
    }

    public static GameObject CreateBaseObject(string name, Rect bounds, GameObject? parent)
    {
        var gameObject = new GameObject(name) { layer = UILayer };
        SetParent(gameObject, parent);
        RectTransform rect = gameObject.AddComponent<RectTransform>();
        SetUpperLeft(rect);
        UpdateBounds(rect, bounds);
        return gameObject;
    }

    public static GameObject CreateContentPanel(string name, Texture? maskTexture, Rect bounds, GameObject? parent)
    {
        GameObject gameObject = CreateBaseObject(name, bounds, parent);
        if (maskTexture != null)
        {
            // With a texture, the content is cut to the shape of the image, and the image itself
            // stays unseen. Without one, the cheaper rectangle mask clips to the bounds.
            Mask mask = gameObject.AddComponent<Mask>();
            mask.showMaskGraphic = false;
            Image image = gameObject.AddComponent<Image>();
            image.texture = maskTexture;
        }
        else
        {
            gameObject.AddComponent<RectMask2D>();
        }
        return gameObject;
    }

    /// <summary>
    /// The scroll area has no content yet; SetScrollContent supplies it and AddScrollBar can add a
    /// bar.
    /// </summary>
    public static ScrollRect AddScrollRect(GameObject gameObject, float scrollSpeed, bool vertical)
    {
        ScrollRect scroll = gameObject.AddComponent<ScrollRect>();
        scroll.vertical = vertical;
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        scroll.scrollSensitivity = scrollSpeed;
        return scroll;
    }

    /// <summary>
    /// Without a template it returns null and the scroll area simply has no bar. The bar is
    /// instantiated directly, not taken from the pool.
    /// </summary>
    public static GameObject? AddScrollBar(ScrollRect scrollRect, float gap, GameObject? prefab, GameObject? parent)
    {
        if (prefab == null)
        {
            return null;
        }
        GameObject scrollbar = EngineWrapper.Instantiate(prefab);
        scrollbar.name = "Vertical Scrollbar";
        SetParent(scrollbar, parent);
        UpdateScrollBar(scrollbar, scrollRect, gap);
        scrollRect.verticalScrollbar = scrollbar.GetComponent<Scrollbar>();
        return scrollbar;
    }

    /// <summary>
    /// Puts the bar to the right of the scroll area and gives it the same height, keeping its own
    /// width. A scroll area at x 10 with width 200 and a gap of 5 puts the bar at x 215. The
    /// position is copied from the scroll area, so both need the same parent, or parents with the
    /// same origin.
    /// </summary>
    public static void UpdateScrollBar(GameObject? scrollbar, ScrollRect? scrollRect, float gap)
    {
        if (scrollbar == null || scrollRect == null)
        {
            return;
        }
        RectTransform scrollRectTransform = scrollRect.GetComponent<RectTransform>() ?? scrollRect.gameObject.AddComponent<RectTransform>();
        RectTransform rect = scrollbar.GetComponent<RectTransform>() ?? scrollbar.AddComponent<RectTransform>();
        SetUpperLeft(rect);
        rect.anchoredPosition = scrollRectTransform.anchoredPosition + new Vector2(scrollRectTransform.sizeDelta.x + gap, 0);
        rect.sizeDelta = new Vector2(rect.sizeDelta.x, scrollRectTransform.sizeDelta.y);
    }

    public static void SetScrollContent(ScrollRect? scrollRect, GameObject? content)
    {
        if (scrollRect == null || content == null)
        {
            return;
        }
        scrollRect.content = content.GetComponent<RectTransform>() ?? content.AddComponent<RectTransform>();
        // A content without a graphic still takes pointer events over its whole area.
        if (content.GetComponent<Graphic>() == null)
        {
            Image image = content.AddComponent<Image>();
            image.color = new Color(0, 0, 0, 0);
        }
    }

    public static GameObject InstantiateObject(GameObject prefab, string name, Rect bounds, GameObject? parent)
    {
        // A pooled instance may come with the name, parent and placement of its last use, so the
        // lines below set all of them again.
        GameObject gameObject = Pool?.GetPrefab(prefab)?.gameObject ?? EngineWrapper.Instantiate(prefab);
        gameObject.name = name;
        SetParent(gameObject, parent);
        RectTransform rect = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        SetUpperLeft(rect);
        UpdateBounds(rect, bounds);
        return gameObject;
    }

    /// <summary>
    /// A pooled label needs its anchors, tint and active state restored before UpdateText fills it;
    /// a new one gets its placement from CreateBaseObject. The alignment is set only on a new
    /// label.
    /// </summary>
    public static Text CreateText(string text, Rect bounds, TextFormat format, GameObject? parent)
    {
        Text? label = Pool?.GetTextLabel();
        if (label != null)
        {
            SetParent(label.gameObject, parent);
            if (!label.gameObject.activeSelf)
            {
                label.gameObject.SetActive(true);
            }
            SetUpperLeft(label.rectTransform);
            // The tint is separate from the text colour that the format sets, and
            // UIChoiceButtonComponent changes it for fades. Without the reset, a reused label
            // could start out faded.
            label.tint = Color.white;
            UpdateText(label, text, bounds, format);
            return label;
        }
        GameObject gameObject = CreateBaseObject("Text", bounds, parent);
        label = gameObject.AddComponent<Text>();
        label.text = text;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.alignment = TextAnchor.MiddleLeft;
        UpdateTextFormat(label, format);
        return label;
    }

    public static void UpdateText(Text label, string text, Rect bounds, TextFormat format)
    {
        UpdateBounds(label.rectTransform, bounds);
        label.enabled = true;
        label.text = text;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        UpdateTextFormat(label, format);
    }

    public static void UpdateTextFormat(Text label, TextFormat format)
    {
        // CalculateTextSize uses the same fallback; the two must agree or measured sizes will not
        // fit the drawn text.
        label.font = format.font ?? NewUI.defaultFont;
        label.fontSize = format.fontSize;
        label.fontStyle = format.fontStyle;
        label.color = format.GetTextColor();

        // A plain GetComponent for Shadow could return the outline, since Outline derives from
        // Shadow, and the shadow settings would then overwrite it.
        Shadow? shadow = GetShadow(label.gameObject);
        if (format.showShadow)
        {
            shadow ??= label.gameObject.AddComponent<Shadow>();
            shadow.enabled = true;
            shadow.effectColor = format.GetShadowColor();
            // The format's offset grows downwards and the effect's upwards, so y is negated: (1,
            // 1) becomes (1, -1).
            shadow.effectDistance = new Vector2(format.shadowOffset.x, -format.shadowOffset.y);
        }
        else if (shadow != null)
        {
            // Disabled and kept, so a later format with a shadow can switch the same component on
            // again.
            shadow.enabled = false;
        }

        Outline? outline = label.GetComponent<Outline>();
        if (format.showOutline)
        {
            outline ??= label.gameObject.AddComponent<Outline>();
            outline.enabled = true;
            outline.effectColor = format.GetOutlineColor();
            outline.effectDistance = new Vector2(format.outlineOffset.x, -format.outlineOffset.y);
        }
        else if (outline != null)
        {
            outline.enabled = false;
        }
    }

    /// <summary>The first shadow effect that is not an outline.</summary>
    public static Shadow? GetShadow(GameObject gameObject)
    {
        // A shared list, so that looking up components on each text update needs no new one. It is
        // emptied before returning so that it holds no references to the label's components.
        List<Shadow> shadowList = Halvex.GUI.shadowList;
        gameObject.GetComponents(shadowList);
        Shadow? found = null;
        for (int i = 0; i < shadowList.Count; i++)
        {
            if (shadowList[i] is not Outline)
            {
                found = shadowList[i];
                break;
            }
        }
        shadowList.Clear();
        return found;
    }

    public static Image CreateImage(Texture? texture, Material? material, Rect bounds, GameObject? parent) =>
        CreateImage(texture, material, new Rect(0, 0, 1, 1), bounds, parent);

    public static Image CreateImage(Texture? texture, Material? material, Rect textureCoordinates, Rect bounds, GameObject? parent)
    {
        Image? image = Pool?.GetImageLabel();
        if (image != null)
        {
            SetParent(image.gameObject, parent);
            if (!image.gameObject.activeSelf)
            {
                image.gameObject.SetActive(true);
            }
            SetUpperLeft(image.rectTransform);
            // As with pooled labels, a tint left from an earlier fade would otherwise colour the
            // new image.
            image.tint = Color.white;
            UpdateImage(image, texture, material, textureCoordinates, bounds);
            return image;
        }
        return NewImage(texture, material, textureCoordinates, bounds, parent);
    }

    public static void UpdateImage(Image image, Texture? texture, Material? material, Rect bounds) =>
        UpdateImage(image, texture, material, new Rect(0, 0, 1, 1), bounds);

    /// <summary>
    /// Leaves the tint and raycast setting alone, so it can run on a live image without undoing a
    /// fade.
    /// </summary>
    public static void UpdateImage(Image image, Texture? texture, Material? material, Rect textureCoordinates, Rect bounds)
    {
        UpdateBounds(image.rectTransform, bounds);
        image.enabled = true;
        image.texture = texture;
        image.material = WithTexture(material, texture);
        image.uvRect = textureCoordinates;
    }

    /// <summary>Always a new object: never one from the pool.</summary>
    public static Image CreateImageForce(Texture? texture, Material? material, Rect bounds, GameObject? parent) =>
        NewImage(texture, material, new Rect(0, 0, 1, 1), bounds, parent);

    private static Image NewImage(Texture? texture, Material? material, Rect textureCoordinates, Rect bounds, GameObject? parent)
    {
        GameObject gameObject = CreateBaseObject("Image", bounds, parent);
        Image image = gameObject.AddComponent<Image>();
        image.texture = texture;
        image.material = WithTexture(material, texture);
        image.uvRect = textureCoordinates;
        // Images let the pointer through to whatever lies behind; one that should react to clicks
        // has to switch this on itself.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Writes the texture into the passed material itself, not into a copy, so the change shows
    /// wherever that material is used. With a null texture the material keeps the one it has.
    /// </summary>
    private static Material? WithTexture(Material? material, Texture? texture)
    {
        if (material != null && texture != null)
        {
            material.mainTexture = texture;
        }
        return material;
    }

    /// <summary>
    /// Bounds of (10, 20, 200, 50) give the position (10, -20) and the size (200, 50). The size
    /// delta equals the real size only while both anchors are on one point, as SetUpperLeft leaves
    /// them.
    /// </summary>
    public static void UpdateBounds(RectTransform rect, Rect bounds)
    {
        rect.anchoredPosition = new Vector2(bounds.x, -bounds.y);
        rect.sizeDelta = new Vector2(bounds.width, bounds.height);
    }

    /// <summary>The unwrapped width and height of the text in the format's font, size and style.</summary>
    public static Vector2 CalculateTextSize(string text, TextFormat format)
    {
        GUIHandler gui = Halvex.GUI;
        Text? textMeasurer = gui.textMeasurer;
        // One label is kept for measuring and made again if it is missing. It gets no parent, and
        // each call overwrites its font and text.
        if (EngineObject.IsMissing(textMeasurer))
        {
            textMeasurer = new GameObject("TextMeasurer").AddComponent<Text>();
            textMeasurer.horizontalOverflow = HorizontalWrapMode.Overflow;
            textMeasurer.verticalOverflow = VerticalWrapMode.Overflow;
            gui.textMeasurer = textMeasurer;
        }
        textMeasurer.font = format.font ?? NewUI.defaultFont;
        textMeasurer.fontSize = format.fontSize;
        textMeasurer.fontStyle = format.fontStyle;
        textMeasurer.text = text;
        return new Vector2(textMeasurer.preferredWidth, textMeasurer.preferredHeight);
    }

    public static void AddNonRaycast(GameObject gameObject)
    {
        CanvasGroup group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        group.blocksRaycasts = false;
    }

    /// <summary>
    /// Lets a culled graphic draw again. Inactive objects are searched too, but only the first
    /// graphic found is changed.
    /// </summary>
    public static void Uncull(GameObject gameObject)
    {
        Graphic? graphic = gameObject.GetComponentInChildren<Graphic>(true);
        if (graphic != null)
        {
            graphic.cull = false;
        }
    }

    private static void SetUpperLeft(RectTransform rect)
    {
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(0, 1);
        rect.pivot = new Vector2(0, 1);
        // Instances from a template or the pool may carry another scale, which would make the
        // bounds come out at the wrong size.
        rect.transform.localScale = Vector3.one;
    }

    /// <summary>
    /// With a null parent the object stays where it is, which for a pooled object means under its
    /// present parent.
    /// </summary>
    private static void SetParent(GameObject gameObject, GameObject? parent)
    {
        if (parent != null)
        {
            gameObject.transform.SetParent(parent.transform, false);
        }
    }
}
