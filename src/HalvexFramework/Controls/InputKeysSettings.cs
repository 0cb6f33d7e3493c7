using System.Globalization;
using Engine.Diagnostics;
using Engine.InputSystem;

namespace HalvexFramework.Controls;

/// <summary>The project's input keys; key 0 answers every look-up by a bad index.</summary>
public class InputKeysSettings : BaseListSettings<InputKey>
{
    public InputKeysSettings(HalvexProjectAsset project)
    {
        data =
        [
            new InputKey("None", InputKeyType.None, KeyCode.None, KeyCode.None, InputHandling.Down),
            new InputKey("Horizontal", InputKeyType.KeyCode, KeyCode.RightArrow, KeyCode.LeftArrow, InputHandling.Hold),
            new InputKey("Vertical", InputKeyType.KeyCode, KeyCode.UpArrow, KeyCode.DownArrow, InputHandling.Hold),
            new InputKey("Accept", InputKeyType.KeyCode, KeyCode.Return, KeyCode.None, InputHandling.Down),
            new InputKey("Cancel", InputKeyType.KeyCode, KeyCode.RightControl, KeyCode.None, InputHandling.Down),
        ];
        Load(project);
        WarnAboutKeysThatAlwaysFire();
    }

    public override string FILENAME => "inputKeys";

    /// <summary>Key <paramref name="index"/>, key 0 for a bad index; a fresh "None" key while no keys are loaded.</summary>
    internal static InputKey Key(int index) => Halvex.InputKeys?.Get(index) ?? new InputKey();

    /// <summary>Reads every key's source, then the combined keys from the keys they link, then the drag's cancel key.</summary>
    public void Tick()
    {
        InputKey[] keys = data;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].Tick();
        }
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].TickCollection();
        }
        Halvex.GUI.Drag.CheckCancelDragKey();
    }

    /// <summary>An on-screen control's axis lasts only while the control keeps setting it.</summary>
    public void ResetAxisHUD()
    {
        InputKey[] keys = data;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].ResetAxisHUD();
        }
    }

    /// <summary>Consumes all input of this frame, the engine's own too when asked, so no later reader acts on it.</summary>
    public void ResetInputAxes(bool resetEngine)
    {
        Halvex.GUI.Drag.CancelDrag();
        if (resetEngine)
        {
            Input.ResetInputAxes();
        }
        Halvex.Control.Touch.Clear();
        InputKey[] keys = data;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].ResetInput();
        }
    }

    protected override string EntryWord => "InputKey";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(InputKey entry) => entry.name;

    protected override InputKey CreateEntry() => new() { name = "New" };

    // A combined key that needs all of no keys fires every frame; data may mean that, but it is rarely wanted.
    private void WarnAboutKeysThatAlwaysFire()
    {
        for (int i = 0; i < data.Length; i++)
        {
            InputKey key = data[i];
            if (key.type == InputKeyType.HalvexInputKey && key.needed == Needed.All && key.inputKeyID.Length == 0)
            {
                Log.Warning("inputKeys: input key " + i.ToString(CultureInfo.InvariantCulture) + " \"" + key.name + "\" needs all of no linked keys and fires every frame.");
            }
        }
    }
}
