namespace HalvexFramework.HUD;

/// <summary>The running console HUD: the one HUD whose box takes clicks (its tabs), though never the focus.</summary>
public class ConsoleHUDInstance : HUDInstance
{
    private readonly ConsoleHUDSetting hudSettings;

    public ConsoleHUDInstance(HUDSetting definition, ConsoleHUDSetting hudSettings)
    {
        this.settings = definition;
        this.hudSettings = hudSettings;
        box = CreateBox();
    }

    public ConsoleHUDSetting HUDSettings => hudSettings;

    public override bool IsControlable => true;
}
