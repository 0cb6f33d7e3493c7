namespace Game.Hosting;

/// <summary>What one event of an input script does at its frame.</summary>
public enum InputScriptAction
{
    /// <summary>The key goes down and stays held.</summary>
    Down,

    /// <summary>The key comes up.</summary>
    Up,

    /// <summary>The pointer moves to the event's position and stays there.</summary>
    Point,

    /// <summary>The event's character reaches the text input, as a typed one does.</summary>
    Type,

    /// <summary>A named point of the run: the host says it was reached, with the game's state.</summary>
    Mark,
}
