using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;

namespace Benchmarks.Controls;

/// <summary>
/// A frame's input work on a framework with an empty project: the engine's poll of a scripted device with a few
/// keys held, the control handler's early tick (mouse and fingers), the input tick over 100 keys (80 read from
/// key codes, the engine, the mouse and fingers, 10 sequences, 10 combined keys) and the late tick, which ticks
/// the leader's two control maps.
/// </summary>
public sealed class InputTickScenario
{
    public const int KeyCount = 100;

    private readonly ScriptedInputSource device = new();

    public InputTickScenario()
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        Input.Source = device;
        var keys = new InputKey[KeyCount];
        for (int i = 0; i < 80; i++)
        {
            keys[i] = (i % 4) switch
            {
                0 => new InputKey("Key", InputKeyType.KeyCode, KeyCode.A + (i % 26), KeyCode.None, (InputHandling)(i % 4)),
                1 => new InputKey { type = InputKeyType.EngineInputManager, keyName = i % 8 == 1 ? "Horizontal" : "Submit", isJoypadAxis = i % 8 == 1 },
                2 => new InputKey { type = InputKeyType.Mouse, clickCount = 1 + (i % 3), handling = InputHandling.Hold },
                _ => new InputKey { type = InputKeyType.Touch, touchCount = 1 + (i % 2) },
            };
        }
        for (int i = 80; i < 90; i++)
        {
            keys[i] = new InputKey { type = InputKeyType.KeyCombo, comboInput = [new ComboInputKey { inputKeyID = i - 80 }, new ComboInputKey { inputKeyID = i - 76 }] };
        }
        for (int i = 90; i < KeyCount; i++)
        {
            keys[i] = new InputKey { type = InputKeyType.HalvexInputKey, needed = i % 2 == 0 ? Needed.All : Needed.One, inputKeyID = [i - 90, i - 89, i - 50] };
        }
        Halvex.InputKeys!.data = keys;
        Halvex.InputKeys.SetRealIDs();
        Halvex.ControlMaps!.data =
        [
            new ControlMap { field = true, controlKey = [new ControlMapKey { key = 40, type = ControlMapKeyType.AutoAttack }, new ControlMapKey { key = 41, isAxis = true, triggerAt = 0.5f }] },
        ];
        Group party = Halvex.Game.ActiveGroup;
        if (party.Leader == null)
        {
            var leader = new Combatant();
            leader.BaseInit(new CombatantSetting { controlMap = [0, 0] }, 0, party, false);
            party.Join(leader, false, false);
        }
        Halvex.Game.Running = true;
        Halvex.GameControls!.pauseKey = 0;
        device.Press(KeyCode.A);
        device.Press(KeyCode.RightArrow);
        device.PressMouseButton(0);
    }

    /// <summary>One frame of input: the device poll, the early tick, the input tick and the late tick.</summary>
    public void Frame()
    {
        Input.BeginFrame(1f / 60f);
        Halvex.Control.UpdateMousePosition();
        Halvex.InputKeys!.Tick();
        Halvex.Control.Tick();
    }

    /// <summary>The input tick alone.</summary>
    public void InputTick() => Halvex.InputKeys!.Tick();

    /// <summary>The control handler's two ticks alone.</summary>
    public void HandlerTicks()
    {
        Halvex.Control.UpdateMousePosition();
        Halvex.Control.Tick();
    }

    /// <summary>Whether any key fired in the last frame, so the work cannot be optimised away.</summary>
    public int Fired()
    {
        int fired = 0;
        foreach (InputKey key in Halvex.InputKeys!.data)
        {
            fired += key.GetButton() ? 1 : 0;
        }
        return fired;
    }
}
