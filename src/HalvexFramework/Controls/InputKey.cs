using System.Globalization;
using Engine.InputSystem;
using Engine.Timing;
using HalvexFramework.Reflection;

namespace HalvexFramework.Controls;

/// <summary>
/// A named input of the project: one source (an engine axis or button, key codes, a mouse button, fingers, other
/// keys together or in sequence, or functions the game registered) read by a handling, with timeouts, a hold time
/// and axis manipulation. Readers ask <see cref="GetButton"/> and <see cref="GetAxis"/>; the list ticks it once a frame.
/// </summary>
public partial class InputKey : BaseIndexData
{
    public string name = string.Empty;
    public InputKeyType type = InputKeyType.None;

    // Axis manipulation.
    public bool invertAxis;
    public float axisFactor = 1;
    public bool limitAxis;
    public float minAxis = -1;
    public float maxAxis = 1;

    /// <summary>The key counts as blocked while the cursor is over a GUI box.</summary>
    public bool uiBlocksInput;

    // Engine input manager.
    public string keyName = string.Empty;
    public bool isJoypadAxis;
    public bool useRawAxis;

    // Key codes.
    public KeyCode positiveKey = KeyCode.None;
    public KeyCode negativeKey = KeyCode.None;

    // Mouse.
    public int mouseButton;
    public int clickCount = 1;
    public float clickTimeout = 0.2f;

    // Touch.
    public int touchCount = 1;
    public bool consumeFingers = true;
    public int tabCount = 1;
    public float tabTimeout = 0.2f;

    // Combined keys and sequences.
    public Needed needed = Needed.One;
    public int[] inputKeyID = [];
    public ComboInputKey[] comboInput = [];

    public InputHandling handling = InputHandling.Down;

    /// <summary>Seconds of real time after a received input during which the key receives nothing.</summary>
    public float inputTimeout;

    /// <summary>Seconds of real time the source must be held before it counts.</summary>
    public float inputHoldTime;

    // Custom: functions the game registered under this class name.
    public string customName = string.Empty;
    public CallMethod customButton = new();
    public CallMethod customAxis = new();

    // Run-time state, not project data: blocks are cleared with the game and kept in save games.
    private bool inputReceived;
    private bool blocked;
    private float updateAxis;
    private float hudAxis;
    private float codeAxis;

    // Real time of the last received input and of the start of the current hold wait.
    private float timeout = float.NegativeInfinity;
    private float holdTimeout = float.NegativeInfinity;
    private float lastJoypadAxis;

    // Click and tap series run on game time.
    private float releaseTime;
    private int count;
    private readonly List<int> fingerIDs = [];

    private int comboIndex;
    private float comboTimeout;

    // A combined key's axis walks its links; a key met again in the same walk reads 0.
    private bool readingAxis;

    // What has been said about this key's source, so a fault is reported once and not every frame.
    private InputAxisMap? checkedMap;
    private bool axisMissing;
    private bool customReported;

    public InputKey()
    {
    }

    public InputKey(string name, InputKeyType type, KeyCode positiveKey, KeyCode negativeKey, InputHandling handling)
    {
        this.name = name;
        this.type = type;
        this.positiveKey = positiveKey;
        this.negativeKey = negativeKey;
        this.handling = handling;
    }

    public bool Received
    {
        get => inputReceived;
        set
        {
            inputReceived = value;
            if (!value)
            {
                hudAxis = 0;
                codeAxis = 0;
            }
        }
    }

    public bool Blocked
    {
        get => blocked;
        set
        {
            blocked = value;
            hudAxis = 0;
            codeAxis = 0;
        }
    }

    /// <summary>This frame's axis from the source; setting applies the axis manipulation.</summary>
    public float UpdateAxis
    {
        get => updateAxis;
        set => updateAxis = ManipulateAxisValue(value);
    }

    /// <summary>The key fired this frame, or an on-screen control or code holds its axis.</summary>
    public bool GetButton() => inputReceived || hudAxis != 0 || codeAxis != 0;

    public float GetAxis()
    {
        if (blocked || (uiBlocksInput && CursorOverBox()))
        {
            return 0;
        }
        if (hudAxis != 0)
        {
            return SetAxisValue(hudAxis);
        }
        if (codeAxis != 0)
        {
            return SetAxisValue(codeAxis);
        }
        switch (type)
        {
            case InputKeyType.HalvexInputKey:
                return inputReceived ? LinkedAxis() : updateAxis;
            case InputKeyType.EngineInputManager when isJoypadAxis:
                return inputReceived ? updateAxis : 0;
            default:
                return updateAxis;
        }
    }

    /// <summary>The axis of an on-screen control, -1..1; 0 (or a value that is not finite) releases the key.</summary>
    public void SetAxisHUD(float value) => SetAxis(ref hudAxis, value);

    /// <summary>The axis set by code, -1..1; 0 (or a value that is not finite) releases the key.</summary>
    public void SetAxis(float value) => SetAxis(ref codeAxis, value);

    /// <summary>An on-screen control is pressed: its hold wait starts now.</summary>
    public void SetDownTime() => holdTimeout = Now;

    /// <summary>An on-screen control is released: the hold wait ends.</summary>
    public void ReleaseDownTime() => holdTimeout = -inputHoldTime;

    public float ManipulateAxisValue(float value)
    {
        if (invertAxis)
        {
            value = -value;
        }
        value *= axisFactor;
        if (limitAxis)
        {
            if (value < minAxis)
            {
                value = minAxis;
            }
            else if (value > maxAxis)
            {
                value = maxAxis;
            }
        }
        return value;
    }

    /// <summary>The first pass of the list's tick: reads the source.</summary>
    public void Tick()
    {
        inputReceived = false;
        updateAxis = 0;
        float now = Now;
        bool waiting = blocked || (uiBlocksInput && CursorOverBox()) || InWait(now);
        if (waiting)
        {
            if (inputHoldTime > 0)
            {
                WatchRelease();
            }
            return;
        }
        bool ended = type switch
        {
            InputKeyType.EngineInputManager => isJoypadAxis ? TickJoypadAxis(now) : TickEngineButton(now),
            InputKeyType.KeyCode => TickKeyCode(now),
            InputKeyType.KeyCombo => TickCombo(now),
            InputKeyType.Mouse => TickMouse(now),
            InputKeyType.Touch => TickTouch(now),
            InputKeyType.Custom => TickCustom(),
            _ => false,
        };
        if (!ended && (hudAxis != 0 || codeAxis != 0))
        {
            timeout = now;
        }
    }

    /// <summary>The second pass of the list's tick: a combined key fires from the keys it links, all of them ticked.</summary>
    public void TickCollection()
    {
        if (type != InputKeyType.HalvexInputKey)
        {
            return;
        }
        updateAxis = 0;
        inputReceived = false;
        float now = Now;
        bool fires = needed != Needed.One;
        for (int i = 0; i < inputKeyID.Length; i++)
        {
            bool active = InputKeysSettings.Key(inputKeyID[i]).GetButton();
            if (needed == Needed.One && active)
            {
                fires = true;
                break;
            }
            if (needed != Needed.One && !active)
            {
                fires = false;
                break;
            }
        }
        if (fires)
        {
            timeout = now;
            inputReceived = true;
        }
        else if (hudAxis != 0 || codeAxis != 0)
        {
            timeout = now;
        }
    }

    /// <summary>Consumes this frame's input of the key: the received flag and both axes.</summary>
    internal void ResetInput()
    {
        inputReceived = false;
        hudAxis = 0;
        codeAxis = 0;
    }

    /// <summary>Clears the received flag and both axes when an on-screen control set the axis.</summary>
    internal void ResetAxisHUD()
    {
        if (hudAxis != 0)
        {
            ResetInput();
        }
    }

    private static float Now => Time.realtimeSinceStartup;

    private static float GameTime => Halvex.Game.GameTime;

    private static bool CursorOverBox() => Halvex.GUI.IsCursorOver;

    private string Label => "Input key " + RealID.ToString(CultureInfo.InvariantCulture) + " \"" + name + "\"";

    private bool InWait(float now) => now < timeout + inputTimeout || now < holdTimeout + inputHoldTime;

    private void HoldReset() => holdTimeout = -inputHoldTime;

    private bool Receive(float now)
    {
        timeout = now;
        inputReceived = true;
        return true;
    }

    private float SetAxisValue(float axis)
    {
        float now = Now;
        if (InWait(now))
        {
            return 0;
        }
        timeout = now;
        return ManipulateAxisValue(axis);
    }

    private void SetAxis(ref float stored, float value)
    {
        // A value that is no number would hold the key down for good.
        if (!float.IsFinite(value))
        {
            value = 0;
        }
        if (value == stored)
        {
            return;
        }
        if (value == 0)
        {
            ResetInput();
            return;
        }
        stored = Math.Clamp(value, -1, 1);
    }

    private float LinkedAxis()
    {
        if (readingAxis)
        {
            return 0;
        }
        readingAxis = true;
        try
        {
            for (int i = 0; i < inputKeyID.Length; i++)
            {
                float value = InputKeysSettings.Key(inputKeyID[i]).GetAxis();
                if (value != 0)
                {
                    return ManipulateAxisValue(value);
                }
            }
            return updateAxis;
        }
        finally
        {
            readingAxis = false;
        }
    }

    private static bool Matches(InputHandling handling, bool down, bool held, bool up) => handling switch
    {
        InputHandling.Down => down,
        InputHandling.Hold => held,
        InputHandling.Up => up,
        _ => down || held || up,
    };
}
