using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds UI objects the way the framework places them: anchored and pivoted at the parent's top left.</summary>
internal static class UITestObjects
{
    public static Canvas Canvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        return go.AddComponent<Canvas>();
    }

    /// <summary>An object at (x, y) from the parent's top left (y down), of the given size.</summary>
    public static RectTransform Place(Component parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    public static T Add<T>(this RectTransform rt)
        where T : Component => rt.gameObject.AddComponent<T>();
}
