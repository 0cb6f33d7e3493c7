using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's display state: the change mark through which HUDs learn that its shown values changed, and the
/// model views of its portraits. HUDs and fades come with their subsystems.
/// </summary>
public class CombatantUI
{
    private readonly Combatant owner;
    private int markChange;
    private Dictionary<FlyingTextPositionSettings, FlyingTextPositionIndex>? flyingTextIndex;
    private Dictionary<CombatantPrefabViewPortrait, PrefabViewCombatant>? portraitPrefabWrapper;

    public CombatantUI(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>The shown values changed; raised at most once per frame.</summary>
    public event Notify? Changed;

    public Combatant Owner => owner;

    // The combatant's own battle info boxes, the shown one first.
    private List<GUIBox>? battleInfo;

    /// <summary>
    /// The shown battle info box at the combatant. Setting a box queues it behind the shown one or replaces it, as the
    /// battle texts say; setting none lets the next one show.
    /// </summary>
    public GUIBox? BattleInfo
    {
        get => battleInfo is { Count: > 0 } ? battleInfo[0] : null;
        set
        {
            battleInfo ??= [];
            DropClosedInfo();
            GUIHandler.Instance.AddNotification(battleInfo, value, Halvex.BattleTexts?.queueInfos ?? false);
        }
    }

    // The combatant's own queue is no keyed queue of the GUI: when its shown box has closed, the next one shows.
    private void DropClosedInfo()
    {
        while (battleInfo is { Count: > 0 } && battleInfo[0].IsClosed && !battleInfo[0].registered)
        {
            GUIHandler.Instance.AddNotification(battleInfo, null, true);
        }
    }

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
        DropClosedInfo();
    }

    /// <summary>Starts a colour fade of the combatant's HUDs; HUD fades come with the HUDs.</summary>
    public virtual void StartFade(FadeColorSettings? fade, bool blink)
    {
    }

    /// <summary>Stops the colour fade of the combatant's HUDs.</summary>
    public virtual void StopFade()
    {
    }

    /// <summary>
    /// The definition's portrait of the type; one that shows the owner's model comes as this combatant's own view of it,
    /// given the model in force. None when the definition has none of the type.
    /// </summary>
    public IPortrait? GetPortrait(int typeID)
    {
        CombatantSetting setting = owner.Setting;
        if (CombatantPrefabViewPortrait.GetPortrait(typeID, setting.portrait) is not { } portrait)
        {
            return null;
        }
        if (!portrait.CanSetPrefab)
        {
            return portrait;
        }
        portraitPrefabWrapper ??= [];
        if (!portraitPrefabWrapper.TryGetValue(portrait, out PrefabViewCombatant? view))
        {
            view = new PrefabViewCombatant(owner, portrait);
            portraitPrefabWrapper[portrait] = view;
        }
        view.SetPrefab(setting.GetPrefab(owner, out _));
        return view;
    }
}
