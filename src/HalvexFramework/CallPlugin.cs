using HalvexFramework.Attributes;

namespace HalvexFramework;

/// <summary>A call of a plug-in with a text, held by event steps and choice calls; branches on the answer.</summary>
public class CallPlugin : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Plugin)]
    public int pluginID;

    [HalvexEditorInfo(isTextArea = true)]
    public string info = string.Empty;

    /// <summary>The plug-in's answer; false when the entry (entry 0 for a bad id) holds no plug-in.</summary>
    public bool Call()
    {
        CorePlugin? plugin = Halvex.Plugins?.Get(pluginID)?.settings;
        return plugin != null && plugin.Call(info);
    }
}
