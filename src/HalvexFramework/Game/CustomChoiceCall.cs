using Engine.Objects;
using HalvexFramework.GUISystem;
using HalvexFramework.Reflection;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// A custom main-menu entry: calls a plug-in, a class-level method of a game script class, or a method of a named
/// component on scene objects. Class and component names resolve only to the game's own script classes and
/// registered components.
/// </summary>
public class CustomChoiceCall : BaseRetainedData
{
    public LanguageInfoButton button = new();

    public bool usePortrait;
    public ImagePortrait? portrait;

    /// <summary>Call at once and keep the main menu open.</summary>
    public bool keepOpen;

    public bool usePlugin;
    public CallPlugin? callPlugin;

    /// <summary>The script class of a class-level call, or the component of an object call.</summary>
    public string name = string.Empty;

    public bool isStatic;
    public CallMethod method = new();
    public FindObjectSetting findObject = new();

    /// <summary>Reads the fields; older data kept the button as one sub-record per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFileArray("button") is { } older)
        {
            button = new LanguageInfoButton();
            button.DataUpgrade(older);
        }
    }

    /// <summary>Performs the call; true when something was called and did not fail.</summary>
    public bool Selected()
    {
        if (usePlugin)
        {
            return callPlugin != null && callPlugin.Call();
        }
        if (isStatic)
        {
            return method.CallStatic(name);
        }
        foreach (GameObject found in findObject.Find(null))
        {
            if (!EngineObject.IsMissing(found) && ComponentHelper.Get(found, name) is { } component && method.Call(component))
            {
                return true;
            }
        }
        return false;
    }
}
