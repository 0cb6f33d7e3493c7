/*
 * Turns the names stored in a plug-in entry into a live CorePlugin object and keeps that object in
 * settings. SetData reads the entry's fields first, lets LoadPlugin build the object through
 * PluginRegistry, then hands it the stored "settings" data. LoadPlugin swaps the object only once
 * a new one has been created; when a name is empty, unknown or its factory throws, the object held
 * before stays in place.
 */
using Engine.Diagnostics;
using HalvexFramework.Attributes;

namespace HalvexFramework;

/// <summary>One entry of the plug-in list: where its code is found and which core events it joins.</summary>
public class PluginSetting : BaseData
{
    public string name = string.Empty;
    public bool isScriptFile;
    [HalvexEditorLayout("isScriptFile", false, endCheckGroup = true)]
    public string dllName = string.Empty;

    [HalvexEditorInfo(callbackAfter = "button:checkPlugin")]
    public string nameSpace = string.Empty;
    public bool useTick;
    public bool useGUITick;
    public bool useSceneLoaded;
    public CorePlugin? settings;

    public PluginSetting()
    {
    }

    public PluginSetting(string name)
    {
        this.name = name;
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        LoadPlugin();
        // Comes after LoadPlugin because the values need an object to go into; without one they
        // are not applied.
        DataObject? stored = data.GetFile("settings");
        if (settings != null && stored != null)
        {
            settings.SetData(stored);
        }
    }

    public void LoadPlugin()
    {
        if (nameSpace.Length == 0)
        {
            return;
        }
        // The class to look up: a nameSpace of "Demo.Weather" gives "Demo.Weather.Settings".
        string fullName = nameSpace + ".Settings";
        CorePlugin? plugin;
        if (isScriptFile)
        {
            try
            {
                // An unregistered name gives null and ends below without a warning; the catch
                // covers a factory that throws.
                plugin = PluginRegistry.FindScript(fullName)?.Invoke();
            }
            catch (Exception e)
            {
                Log.Warning("Plugin (" + name + ") in namespace " + nameSpace + " not found:\n" + e.StackTrace);
                return;
            }
        }
        else
        {
            if (dllName.Length == 0)
            {
                return;
            }
            try
            {
                plugin = CreateFromModule(fullName);
            }
            catch (Exception e)
            {
                Log.Warning("Plugin (" + name + "): Assembly (" + dllName + ") or namespace (" + nameSpace + ") not found:\n"
                    + e.Message + "\n" + e.StackTrace);
                return;
            }
        }
        if (plugin == null)
        {
            return;
        }
        // Read before the swap, so that the new object takes over the values of the old one.
        DataObject? previous = settings?.GetData();
        settings = plugin;
        if (previous != null)
        {
            plugin.SetData(previous);
        }
    }

    private CorePlugin? CreateFromModule(string fullName)
    {
        // A module is only ever one the game registered by name; a path from data never reaches the loader.
        if (PluginRegistry.IsPath(dllName))
        {
            throw new ArgumentException("Module names may not hold a path: \"" + dllName + "\".");
        }
        // An unknown module throws and so gets logged by LoadPlugin, while a known module without
        // this class returns null and stays silent.
        if (!PluginRegistry.HasModule(dllName))
        {
            throw new FileNotFoundException("No module named \"" + dllName + "\" is registered.", dllName);
        }
        return PluginRegistry.FindModule(dllName, fullName)?.Invoke();
    }
}
