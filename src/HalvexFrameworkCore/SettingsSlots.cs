namespace HalvexFramework;

/// <summary>
/// How to forget every settings slot made so far, so the data handler can drop them whenever the loaded objects
/// change. A slot joins on its class's first look-up and stays for good, as its class stays initialised.
/// </summary>
internal static class SettingsSlots
{
    private static readonly List<Action> Forgetters = new();

    internal static bool Track(Action forget)
    {
        lock (Forgetters)
        {
            Forgetters.Add(forget);
        }
        return true;
    }

    internal static void ForgetAll()
    {
        lock (Forgetters)
        {
            foreach (Action forget in Forgetters)
            {
                forget();
            }
        }
    }
}
