namespace HalvexFramework.HUD;

/// <summary>What a value display shows after the origin rules: nothing, the current value, the preview, or 0.</summary>
public enum HUDValueSource
{
    None = 0,
    Current = 1,
    Preview = 2,
    Zero = 3,
}
