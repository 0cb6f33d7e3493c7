using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>The template object of one kind of button on the retained path and how its child graphics are tinted.</summary>
public class NewUIButtonSettings : BaseData
{
    public GameObject? prefab;
    public ChildColorFadeMode fadeMode = ChildColorFadeMode.None;

    /// <summary>An inactive button's colour is multiplied by <see cref="inactiveColor"/>.</summary>
    public bool useInactiveColor;
    public Color inactiveColor = new(1, 1, 1, 0.5f);

    /// <summary>Reads the template and fade mode from the keys an older format used for them.</summary>
    public void SetData(DataObject data, string prefabName, string fadeName)
    {
        data.Get(prefabName, ref prefab);
        int mode = (int)fadeMode;
        data.Get(fadeName, ref mode);
        fadeMode = (ChildColorFadeMode)mode;
    }
}
