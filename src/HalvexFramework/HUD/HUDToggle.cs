namespace HalvexFramework.HUD;

/// <summary>One HUD a click action switches on, off or over.</summary>
public class HUDToggle : BaseData
{
    public int hudID;

    public ToggleType type = ToggleType.Toggle;

    // Found on first use; never stored.
    private HUDSetting? hud;

    public void Use()
    {
        hud ??= Halvex.HUDs?.Get(hudID);
        if (hud == null)
        {
            return;
        }
        hud.Toggle = type switch
        {
            ToggleType.On => true,
            ToggleType.Off => false,
            _ => !hud.Toggle,
        };
    }
}
