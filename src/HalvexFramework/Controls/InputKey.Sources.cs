/*
 * Reads axes, buttons, keys, combos, mouse, touches and registered functions for one key. The Tick
 * methods leave the axis value in updateAxis and either set inputReceived themselves or hand over
 * to Receive. With an inputHoldTime above 0, a press first stores its time in holdTimeout and ends
 * the tick, while a release calls HoldReset; WatchRelease looks for that release during the wait.
 * Mouse and touch share count and releaseTime to recognise repeated clicks and taps, timed by
 * GameTime, whereas holdTimeout takes the now passed in.
 */
using Engine.Diagnostics;
using Engine.InputSystem;
using Engine.Timing;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

// Reading each kind of source within the key's tick; each returns whether the tick ended there.
public partial class InputKey
{
    /// <summary>
    /// Makes press, hold and release out of an axis by comparing it with the previous tick's value
    /// in lastJoypadAxis: 0 then 0.8 is a press, 0.8 then 0.8 a hold, 0.8 then 0 a release.
    /// </summary>
    private bool TickJoypadAxis(float now)
    {
        if (!EngineAxisExists())
        {
            return true;
        }
        float value = ManipulateAxisValue(ReadEngineAxis());
        // Set before the handling is checked, so the axis can be read even in a tick that receives
        // no press.
        updateAxis = value;
        if (inputHoldTime > 0)
        {
            if (value != 0 && lastJoypadAxis == 0)
            {
                // Stored here because the early return skips the assignment at the end; otherwise
                // the next tick would see a new press and start the wait again.
                lastJoypadAxis = value;
                holdTimeout = now;
                return true;
            }
            if (value == 0 && lastJoypadAxis != 0)
            {
                HoldReset();
                // Hold has nothing to report on a release. Up and Any go on with lastJoypadAxis
                // still unchanged, as the switch needs it to notice the release.
                if (handling == InputHandling.Hold)
                {
                    lastJoypadAxis = 0;
                    return true;
                }
            }
        }
        bool receives;
        switch (handling)
        {
            case InputHandling.Down:
                receives = value != 0 && lastJoypadAxis == 0;
                break;
            case InputHandling.Hold:
                receives = value != 0 && lastJoypadAxis != 0;
                break;
            case InputHandling.Up:
                receives = value == 0 && lastJoypadAxis != 0;
                if (receives)
                {
                    // The axis already reads 0 on release, so the value before it is reported: 0.8
                    // then 0 gives 0.8.
                    updateAxis = lastJoypadAxis;
                }
                break;
            default:
                receives = value != 0 || lastJoypadAxis != 0;
                if (receives && value == 0)
                {
                    updateAxis = lastJoypadAxis;
                }
                break;
        }
        // Must stay after the switch, which compares against the previous tick.
        lastJoypadAxis = value;
        return receives && Receive(now);
    }

    /// <summary>
    /// Works like the joypad axis, but takes its edges from the engine's button state, so no
    /// earlier value has to be kept.
    /// </summary>
    private bool TickEngineButton(float now)
    {
        if (!EngineAxisExists())
        {
            return true;
        }
        updateAxis = ManipulateAxisValue(ReadEngineAxis());
        bool down = Input.GetButtonDown(keyName);
        bool up = Input.GetButtonUp(keyName);
        if (inputHoldTime > 0)
        {
            if (down)
            {
                holdTimeout = now;
                return true;
            }
            if (up)
            {
                HoldReset();
                if (handling == InputHandling.Hold)
                {
                    return true;
                }
            }
        }
        return Matches(handling, down, Input.GetButton(keyName), up) && Receive(now);
    }

    /// <summary>
    /// Treats two keys as one axis, 1 for the positive and -1 for the negative before
    /// ManipulateAxisValue. The positive key is tested first and wins when both match. This sets
    /// timeout and inputReceived itself instead of calling Receive.
    /// </summary>
    private bool TickKeyCode(float now)
    {
        bool positiveDown = Input.GetKeyDown(positiveKey);
        bool negativeDown = Input.GetKeyDown(negativeKey);
        bool positiveUp = Input.GetKeyUp(positiveKey);
        bool negativeUp = Input.GetKeyUp(negativeKey);
        if (inputHoldTime > 0)
        {
            if (positiveDown || negativeDown)
            {
                holdTimeout = now;
                return true;
            }
            if (positiveUp || negativeUp)
            {
                HoldReset();
                if (handling == InputHandling.Hold)
                {
                    return true;
                }
            }
        }
        float value;
        if (Matches(handling, positiveDown, Input.GetKey(positiveKey), positiveUp))
        {
            value = 1;
        }
        else if (Matches(handling, negativeDown, Input.GetKey(negativeKey), negativeUp))
        {
            value = -1;
        }
        else
        {
            return false;
        }
        timeout = now;
        updateAxis = ManipulateAxisValue(value);
        inputReceived = true;
        return true;
    }

    /// <summary>
    /// comboIndex is the step awaited next. With three steps it runs 0, 1, 2 and reaches 3 once the
    /// last one is entered; a combo without steps gives no input.
    /// </summary>
    private bool TickCombo(float now)
    {
        int steps = comboInput.Length;
        if (comboIndex >= 0 && comboIndex < steps)
        {
            // Each step's timeout limits the wait for the step after it: if step 0 came at 10.0
            // with a timeout of 0.5, a tick at 10.6 starts over. The first step has no limit.
            if (comboIndex > 0 && comboTimeout + comboInput[comboIndex - 1].timeout < now)
            {
                RestartCombo();
            }
            else if (comboIndex > 0 && comboInput[comboIndex].OtherButton(RealID))
            {
                RestartCombo();
            }
            // Runs after a restart too, with comboIndex back at 0, so the input that broke the
            // combo can count as its first step in the same tick.
            if (comboInput[comboIndex].GetButton())
            {
                comboTimeout = now;
                comboIndex++;
            }
        }
        // Reached in the same tick as the last step. The index then stays at the end, so input
        // continues for as long as the last step reports it, and the first tick without it
        // restarts the combo.
        if (steps > 0 && comboIndex == steps)
        {
            if (comboInput[steps - 1].GetButton())
            {
                inputReceived = true;
                return true;
            }
            RestartCombo();
        }
        return false;
    }

    private void RestartCombo()
    {
        comboIndex = 0;
        comboTimeout = 0;
    }

    private bool TickMouse(float now)
    {
        // A button number the engine has no button for reads as never pressed.
        if (mouseButton is < 0 or > 6)
        {
            return false;
        }
        bool down = Input.GetMouseButtonDown(mouseButton);
        bool up = Input.GetMouseButtonUp(mouseButton);
        float gameTime = GameTime;
        if (down)
        {
            // A press after the window has closed begins a new series. With a clickTimeout of 0.2,
            // presses at 5.0 and 5.15 count as 2, while presses at 5.0 and 5.3 leave the count at
            // 1.
            if (releaseTime <= gameTime)
            {
                count = 0;
            }
            count++;
            releaseTime = gameTime + clickTimeout;
        }
        // The count must match exactly, so a third quick click gives no input to a double-click
        // key. Releases of earlier clicks return here too, which keeps their count for the next
        // click.
        if (count != clickCount)
        {
            return false;
        }
        if (inputHoldTime > 0)
        {
            if (down)
            {
                holdTimeout = now;
                return true;
            }
            if (up)
            {
                count = 0;
                HoldReset();
                if (handling == InputHandling.Hold)
                {
                    return true;
                }
            }
        }
        if (Matches(handling, down, Input.GetMouseButton(mouseButton), up))
        {
            if (handling == InputHandling.Up)
            {
                count = 0;
            }
            return Receive(now);
        }
        // The release of the final click ends the series even if this handling does not report it,
        // so the next press starts from 0.
        if (up)
        {
            count = 0;
        }
        return false;
    }

    /// <summary>
    /// Follows the same counting as the mouse, with a tap being touchCount fingers starting
    /// together. The phase checks then follow the fingers in fingerIDs.
    /// </summary>
    private bool TickTouch(float now)
    {
        TouchControl touch = Halvex.Control.Touch;
        float gameTime = GameTime;
        bool started = false;
        if (touchCount > 0 && touch.CanStart(touchCount))
        {
            if (releaseTime <= gameTime)
            {
                count = 0;
            }
            touch.GetStarted(consumeFingers, fingerIDs);
            count++;
            releaseTime = gameTime + tabTimeout;
            started = true;
        }
        // As with clicks, only the exact number of taps passes, and releases of earlier taps leave
        // the count alone.
        if (count != tabCount)
        {
            return false;
        }
        bool ended = touch.IsPhase(fingerIDs, InputHandling.Up);
        if (inputHoldTime > 0)
        {
            if (started)
            {
                holdTimeout = now;
                return true;
            }
            if (ended)
            {
                count = 0;
                HoldReset();
                if (handling == InputHandling.Hold)
                {
                    return true;
                }
            }
        }
        if ((handling == InputHandling.Down && started) || touch.IsPhase(fingerIDs, handling))
        {
            if (handling == InputHandling.Up)
            {
                count = 0;
            }
            return Receive(now);
        }
        if (ended)
        {
            count = 0;
        }
        return false;
    }

    private bool TickCustom()
    {
        if (string.IsNullOrEmpty(customName))
        {
            return false;
        }
        try
        {
            // A button function takes precedence: when one is found its result is the input, the
            // tick ends even if it is false, and the axis function is not called.
            if (EngineFunctionRegistry.Find<Func<bool>>(customName, customButton.functionName) is { } button)
            {
                inputReceived = button();
                return true;
            }
            if (EngineFunctionRegistry.Find<Func<float>>(customName, customAxis.functionName) is { } axis)
            {
                float value = axis();
                // NaN and infinity become 0 so that they do not spread into the axis value. An
                // axis function sets no press and does not end the tick.
                updateAxis = float.IsFinite(value) ? ManipulateAxisValue(value) : 0;
                return false;
            }
        }
        catch (Exception ex)
        {
            ReportCustom("Method call failed (" + customName + "): " + customButton.functionName + "/" + customAxis.functionName
                + Environment.NewLine + ex.Message + Environment.NewLine + ex.StackTrace);
            return false;
        }
        // Reached when neither function was found. With both names empty there was nothing to
        // find, so nothing is reported.
        if (!string.IsNullOrEmpty(customButton.functionName) || !string.IsNullOrEmpty(customAxis.functionName))
        {
            ReportCustom(EngineFunctionRegistry.HasClass(customName)
                ? "Method not found (" + customName + "): " + (string.IsNullOrEmpty(customButton.functionName) ? customAxis.functionName : customButton.functionName)
                : "Class not found: " + customName);
        }
        return false;
    }

    private void ReportCustom(string message)
    {
        // One flag covers every kind of failure, so after the first message this key stays silent
        // instead of logging on each tick.
        if (!customReported)
        {
            customReported = true;
            Log.Warning(message + " (" + Label + ")");
        }
    }

    // While waiting, only a release that ends the hold wait early is watched for.
    private void WatchRelease()
    {
        switch (type)
        {
            case InputKeyType.EngineInputManager when isJoypadAxis:
                if (EngineAxisExists() && ReadEngineAxis() == 0 && lastJoypadAxis != 0)
                {
                    // Zeroed so that the next deflection counts as a new press and starts a fresh
                    // wait.
                    lastJoypadAxis = 0;
                    HoldReset();
                }
                break;
            case InputKeyType.EngineInputManager:
                if (EngineAxisExists() && Input.GetButtonUp(keyName))
                {
                    HoldReset();
                }
                break;
            case InputKeyType.KeyCode:
                if (Input.GetKeyUp(positiveKey) || Input.GetKeyUp(negativeKey))
                {
                    HoldReset();
                }
                break;
            case InputKeyType.Mouse when mouseButton is >= 0 and <= 6:
                if (Input.GetMouseButtonUp(mouseButton))
                {
                    HoldReset();
                    count = 0;
                }
                else if (Input.GetMouseButton(mouseButton))
                {
                    // Moves the multi-click window along while the button is held, so it runs from
                    // the last held tick and not from the press.
                    releaseTime = GameTime + clickTimeout;
                }
                break;
            case InputKeyType.Touch:
                TouchControl touch = Halvex.Control.Touch;
                if (touch.IsPhase(fingerIDs, InputHandling.Up))
                {
                    HoldReset();
                    count = 0;
                }
                else if (touch.IsPhase(fingerIDs, InputHandling.Hold))
                {
                    releaseTime = GameTime + tabTimeout;
                }
                break;
        }
    }

    /// <summary>
    /// At time scale 0 the raw axis is read whatever useRawAxis says, so a paused game does not
    /// depend on GetAxis.
    /// </summary>
    private float ReadEngineAxis() => useRawAxis || Time.timeScale == 0 ? Input.GetAxisRaw(keyName) : Input.GetAxis(keyName);

    // An axis the engine's map lacks is said once, naming both, and gives no input; a new map is checked again.
    private bool EngineAxisExists()
    {
        InputAxisMap map = Input.AxisMap;
        // The lookup is repeated only for a different map object; until then axisMissing holds the
        // answer, which also limits the warning to one per map.
        if (!ReferenceEquals(map, checkedMap))
        {
            checkedMap = map;
            axisMissing = !map.Contains(keyName);
            if (axisMissing)
            {
                Log.Warning(Label + ": the engine has no axis or button \"" + keyName + "\"; the key gives no input.");
            }
        }
        return !axisMissing;
    }
}
