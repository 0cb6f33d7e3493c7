namespace HalvexFramework.HUD;

/// <summary>One entry of the huds list.</summary>
public class HUDSetting : BaseIndexData
{
    // Run-time state, not project data: blocks are cleared with the game and kept in save games.
    private bool blocked;

    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }
}
