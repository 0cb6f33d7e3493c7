namespace HalvexFramework.Controls;

/// <summary>Where an input key takes its input from.</summary>
public enum InputKeyType
{
    None = 0,
    EngineInputManager = 1,
    KeyCode = 2,
    HalvexInputKey = 3,
    KeyCombo = 4,
    Mouse = 5,
    Touch = 6,
    Custom = 7,
}
