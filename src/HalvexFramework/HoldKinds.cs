namespace HalvexFramework;

/// <summary>
/// What a <see cref="Hold"/> takes: control blocks, an object's own move AI, the game's pause, time pause and
/// freeze, a pushed time scale and the notification pause. Taking and giving back run in the order of the values.
/// </summary>
[Flags]
public enum HoldKinds
{
    None = 0,

    /// <summary>A running blocking event: interactions, menus and the late control tick wait.</summary>
    Event = 1 << 0,

    /// <summary>The move AI of every combatant.</summary>
    MoveAI = 1 << 1,

    /// <summary>The leader's control maps.</summary>
    ControlMaps = 1 << 2,

    /// <summary>Player control, with the listeners told.</summary>
    Player = 1 << 3,

    /// <summary>Camera control, with the listeners told.</summary>
    Camera = 1 << 4,

    /// <summary>An open menu.</summary>
    Menu = 1 << 5,

    /// <summary>An open shop.</summary>
    Shop = 1 << 6,

    /// <summary>The own move AI of one object.</summary>
    ObjectMoveAI = 1 << 7,

    /// <summary>The game's pause, which blocks player and camera control while it lasts.</summary>
    Pause = 1 << 8,

    /// <summary>The game clock stands.</summary>
    PauseTime = 1 << 9,

    /// <summary>The engine time scale is 0 and the game time scale reads 0.</summary>
    Freeze = 1 << 10,

    /// <summary>A game time scale pushed on its stack.</summary>
    TimeScale = 1 << 11,

    /// <summary>An engine time scale pushed on its stack.</summary>
    EngineTimeScale = 1 << 12,

    /// <summary>Queued notifications are hidden.</summary>
    Notifications = 1 << 13,

    /// <summary>Player and camera control.</summary>
    Control = Player | Camera,

    /// <summary>Every block the control handler counts.</summary>
    ControlBlocks = Event | MoveAI | ControlMaps | Player | Camera | Menu | Shop,

    All = ControlBlocks | ObjectMoveAI | Pause | PauseTime | Freeze | TimeScale | EngineTimeScale | Notifications,
}
