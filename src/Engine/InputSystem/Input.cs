// Host loop: call Input.BeginFrame(Time.unscaledDeltaTime) once at the start of every frame, before any
// behaviour updates; install the backend's device with Input.Source. Input.Reset() restores defaults for tests.
// Code inside an Engine.* namespace sees the namespace Engine.InputSystem before this type: put
// `using Engine.InputSystem;` after the file's namespace line (or write Engine.InputSystem.Input).
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Engine.Mathematics;

namespace Engine.InputSystem;

/// <summary>
/// The per-frame input state: keys, mouse, named axes and buttons, and touches served from the mouse.
/// Everything is read from <see cref="Source"/> once per frame, so a frame sees one consistent state.
/// </summary>
public static class Input
{
    private const int KeySlots = 512;
    private const int MouseButtonCount = 7;
    private const int PadButtonCount = 20;
    private const int PadAxisCount = 6;
    private const int MaxTouches = 10;

    private static readonly KeyCode[] KeyboardKeys = FindKeyboardKeys();

    private static readonly bool[] Held = new bool[KeySlots];
    private static readonly bool[] WasHeld = new bool[KeySlots];

    // This frame's presses and releases: from the held states, and for mouse buttons also what the source saw
    // between two polls, so a click shorter than a frame still reads down and up.
    private static readonly bool[] WentDown = new bool[KeySlots];
    private static readonly bool[] WentUp = new bool[KeySlots];

    private static readonly char[] Typed = new char[64];
    private static readonly float[] PadAxes = new float[PadAxisCount];
    private static readonly Touch[] DeviceTouches = new Touch[MaxTouches];

    private static IInputSource? source;
    private static int typedCount;
    private static int deviceTouchCount;
    private static InputAxisMap axisMap = InputAxisMap.CreateDefault();
    private static Vector2 mouse;
    private static Vector2 mouseDelta;
    private static Vector2 scrollDelta;
    private static bool hasMouse;
    private static bool havePreviousMouse;
    private static bool mouseKnown;
    private static bool resetThisFrame;
    private static float frameDelta;

    /// <summary>The device polled each frame; null reads as no input at all.</summary>
    public static IInputSource? Source
    {
        get => source;
        set
        {
            source = value;
            havePreviousMouse = false;
        }
    }

    /// <summary>The named axes and buttons; replace it to change the mapping.</summary>
    public static InputAxisMap AxisMap
    {
        get => axisMap;
        set => axisMap = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Serve mouse button 0 as a single touch (finger 0).</summary>
    public static bool simulateTouchesWithMouse { get; set; } = true;

    /// <summary>The pointer in screen pixels, origin bottom left.</summary>
    public static Vector3 mousePosition => new(mouse.x, mouse.y, 0f);

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public static Vector2 mousePositionDelta => mouseDelta;

    public static Vector2 mouseScrollDelta => scrollDelta;

    /// <summary>The characters typed this frame, in order; text fields read them without making strings.</summary>
    public static ReadOnlySpan<char> typedCharacters => resetThisFrame ? default : Typed.AsSpan(0, typedCount);

    public static bool mousePresent => hasMouse;

    /// <summary>Whether <see cref="mousePosition"/> is where the pointer is, not a place the window made up before it saw the pointer.</summary>
    public static bool mousePositionKnown => mouseKnown;

    public static bool touchSupported => simulateTouchesWithMouse || deviceTouchCount > 0;

    /// <summary>The device's own fingers this frame, never the mouse's; <see cref="GetTouch"/> serves them first.</summary>
    public static int realTouchCount => resetThisFrame ? 0 : deviceTouchCount;

    /// <summary>This frame's input was consumed: keys read released though they may still be down.</summary>
    public static bool consumedThisFrame => resetThisFrame;

    public static bool anyKey
    {
        get
        {
            if (resetThisFrame)
            {
                return false;
            }

            foreach (bool held in Held)
            {
                if (held)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public static bool anyKeyDown
    {
        get
        {
            if (resetThisFrame)
            {
                return false;
            }

            for (int i = 0; i < KeySlots; i++)
            {
                if (WentDown[i])
                {
                    return true;
                }
            }

            return false;
        }
    }

    public static int touchCount
    {
        get
        {
            if (resetThisFrame)
            {
                return 0;
            }

            if (deviceTouchCount > 0)
            {
                return deviceTouchCount;
            }

            if (!simulateTouchesWithMouse)
            {
                return 0;
            }

            int slot = (int)KeyCode.Mouse0;
            return Held[slot] || WentUp[slot] ? 1 : 0;
        }
    }

    /// <summary>Polls the source and advances ramps; <paramref name="deltaTime"/> is the unscaled frame time.</summary>
    public static void BeginFrame(float deltaTime)
    {
        Array.Copy(Held, WasHeld, KeySlots);
        resetThisFrame = false;
        frameDelta = deltaTime;

        IInputSource? device = source;
        if (device is null)
        {
            Array.Clear(Held);
            FindChanges();
            mouseDelta = Vector2.zero;
            scrollDelta = Vector2.zero;
            hasMouse = false;
            mouseKnown = false;
            typedCount = 0;
            Array.Clear(PadAxes);
            deviceTouchCount = 0;
        }
        else
        {
            foreach (KeyCode key in KeyboardKeys)
            {
                Held[(int)key] = device.IsKeyHeld(key);
            }

            for (int button = 0; button < MouseButtonCount; button++)
            {
                Held[(int)KeyCode.Mouse0 + button] = device.IsMouseButtonHeld(button);
            }

            for (int button = 0; button < PadButtonCount; button++)
            {
                Held[(int)KeyCode.JoystickButton0 + button] = device.IsGamepadButtonHeld((GamepadButton)button);
            }

            for (int axis = 0; axis < PadAxisCount; axis++)
            {
                float value = device.GetGamepadAxis((GamepadAxis)axis);
                PadAxes[axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
            }

            deviceTouchCount = Math.Clamp(device.ReadTouches(DeviceTouches), 0, MaxTouches);

            FindChanges();
            for (int button = 0; button < MouseButtonCount; button++)
            {
                ButtonChange change = device.ReadMouseButtonChanges(button);
                int slot = (int)KeyCode.Mouse0 + button;
                WentDown[slot] |= (change & ButtonChange.Pressed) != 0;
                WentUp[slot] |= (change & ButtonChange.Released) != 0;
            }

            Vector2 position = device.MousePosition;
            mouseDelta = havePreviousMouse ? position - mouse : Vector2.zero;
            mouse = position;
            // The jump from a made-up position to the real one is no movement of the pointer.
            mouseKnown = device.MousePositionKnown;
            havePreviousMouse = mouseKnown;
            scrollDelta = device.ReadScrollDelta();
            typedCount = Math.Clamp(device.ReadTypedCharacters(Typed), 0, Typed.Length);
            hasMouse = device.MousePresent;
        }

        // By index: enumerating the read-only list would box an enumerator every frame.
        IReadOnlyList<InputAxis> axes = axisMap.Axes;
        for (int i = 0; i < axes.Count; i++)
        {
            UpdateAxis(axes[i], deltaTime);
        }
    }

    /// <summary>Whether the key is held; codes that are no key (bad data) read as not held.</summary>
    public static bool GetKey(KeyCode key) => !resetThisFrame && IsSlot(key) && Held[(int)key];

    public static bool GetKeyDown(KeyCode key) => !resetThisFrame && IsSlot(key) && WentDown[(int)key];

    public static bool GetKeyUp(KeyCode key) => !resetThisFrame && IsSlot(key) && WentUp[(int)key];

    public static bool GetMouseButton(int button) => GetKey(MouseKey(button));

    public static bool GetMouseButtonDown(int button) => GetKeyDown(MouseKey(button));

    public static bool GetMouseButtonUp(int button) => GetKeyUp(MouseKey(button));

    /// <summary>The smoothed value of a named axis, -1..1 for key axes; 0 for a name the map lacks (<see cref="InputAxisMap.Contains"/> tells).</summary>
    public static float GetAxis(string axisName) => ReadAxis(axisName, raw: false);

    /// <summary>The unsmoothed value: -1, 0 or 1 for key axes.</summary>
    public static float GetAxisRaw(string axisName) => ReadAxis(axisName, raw: true);

    public static bool GetButton(string buttonName) => AnyButton(buttonName, ButtonQuery.Held);

    public static bool GetButtonDown(string buttonName) => AnyButton(buttonName, ButtonQuery.Down);

    public static bool GetButtonUp(string buttonName) => AnyButton(buttonName, ButtonQuery.Up);

    /// <summary>
    /// A touch served from the mouse: finger 0 follows mouse button 0. A tap that begins and ends within one frame
    /// shows once, as ended.
    /// </summary>
    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "There is no touch with this index.");
        }

        if (deviceTouchCount > 0)
        {
            return DeviceTouches[index];
        }

        int slot = (int)KeyCode.Mouse0;
        TouchPhase phase = WentDown[slot] && (Held[slot] || !WentUp[slot]) ? TouchPhase.Began
            : WentUp[slot] ? TouchPhase.Ended
            : mouseDelta != Vector2.zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch
        {
            fingerId = 0,
            position = mouse,
            deltaPosition = WentDown[slot] ? Vector2.zero : mouseDelta,
            deltaTime = frameDelta,
            tapCount = 1,
            phase = phase,
        };
    }

    /// <summary>Consumes this frame's input: axes read 0 and keys and buttons read released until the next frame.</summary>
    public static void ResetInputAxes()
    {
        resetThisFrame = true;
        foreach (InputAxis axis in axisMap.Axes)
        {
            axis.ramp = 0f;
            axis.value = 0f;
            axis.rawValue = 0f;
        }
    }

    /// <summary>No source, the default axis map, nothing held; for tests and host restarts.</summary>
    public static void Reset()
    {
        source = null;
        axisMap = InputAxisMap.CreateDefault();
        Array.Clear(Held);
        Array.Clear(WasHeld);
        Array.Clear(WentDown);
        Array.Clear(WentUp);
        mouse = Vector2.zero;
        mouseDelta = Vector2.zero;
        scrollDelta = Vector2.zero;
        Array.Clear(Typed);
        typedCount = 0;
        Array.Clear(PadAxes);
        Array.Clear(DeviceTouches);
        deviceTouchCount = 0;
        hasMouse = false;
        mouseKnown = false;
        havePreviousMouse = false;
        resetThisFrame = false;
        frameDelta = 0f;
        simulateTouchesWithMouse = true;
        Cursor.Reset();
    }

    private static void UpdateAxis(InputAxis axis, float deltaTime)
    {
        float raw;
        switch (axis.source)
        {
            case InputAxisSource.MouseX:
                axis.value = axis.rawValue = Invert(axis, mouseDelta.x * axis.sensitivity);
                return;
            case InputAxisSource.MouseY:
                axis.value = axis.rawValue = Invert(axis, mouseDelta.y * axis.sensitivity);
                return;
            case InputAxisSource.MouseScrollWheel:
                axis.value = axis.rawValue = Invert(axis, scrollDelta.y * axis.sensitivity);
                return;
            case InputAxisSource.Gamepad:
                axis.value = axis.rawValue = Invert(axis, DeadZone(axis));
                return;
            default:
                bool positive = IsHeld(axis.positiveButton) || IsHeld(axis.altPositiveButton);
                bool negative = IsHeld(axis.negativeButton) || IsHeld(axis.altNegativeButton);
                raw = (positive ? 1f : 0f) - (negative ? 1f : 0f);
                break;
        }

        // The ramp is kept uninverted so flipping invert does not jolt a held axis.
        float ramp = axis.ramp;
        if (raw != 0f)
        {
            if (axis.snap && ramp != 0f && MathF.Sign(ramp) != MathF.Sign(raw))
            {
                ramp = 0f;
            }

            ramp = Mathf.MoveTowards(ramp, raw, axis.sensitivity * deltaTime);
        }
        else
        {
            ramp = Mathf.MoveTowards(ramp, 0f, axis.gravity * deltaTime);
        }

        axis.ramp = ramp;
        axis.value = Invert(axis, ramp);
        axis.rawValue = Invert(axis, raw);
    }

    private static void FindChanges()
    {
        // A bool is one byte of 0 or 1, so a press is held and-not was-held, a whole vector of slots at a time. Of
        // the fixed width: the images hold no code for the machine-sized vector, which was compiled at the first frame.
        ReadOnlySpan<byte> held = MemoryMarshal.AsBytes(Held.AsSpan());
        ReadOnlySpan<byte> was = MemoryMarshal.AsBytes(WasHeld.AsSpan());
        Span<byte> down = MemoryMarshal.AsBytes(WentDown.AsSpan());
        Span<byte> up = MemoryMarshal.AsBytes(WentUp.AsSpan());
        int width = Vector128<byte>.Count;
        int i = 0;
        for (; i + width <= KeySlots; i += width)
        {
            var h = Vector128.Create(held[i..]);
            var w = Vector128.Create(was[i..]);
            Vector128.AndNot(h, w).CopyTo(down[i..]);
            Vector128.AndNot(w, h).CopyTo(up[i..]);
        }
        for (; i < KeySlots; i++)
        {
            WentDown[i] = Held[i] && !WasHeld[i];
            WentUp[i] = !Held[i] && WasHeld[i];
        }
    }

    private static float Invert(InputAxis axis, float value) => axis.invert ? -value : value;

    private static float DeadZone(InputAxis axis)
    {
        float value = (uint)axis.axis < PadAxisCount ? PadAxes[(int)axis.axis] : 0f;
        float dead = Math.Clamp(axis.dead, 0f, 0.99f);
        float size = MathF.Abs(value);
        return size <= dead ? 0f : MathF.Sign(value) * (size - dead) / (1f - dead);
    }

    private static bool IsHeld(KeyCode key) => key != KeyCode.None && IsSlot(key) && Held[(int)key];

    private static float ReadAxis(string axisName, bool raw)
    {
        InputAxis[] entries = axisMap.Get(axisName);
        if (resetThisFrame || entries.Length == 0)
        {
            return 0f;
        }

        float best = 0f;
        foreach (InputAxis axis in entries)
        {
            float value = raw ? axis.rawValue : axis.value;
            if (MathF.Abs(value) > MathF.Abs(best))
            {
                best = value;
            }
        }

        return best;
    }

    private static bool AnyButton(string buttonName, ButtonQuery query)
    {
        InputAxis[] entries = axisMap.Get(buttonName);
        if (resetThisFrame)
        {
            return false;
        }

        foreach (InputAxis axis in entries)
        {
            if (axis.source is not (InputAxisSource.Keys or InputAxisSource.Gamepad))
            {
                continue;
            }

            if (axis.source == InputAxisSource.Gamepad)
            {
                // A pad axis is a button while it is deflected past its dead zone.
                if (query == ButtonQuery.Held && axis.rawValue != 0f)
                {
                    return true;
                }

                continue;
            }

            if (Query(axis.positiveButton, query) || Query(axis.altPositiveButton, query)
                || Query(axis.negativeButton, query) || Query(axis.altNegativeButton, query))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Query(KeyCode key, ButtonQuery query)
    {
        if (key == KeyCode.None || !IsSlot(key))
        {
            return false;
        }

        int slot = (int)key;
        return query switch
        {
            ButtonQuery.Held => Held[slot],
            ButtonQuery.Down => WentDown[slot],
            _ => WentUp[slot],
        };
    }

    private static bool IsSlot(KeyCode key) => (uint)key < KeySlots;

    // A plain loop: the query operators over an enumeration compiled a pooled-array family at the start.
    private static KeyCode[] FindKeyboardKeys()
    {
        KeyCode[] all = Enum.GetValues<KeyCode>();
        int count = 0;
        foreach (KeyCode key in all)
        {
            if (IsKeyboardKey(key))
            {
                count++;
            }
        }
        var keys = new KeyCode[count];
        count = 0;
        foreach (KeyCode key in all)
        {
            if (IsKeyboardKey(key))
            {
                keys[count++] = key;
            }
        }
        return keys;
    }

    private static bool IsKeyboardKey(KeyCode key) => key != KeyCode.None && (key < KeyCode.Mouse0 || key > KeyCode.JoystickButton19);

    private static KeyCode MouseKey(int button) =>
        button is >= 0 and < MouseButtonCount
            ? KeyCode.Mouse0 + button
            : throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0 to 6.");
}
