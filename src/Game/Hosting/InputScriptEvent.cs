using Engine.InputSystem;
using Engine.Mathematics;

namespace Game.Hosting;

/// <summary>One event of an input script: at the start of <paramref name="Frame"/>, before the frame runs.</summary>
/// <param name="Frame">The frame, counted from the run's first frame (0).</param>
/// <param name="Action">Key down, key up, a pointer move, a typed character or a mark.</param>
/// <param name="Key">The key of a down or up event.</param>
/// <param name="Name">The name of a mark; the character of a typed one.</param>
/// <param name="Line">The script line it comes from, for messages.</param>
/// <param name="Pointer">Where a pointer move puts the pointer, in window pixels.</param>
public readonly record struct InputScriptEvent(int Frame, InputScriptAction Action, KeyCode Key, string Name, int Line, Vector2 Pointer = default);
