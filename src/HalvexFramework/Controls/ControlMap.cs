namespace HalvexFramework.Controls;

/// <summary>One entry of the controlMaps list.</summary>
public class ControlMap : BaseIndexData
{
    // Run-time state, not project data: blocks are cleared with the game and kept in save games.
    private bool blocked;

    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }
}
