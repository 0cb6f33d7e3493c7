using System.Runtime.CompilerServices;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Each flying text setting's move events whose texts have gone, kept to run again for a next text instead of being
/// read anew from the move event's data; forgotten when that data changes.
/// </summary>
internal static class KeptMoveEvents
{
    // Keyed by the setting, so a setting made anew (a new run, a reload) starts with none.
    private static readonly ConditionalWeakTable<FlyingTextSettings, KeptEvents<MoveEvent>> Stores = new();

    /// <summary>A move event of the data moving the object, as a new read of it would be: a kept one when there is.</summary>
    public static MoveEvent Take(FlyingTextSettings settings, DataObject data, GameObject moving)
    {
        if (Stores.TryGetValue(settings, out KeptEvents<MoveEvent>? store) && store.Take(data) is { } reused)
        {
            reused.MoveOnly(moving);
            return reused;
        }
        var made = new MoveEvent([moving]);
        made.SetData(data);
        return made;
    }

    /// <summary>Keeps a move event read from the data, its text gone, when it can run again as read.</summary>
    public static void GiveBack(FlyingTextSettings settings, MoveEvent ended, DataObject data)
    {
        if (ended.CanRunAgain && Stores.GetOrCreateValue(settings).GiveBack(ended, data))
        {
            ended.MoveNothing();
        }
    }
}
