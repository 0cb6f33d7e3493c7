namespace Engine.InputSystem;

/// <summary>
/// One entry of the axis map. Several entries may share a name; the axis then reads the one with the
/// largest magnitude and the button fires from any of them.
/// </summary>
public sealed class InputAxis
{
    public InputAxis(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    public string name { get; }

    public InputAxisSource source = InputAxisSource.Keys;
    public KeyCode positiveButton;
    public KeyCode negativeButton;
    public KeyCode altPositiveButton;
    public KeyCode altNegativeButton;

    /// <summary>Units per second the value falls back to 0 when no button is held.</summary>
    public float gravity = 1000f;

    /// <summary>Units per second the value moves towards ±1 while a button is held; for mouse axes a scale factor.</summary>
    public float sensitivity = 1000f;

    /// <summary>Pressing the opposite direction jumps to 0 first instead of sliding through it.</summary>
    public bool snap;

    public bool invert;

    /// <summary>For a pad axis: which one.</summary>
    public GamepadAxis axis;

    /// <summary>For a pad axis: deflections below this read 0; the rest is stretched to keep the full range.</summary>
    public float dead = 0.19f;

    internal float ramp;
    internal float value;
    internal float rawValue;
}
