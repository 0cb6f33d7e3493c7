namespace Engine.InputSystem;

/// <summary>The named axes and buttons that <see cref="Input.GetAxis"/> and <see cref="Input.GetButton"/> read.</summary>
public sealed class InputAxisMap
{
    private readonly List<InputAxis> axes = new();
    private readonly Dictionary<string, InputAxis[]> byName = new(StringComparer.Ordinal);

    // A key reads its one name several times a frame (held, down, up, its axis), each time with the same string.
    private string? lastName;
    private InputAxis[] lastFound = [];

    public IReadOnlyList<InputAxis> Axes => axes;

    public InputAxis Add(InputAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        axes.Add(axis);
        byName[axis.name] = byName.TryGetValue(axis.name, out InputAxis[]? existing) ? [.. existing, axis] : [axis];
        lastName = null;
        return axis;
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>The entries of a name; none for a name not set up (or null), which then reads as no input.</summary>
    internal InputAxis[] Get(string? name)
    {
        if (name == null)
        {
            return [];
        }
        if (!ReferenceEquals(name, lastName))
        {
            lastFound = byName.TryGetValue(name, out InputAxis[]? found) ? found : [];
            lastName = name;
        }
        return lastFound;
    }

    /// <summary>The small default map: movement, mouse and the common buttons.</summary>
    public static InputAxisMap CreateDefault()
    {
        var map = new InputAxisMap();
        map.Add(KeyAxis("Horizontal", KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.D, KeyCode.A));
        map.Add(KeyAxis("Vertical", KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.W, KeyCode.S));
        map.Add(new InputAxis("Horizontal") { source = InputAxisSource.Gamepad, axis = GamepadAxis.LeftX });
        map.Add(new InputAxis("Vertical") { source = InputAxisSource.Gamepad, axis = GamepadAxis.LeftY });
        map.Add(new InputAxis("Fire1") { positiveButton = KeyCode.LeftControl, altPositiveButton = KeyCode.Mouse0 });
        map.Add(new InputAxis("Jump") { positiveButton = KeyCode.Space });
        map.Add(new InputAxis("Submit") { positiveButton = KeyCode.Return, altPositiveButton = KeyCode.Space });
        map.Add(new InputAxis("Submit") { positiveButton = KeyCode.KeypadEnter });
        map.Add(new InputAxis("Submit") { positiveButton = KeyCode.JoystickButton0 });
        map.Add(new InputAxis("Cancel") { positiveButton = KeyCode.Escape, altPositiveButton = KeyCode.JoystickButton1 });
        map.Add(new InputAxis("Mouse X") { source = InputAxisSource.MouseX, sensitivity = 0.1f });
        map.Add(new InputAxis("Mouse Y") { source = InputAxisSource.MouseY, sensitivity = 0.1f });
        map.Add(new InputAxis("Mouse ScrollWheel") { source = InputAxisSource.MouseScrollWheel, sensitivity = 0.1f });
        return map;
    }

    // Movement keys ease in and out, and turn back at once when the other key is pressed.
    private static InputAxis KeyAxis(string name, KeyCode positive, KeyCode negative, KeyCode altPositive, KeyCode altNegative) =>
        new(name)
        {
            positiveButton = positive,
            negativeButton = negative,
            altPositiveButton = altPositive,
            altNegativeButton = altNegative,
            gravity = 3f,
            sensitivity = 3f,
            snap = true,
        };
}
