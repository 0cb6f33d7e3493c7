namespace Engine.InputSystem;

/// <summary>The named axes and buttons that <see cref="Input.GetAxis"/> and <see cref="Input.GetButton"/> read.</summary>
public sealed class InputAxisMap
{
    private readonly List<InputAxis> axes = new();
    private readonly Dictionary<string, InputAxis[]> byName = new(StringComparer.Ordinal);

    // Each key reads its one name several times a frame (held, down, up, its axis), each time with the same string,
    // and a frame reads a handful of names: the recent names' answers are found by reference, not hashed again.
    private const int Recent = 16;
    private readonly string?[] recentNames = new string?[Recent];
    private readonly InputAxis[][] recentFound = new InputAxis[Recent][];
    private int lastRecent;
    private int nextRecent;

    public IReadOnlyList<InputAxis> Axes => axes;

    public InputAxis Add(InputAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        axes.Add(axis);
        byName[axis.name] = byName.TryGetValue(axis.name, out InputAxis[]? existing) ? [.. existing, axis] : [axis];
        Array.Clear(recentNames);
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
        if (ReferenceEquals(recentNames[lastRecent], name))
        {
            return recentFound[lastRecent];
        }
        for (int i = 0; i < Recent; i++)
        {
            if (ReferenceEquals(recentNames[i], name))
            {
                lastRecent = i;
                return recentFound[i];
            }
        }
        InputAxis[] found = byName.TryGetValue(name, out InputAxis[]? entries) ? entries : [];
        lastRecent = nextRecent;
        nextRecent = (nextRecent + 1) % Recent;
        recentNames[lastRecent] = name;
        recentFound[lastRecent] = found;
        return found;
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
