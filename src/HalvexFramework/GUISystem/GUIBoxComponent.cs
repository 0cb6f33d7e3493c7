/*
 * Copies a box's window rectangle, scale, colour and readiness for input onto the transforms,
 * graphics and canvas group handed to Init. UpdateBox places and sizes the objects, then calls
 * UpdateColors, which tints a cached list of graphics. That cache is gathered when empty, and the
 * ContentUpdated and NameBox setters and the clearing methods empty it. Registered objects are
 * held in two groups: ToPoolRecalculate releases the plain lists, while the unregister lists stay
 * until ToPoolUnregister, which also drops the box.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The engine-side half of a box on the retained path: the box places, scales and colours it each tick, and the
/// labels built into it register here so they go back to the pool on a rebuild or when the box closes.
/// </summary>
public class GUIBoxComponent : Behaviour
{
    private GUIBox? box;
    private RectTransform? containerTransform;
    private RectTransform? boxTransform;
    private CanvasGroup? canvasGroup;
    private GameObject? nameBox;
    private bool contentUpdated;
    private Color lastColor;
    private readonly List<Graphic> canvasRenderer = [];
    /// <summary>
    /// Runs parallel to canvasRenderer by index, true where the graphic takes part in flashing; the
    /// two must be emptied together.
    /// </summary>
    private bool[] doFlash = [];
    private readonly List<Text> textLabels = [];
    private readonly List<Image> imageLabels = [];
    private readonly List<RectTransform> noPrefabs = [];
    private readonly List<UIPoolComponent> prefabs = [];
    private Image? portraitLabel;
    private readonly List<Text> unregisterTextLabels = [];
    private readonly List<Image> unregisterImageLabels = [];
    private readonly List<UIPoolComponent> unregisterPrefabs = [];
    private List<UI.ShortcutLabel>? shortcuts;

    public GUIBox? GUIBox => box;

    public bool ContentUpdated
    {
        get => contentUpdated;
        set
        {
            // Setting either value drops the cached graphics, so the next colouring searches the
            // children again.
            contentUpdated = value;
            ResetRenderers();
        }
    }

    public GameObject? NameBox
    {
        get => nameBox;
        set
        {
            nameBox = value;
            ResetRenderers();
        }
    }

    public void Init(GUIBox guiBox, RectTransform container, RectTransform boxRect, CanvasGroup group)
    {
        box = guiBox;
        containerTransform = container;
        boxTransform = boxRect;
        canvasGroup = group;
        UpdateBox();
    }

    public void UpdateBox()
    {
        if (box == null || containerTransform == null || boxTransform == null)
        {
            return;
        }
        HalvexGUILayer layer = box.GUILayer;
        // The window rectangle counts y downwards and the UI upwards, hence the changed sign here
        // and in the translation below.
        var position = new Vector3(box.windowRect.x, -box.windowRect.y, 0);
        if (box.currentScale != Vector2.one)
        {
            Vector3 layerScale = layer.useFullScreen ? HalvexCore.Instance.RealScale : layer.UIMatrix.Scale;
            // The lower limit keeps the object's scale above zero when a box starts from, or
            // shrinks to, a scale of 0.
            var scale = new Vector3(
                MathF.Max(layerScale.x * box.currentScale.x, 0.0001f),
                MathF.Max(layerScale.y * box.currentScale.y, 0.0001f), 1);
            Vector2 a = GUIHelper.GetRectAnchor(box.windowRect, box.scaleAnchor);
            Vector3 m = layer.UIMatrix.Scale;
            // Shifts the box so that its scale anchor stays in place while it scales. With layer
            // scales of 1 and no layer translation, an anchor at x 200 and a scale of 0.5 give a
            // shift of 100: the anchor lands on 100 + 0.5 * 200 = 200, and a left edge at 100 on
            // 150.
            Vector3 translation = (layer.useFullScreen ? Vector3.zero : layer.UIMatrix.NewUITranslate) +
                new Vector3(a.x * m.x, -a.y * m.y, 0) -
                new Vector3(a.x * m.x * box.currentScale.x, -a.y * m.y * box.currentScale.y, 0);
            Vector3 placed = Matrix4x4.TRS(translation, Quaternion.identity, scale).MultiplyPoint(position);
            containerTransform.anchoredPosition = new Vector2(placed.x, placed.y);
            containerTransform.transform.localScale = scale;
        }
        else
        {
            Matrix4x4 matrix = layer.useFullScreen ? HalvexCore.Instance.FullScreenMatrix : layer.UIMatrix.NewUIMatrix;
            Vector3 placed = matrix.MultiplyPoint(position);
            containerTransform.anchoredPosition = new Vector2(placed.x, placed.y);
            containerTransform.transform.localScale = layer.GetScale();
        }
        boxTransform.sizeDelta = new Vector2(box.windowRect.width, box.windowRect.height);
        UpdateColors();

        if (canvasGroup != null)
        {
            // Flipped first, so objects added since the rebuild take up the state set next.
            if (contentUpdated)
            {
                canvasGroup.interactable = !canvasGroup.interactable;
            }
            // A box that can't take focus needs none to be usable; one that can must hold it. A
            // paused game shuts out boxes not marked for use in pause.
            canvasGroup.interactable = !box.blocked && box.controlable && (box.inPause || !Halvex.Game.Paused) &&
                (!box.focusable || box.Focused);
        }
        // Cleared last, since UpdateColors and the canvas group above still read it. The field is
        // written and not the property, whose setter would empty the graphics cache on every
        // update.
        contentUpdated = false;
    }

    public void UpdateColors()
    {
        if (box == null)
        {
            return;
        }
        if (canvasRenderer.Count == 0)
        {
            // Inactive children are included, so they have the right colour when shown later.
            // Graphics added after this search stay untinted until the cache is emptied.
            gameObject.GetComponentsInChildren(true, canvasRenderer);
            doFlash = new bool[canvasRenderer.Count];
            for (int i = 0; i < canvasRenderer.Count; i++)
            {
                doFlash[i] = canvasRenderer[i].GetComponent<NoFlashComponent>() == null;
            }
        }
        if (box.doFlash)
        {
            for (int i = 0; i < canvasRenderer.Count; i++)
            {
                if (doFlash[i])
                {
                    canvasRenderer[i].tint = box.flashColor;
                }
            }
            // Remembering the flash colour makes the first ordinary call after a flash see a
            // different colour and repaint.
            lastColor = box.flashColor;
            ColorShortcuts();
            return;
        }
        InactiveColor inactive = box.InactiveColor;
        // The inactive colour applies only to a controlable, focusable box without focus that
        // isn't closing. A closing box therefore keeps its own colour, which the fade changes.
        Color color = box.controlable && box.focusable && !box.IsClosing && !box.Focused && inactive.setColor
            ? inactive.color
            : box.color;
        // New content needs tinting even when the colour is the same, as its graphics have not had
        // it yet.
        if (color != lastColor || contentUpdated)
        {
            for (int i = 0; i < canvasRenderer.Count; i++)
            {
                canvasRenderer[i].tint = color;
            }
            lastColor = color;
        }
        ColorShortcuts();
    }

    private void ColorShortcuts()
    {
        if (shortcuts == null)
        {
            return;
        }
        for (int i = 0; i < shortcuts.Count; i++)
        {
            shortcuts[i].NewUIUpdateColor(lastColor);
        }
    }

    /// <summary>Registers a shortcut label once; it takes the box's colour at every colouring.</summary>
    public void AddShortcutLabel(UI.ShortcutLabel label)
    {
        shortcuts ??= [];
        if (!shortcuts.Contains(label))
        {
            shortcuts.Add(label);
        }
    }

    public void AddTextLabel(Text text) => textLabels.Add(text);

    public void AddImageLabel(Image image) => imageLabels.Add(image);

    public void AddTextLabelUnregister(Text text) => unregisterTextLabels.Add(text);

    public void AddImageLabelUnregister(Image image) => unregisterImageLabels.Add(image);

    public void AddNoPrefab(RectTransform rect) => noPrefabs.Add(rect);

    public void AddPrefab(GameObject prefab, GameObject instance) => prefabs.Add(PoolComponent(prefab, instance));

    public void AddPrefabUnregister(GameObject prefab, GameObject instance) => unregisterPrefabs.Add(PoolComponent(prefab, instance));

    private static UIPoolComponent PoolComponent(GameObject prefab, GameObject instance)
    {
        // An instance that already carries the component keeps it; only its prefab is set again.
        UIPoolComponent component = instance.GetComponent<UIPoolComponent>() ?? instance.AddComponent<UIPoolComponent>();
        component.Prefab = prefab;
        return component;
    }

    public void SetPortraitLabel(Image? image) => portraitLabel = image;

    public void PortraitLabelToPool()
    {
        Halvex.GUI.NewUIPool?.AddImageLabel(portraitLabel);
        portraitLabel = null;
    }

    public void ToPoolRecalculate()
    {
        // The lists go to the pool before they are cleared below. Objects registered without a
        // prefab are not pooled but destroyed, and those already gone are skipped.
        Halvex.GUI.NewUIPool?.Add(textLabels, imageLabels, prefabs);
        for (int i = 0; i < noPrefabs.Count; i++)
        {
            if (!EngineObject.IsMissing(noPrefabs[i]))
            {
                EngineWrapper.Destroy(noPrefabs[i].gameObject);
            }
        }
        textLabels.Clear();
        imageLabels.Clear();
        noPrefabs.Clear();
        prefabs.Clear();
        shortcuts?.Clear();
        ResetRenderers();
    }

    public void ToPoolUnregister()
    {
        // Dropped first, so any later UpdateBox, UpdateColors or CloseBox returns at once.
        box = null;
        ToPoolRecalculate();
        PortraitLabelToPool();
        Halvex.GUI.NewUIPool?.Add(unregisterTextLabels, unregisterImageLabels, unregisterPrefabs);
        unregisterTextLabels.Clear();
        unregisterImageLabels.Clear();
        unregisterPrefabs.Clear();
        // A name box made from a prefab was registered in the prefab list by CreateNameObject and
        // has gone to the pool with it above. Only a plain one, without the pool component, is
        // destroyed here.
        if (nameBox != null && nameBox.GetComponent<UIPoolComponent>() == null)
        {
            EngineWrapper.Destroy(nameBox);
        }
        nameBox = null;
    }

    /// <summary>
    /// Forgets the registered objects without pooling or destroying them; the box, name box and
    /// portrait stay set.
    /// </summary>
    public void Clear()
    {
        textLabels.Clear();
        imageLabels.Clear();
        noPrefabs.Clear();
        prefabs.Clear();
        unregisterTextLabels.Clear();
        unregisterImageLabels.Clear();
        unregisterPrefabs.Clear();
        shortcuts?.Clear();
        ResetRenderers();
    }

    /// <summary>Not called by the framework; a button of a box template can.</summary>
    public void CloseBox()
    {
        // A second press during closing does nothing, so the closing phase isn't started over.
        if (box != null && !box.IsClosing && !box.IsClosed)
        {
            box.InitOut(box.closingBehaviour);
        }
    }

    private void ResetRenderers()
    {
        canvasRenderer.Clear();
        doFlash = [];
    }
}
