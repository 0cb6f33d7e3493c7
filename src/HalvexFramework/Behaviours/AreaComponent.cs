using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Behaviours;

/// <summary>Enters a game area when the player (any collider of the player's object tree) walks into its trigger; leaving changes nothing.</summary>
public class AreaComponent : Behaviour
{
    [HalvexFramework.Attributes.HalvexEditorInfo(HalvexDataType.Area)]
    public int areaID;

    /// <summary>Show the area's notification on entering.</summary>
    public bool show = true;

    /// <summary>Name the object after the area while the scene is authored.</summary>
    public bool autoName = true;

    /// <summary>The name an authoring tool gives the object.</summary>
    public string AuthoringName => "Area: " + (Halvex.Areas?.GetName(areaID) ?? string.Empty);

    protected override void OnTriggerEnter(Collider other) => Entered(other.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Entered(other.gameObject);

    private void Entered(GameObject other)
    {
        GameObject? player = Halvex.Game.PlayerHandler.GetPlayer();
        if (player != null && !EngineObject.IsMissing(player) && other.transform.root == player.transform.root)
        {
            Halvex.Game.SetArea(areaID, show);
        }
    }
}
