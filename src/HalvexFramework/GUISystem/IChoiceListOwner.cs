using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.HUD;

namespace HalvexFramework.GUISystem;

/// <summary>What the pointer handling of a list of choices needs of the content that shows them.</summary>
internal interface IChoiceListOwner
{
    ChoiceContent[]? Entries { get; }

    /// <summary>Selecting tells the owner of the box.</summary>
    int Selection { get; set; }

    bool AllowChoiceDragSort { get; }

    IChoice? ControlInterface { get; }

    /// <summary>The HUD data shown with the message.</summary>
    HUDWrapper? Data { get; }

    void GetInBoxPosition(ref Vector2 position);

    bool InContentBounds(Vector2 position);

    Combatant? GetChoiceCombatant(int index);
}
