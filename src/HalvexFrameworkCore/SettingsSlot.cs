namespace HalvexFramework;

/// <summary>
/// The data handler's last answer for one settings class, with the array it was found in,
/// so repeated look-ups skip the scan; the handler forgets it whenever the array changes.
/// </summary>
internal static class SettingsSlot<T> where T : class
{
    internal static CoreSettings?[]? source;
    internal static T? value;

    // Runs before the first field access, so the handler can forget this slot from then on.
    private static readonly bool Tracked = SettingsSlots.Track(Forget);

    private static void Forget()
    {
        source = null;
        value = null;
    }
}
