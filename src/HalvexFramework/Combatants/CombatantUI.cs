using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's display state: the change mark through which HUDs learn that its shown values changed.
/// HUDs, fades and portraits come with their subsystems.
/// </summary>
public class CombatantUI
{
    private readonly Combatant owner;
    private int markChange;
    private Dictionary<FlyingTextPositionSettings, FlyingTextPositionIndex>? flyingTextIndex;

    public CombatantUI(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>The shown values changed; raised at most once per frame.</summary>
    public event Notify? Changed;

    public Combatant Owner => owner;

    /// <summary>The info box of the combatant's latest battle info text, when it is shown at the combatant.</summary>
    public IInfoBox? BattleInfo { get; set; }

    /// <summary>The combatant's own run through the ordered positions of the settings, made on first use.</summary>
    public FlyingTextPositionIndex GetFlyingTextPositionIndex(FlyingTextPositionSettings settings)
    {
        flyingTextIndex ??= new Dictionary<FlyingTextPositionSettings, FlyingTextPositionIndex>(ReferenceEqualityComparer.Instance);
        if (!flyingTextIndex.TryGetValue(settings, out FlyingTextPositionIndex? index))
        {
            index = new FlyingTextPositionIndex();
            flyingTextIndex.Add(settings, index);
        }
        return index;
    }

    /// <summary>Counts a change request; the combatant's tick sends one notice for all of them.</summary>
    public virtual void MarkChange() => markChange++;

    public virtual void FireChanged()
    {
        if (markChange >= 1)
        {
            markChange = 0;
            Changed?.Invoke();
        }
    }

    public virtual void Tick()
    {
    }

    /// <summary>Starts a colour fade of the combatant's HUDs; HUD fades come with the HUDs.</summary>
    public virtual void StartFade(FadeColorSettings? fade, bool blink)
    {
    }
}
