namespace HalvexFramework.HUD;

/// <summary>What a HUD toggle does to its HUD's toggle state.</summary>
public enum ToggleType
{
    Toggle = 0,
    On = 1,
    Off = 2,
}
