using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// The look of one compass element, or of one target on it: the element's labels laid out once, drawn at a bar
/// position on the legacy path, and kept as a hidden template object that each mark copies on the retained path.
/// </summary>
public class MultiNavigationHUDContent
{
    public const string TemplatePrefix = "NavHUD ";
    public const string ContentObjectName = "Content";

    public HUDNavigation setting;
    public List<BaseLabel> label;

    /// <summary>The look's rectangle relative to its point on the bar.</summary>
    public Rect bounds;

    /// <summary>Retained path: the template the marks copy; none on the legacy path.</summary>
    public GameObject? gameObject;

    public MultiNavigationHUDContent(GUIBox box, HUDNavigation setting, List<BaseLabel> label, Rect elementBounds)
    {
        this.setting = setting;
        this.label = label;
        bounds = elementBounds;
        float right = bounds.width;
        float bottom = bounds.height;
        float width = 0;
        float height = 0;
        for (int i = 0; i < label.Count; i++)
        {
            Rect r = label[i].bounds;
            width = MathF.Max(width, r.x + r.width);
            height = MathF.Max(height, r.y + r.height);
        }
        bounds.width = setting.forceSize || width > right ? right : width;
        bounds.height = setting.forceSize || height > bottom ? bottom : height;
        bool newUI = Halvex.GUI.IsNewUI;
        if (setting.outsideBounds || newUI)
        {
            for (int i = 0; i < label.Count; i++)
            {
                label[i].ChangeX(bounds.x);
                label[i].ChangeY(bounds.y);
            }
        }
        if (setting.showBackground && setting.bg != null && (setting.expandBoundsBG || newUI))
        {
            bounds.width = MathF.Max(bounds.width, setting.bg.bounds.x + setting.bg.bounds.width);
            bounds.height = MathF.Max(bounds.height, setting.bg.bounds.y + setting.bg.bounds.height);
        }
        if (newUI && Application.isPlaying)
        {
            CreateTemplate(box);
        }
    }

    // Hidden under the pool's holder; the labels are not the box's, as the look outlives its box.
    private void CreateTemplate(GUIBox box)
    {
        GameObject template = UIHelper.CreateBaseObject(TemplatePrefix + setting.TypeName, bounds, Halvex.GUI.NewUIPool?.GameObject);
        template.SetActive(false);
        gameObject = template;
        if (setting.box && box.Skins.contentBoxPrefab is { } prefab)
        {
            UIHelper.InstantiateObject(prefab, MultiHUDContent.BoxObjectName, bounds, template);
        }
        if (setting.showBackground && setting.bg?.Create(bounds.x, bounds.y) is { } background)
        {
            background.CreateObject(null, template, setting.noFlash, false);
        }
        for (int i = 0; i < label.Count; i++)
        {
            label[i].CreateObject(null, template, setting.noFlash, false);
        }
    }

    /// <summary>Legacy path: the look with its point at (x, y).</summary>
    public void ShowAt(float x, float y, GUIStyle textStyle)
    {
        Rect shown = bounds;
        shown.x += x;
        shown.y += y;
        if (setting.box)
        {
            GUI.Box(shown, string.Empty);
        }
        if (setting.showBackground && setting.bg != null)
        {
            setting.bg.Show(shown.x, shown.y);
        }
        if (setting.outsideBounds)
        {
            var at = new Vector2(x, y);
            for (int i = 0; i < label.Count; i++)
            {
                label[i].ShowAt(at, textStyle);
            }
            return;
        }
        GUI.BeginGroup(shown);
        for (int i = 0; i < label.Count; i++)
        {
            label[i].Show(textStyle);
        }
        GUI.EndGroup();
    }

    /// <summary>Legacy path: the look where its bounds lie.</summary>
    public void Show(GUIStyle textStyle) => ShowAt(0, 0, textStyle);

    /// <summary>
    /// Retained path: a mark at a degree position under the parent, holding a copy of the template, which moves
    /// itself along the compass's bar every frame.
    /// </summary>
    public NavHUDElementComponent? CreateObjects(float degrees, float y, GameObject parent, NavigationHUDContent content)
    {
        if (gameObject == null || EngineObject.IsMissing(gameObject))
        {
            return null;
        }
        GameObject mark = UIHelper.CreateBaseObject(setting.TypeName, new Rect(degrees * content.OneDegreeWidth, y, bounds.width, bounds.height), parent);
        GameObject copy = EngineWrapper.Instantiate(gameObject);
        copy.name = ContentObjectName;
        copy.transform.SetParent(mark.transform, false);
        RectTransform copyRect = copy.GetComponent<RectTransform>() ?? copy.AddComponent<RectTransform>();
        UIHelper.UpdateBounds(copyRect, new Rect(0, 0, bounds.width, bounds.height));
        NavHUDElementComponent element = mark.AddComponent<NavHUDElementComponent>();
        element.Init(mark.GetComponent<RectTransform>()!, copy, content, setting, degrees);
        element.lookBounds = bounds;
        element.Tick();
        return element;
    }
}
