using Engine.InputSystem;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Controls;

/// <summary>The framework on the scripted input device, with the input keys a test gives; frames last 0.1 s.</summary>
public abstract class InputProject : HeadlessFixture
{
    protected InputProject()
    {
        StartFramework();
    }

    protected ScriptedInputSource Device => Backend.ScriptedInput;

    protected static InputKeysSettings Keys => Halvex.InputKeys!;

    protected static InputKey Key(int index) => Keys.Get(index)!;

    /// <summary>Replaces the list with these keys, in order from index 0.</summary>
    protected static void UseKeys(params InputKey[] keys)
    {
        Keys.data = keys;
        Keys.SetRealIDs();
    }

    protected static InputKey KeyCodeKey(KeyCode positive, InputHandling handling = InputHandling.Down, KeyCode negative = KeyCode.None) =>
        new("Key", InputKeyType.KeyCode, positive, negative, handling);

    /// <summary>Runs a frame and tells whether the key fired in it.</summary>
    protected bool Fires(int key)
    {
        Frames(1);
        return Key(key).GetButton();
    }
}
