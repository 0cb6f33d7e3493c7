
namespace HalvexFramework.Events.Steps;

/// <summary>
/// The all-or-one rule over a list: null entries are skipped, One holds at the first pass, All fails at the first
/// failure; a list without an entry fails.
/// </summary>
internal static class NeededRule
{
    public static bool Holds<T, TState>(List<T> list, Needed needed, TState state, Func<TState, T, bool> test)
        where T : class
    {
        bool any = false;
        foreach (T? entry in list)
        {
            if (entry == null)
            {
                continue;
            }
            any = true;
            bool passed = test(state, entry);
            if (needed == Needed.One && passed)
            {
                return true;
            }
            if (needed == Needed.All && !passed)
            {
                return false;
            }
        }
        return any && needed == Needed.All;
    }
}
