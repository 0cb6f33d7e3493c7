using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace HalvexFramework;

/// <summary>
/// The one-instance rule of the framework's handlers: the first object made claims its class's slot, a second
/// one is refused with an error, and an empty slot is filled on first use.
/// </summary>
internal static class Singleton
{
    // Creation is rare and nests (one handler's constructor reaches another's), so one re-entrant lock serves all.
    private static readonly object CreationLock = new();

    /// <summary>The object in the slot, made on first use; a constructor that does not claim the slot is given it here.</summary>
    /// <remarks>Read on every tick through the handlers' instances: the filled slot is answered in the caller.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Get<T>(ref T? slot, Func<T> create) where T : class => slot ?? Create(ref slot, create);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T Create<T>(ref T? slot, Func<T> create) where T : class
    {
        if (slot == null)
        {
            lock (CreationLock)
            {
                if (slot == null)
                {
                    T made = create();
                    slot ??= made;
                }
            }
        }
        return slot;
    }

    /// <summary>Puts a new object into the empty slot; false, with an error, when its class already has one.</summary>
    public static bool Claim<T>(ref T? slot, T candidate) where T : class
    {
        if (slot != null)
        {
            Log.Error("You can't create two instances of " + typeof(T).Name + "!");
            return false;
        }
        slot = candidate;
        return true;
    }
}
