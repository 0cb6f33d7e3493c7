namespace HalvexFramework;

/// <summary>
/// The plug-ins a game offers, by the full class name an entry names (namespace + ".Settings")
/// and, for module plug-ins, the module name. Data can only pick from what is registered here.
/// </summary>
public static class PluginRegistry
{
    private static readonly Dictionary<string, Func<CorePlugin>> Scripts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<CorePlugin>> Modules = new(StringComparer.Ordinal);

    public static void RegisterScript(string fullName, Func<CorePlugin> create)
    {
        Scripts[fullName] = create;
    }

    public static void RegisterModule(string moduleName, string fullName, Func<CorePlugin> create)
    {
        if (IsPath(moduleName))
        {
            throw new ArgumentException("Module names may not hold a path: \"" + moduleName + "\".", nameof(moduleName));
        }
        Modules[moduleName + "/" + fullName] = create;
    }

    /// <summary>Whether a module name holds a path separator or a drive or parent reference.</summary>
    public static bool IsPath(string moduleName)
    {
        return moduleName.AsSpan().IndexOfAny('/', '\\', ':') >= 0 || moduleName.Contains("..", StringComparison.Ordinal);
    }

    internal static Func<CorePlugin>? FindScript(string fullName)
    {
        return Scripts.GetValueOrDefault(fullName);
    }

    internal static bool HasModule(string moduleName)
    {
        string prefix = moduleName + "/";
        foreach (string key in Modules.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    internal static Func<CorePlugin>? FindModule(string moduleName, string fullName)
    {
        return Modules.GetValueOrDefault(moduleName + "/" + fullName);
    }

    internal static void Clear()
    {
        Scripts.Clear();
        Modules.Clear();
    }
}
