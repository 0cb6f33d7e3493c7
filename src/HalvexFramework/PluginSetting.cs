using Engine.Diagnostics;

namespace HalvexFramework;

/// <summary>One entry of the plug-in list: where its code is found and which core events it joins.</summary>
public class PluginSetting : BaseData
{
    public string name = string.Empty;
    public bool isScriptFile;
    public string dllName = string.Empty;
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
        string fullName = nameSpace + ".Settings";
        Func<CorePlugin>? create;
        if (isScriptFile)
        {
            create = PluginRegistry.FindScript(fullName);
        }
        else
        {
            if (dllName.Length == 0)
            {
                return;
            }
            if (!PluginRegistry.HasModule(dllName))
            {
                Log.Warning("Plugin (" + name + "): Assembly (" + dllName + ") or namespace (" + nameSpace + ") not found:\n"
                    + "no module of that name is registered");
                return;
            }
            create = PluginRegistry.FindModule(dllName, fullName);
        }
        CorePlugin? plugin = create?.Invoke();
        if (plugin == null)
        {
            return;
        }
        DataObject? previous = settings?.GetData();
        settings = plugin;
        if (previous != null)
        {
            plugin.SetData(previous);
        }
    }
}
