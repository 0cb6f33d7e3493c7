using Engine.Mathematics;
using Engine.Rendering;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's display state: the HUDs that follow it on screen, the change mark through which HUDs learn that its
/// shown values changed, which status effect cycling displays show, the colour fade its HUDs show, and the model
/// views of its portraits.
/// </summary>
public class CombatantUI
{
    private readonly Combatant owner;
    private int markChange;
    private int changeCount;
    private List<ICombatantHUD> hudInstances = [];
    private float lastCheckTime;
    // No real faction: the first check after an opening always finds a change.
    private int lastFaction = -2;
    private bool isEnemyOfPlayer;
    private int effectIndex;
    private float effectTime;
    private List<Renderer>? renderers;
    private FadeColorSettings? fade;
    private Color color = Color.white;
    private Color colorStart = Color.white;
    private float colorTime;
    private float colorTime2;
    private int colorState;
    private bool isBlinking;
    private Dictionary<FlyingTextPositionSettings, FlyingTextPositionIndex>? flyingTextIndex;
    private Dictionary<CombatantPrefabViewPortrait, PrefabViewCombatant>? portraitPrefabWrapper;

    public CombatantUI(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>The shown values changed; raised at most once per frame.</summary>
    public event Notify? Changed
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    private readonly NotifyList changed = new();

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
            Halvex.GUI.AddNotification(battleInfo, value, Halvex.BattleTexts?.queueInfos ?? false);
        }
    }

    // The combatant's own queue is no keyed queue of the GUI: when its shown box has closed, the next one shows.
    private void DropClosedInfo()
    {
        while (battleInfo is { Count: > 0 } && battleInfo[0].IsClosed && !battleInfo[0].registered)
        {
            Halvex.GUI.AddNotification(battleInfo, null, true);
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
    public virtual void MarkChange()
    {
        markChange++;
        changeCount++;
    }

    /// <summary>Grows with every change request and is never reset: texts made from the shown values stay valid while it stays.</summary>
    public int ChangeCount => changeCount;

    /// <summary>The HUD colour of the running fade; white without one.</summary>
    public Color Color => color;

    public bool IsFading => colorState >= 1 && fade != null;

    public virtual void FireChanged()
    {
        if (markChange >= 1)
        {
            markChange = 0;
            changed.Invoke();
        }
    }

    /// <summary>The combatant's individual HUDs, in definition order.</summary>
    public IReadOnlyList<ICombatantHUD> HUDs => hudInstances;

    /// <summary>The status effect cycling displays show; a value past the shown effects starts over at 0.</summary>
    public int EffectIndex
    {
        get => effectIndex;
        set => effectIndex = value >= owner.Status.Effects.GetHUDEffectsCount() ? 0 : value;
    }

    /// <summary>
    /// The fade and the effect cycling move on; with a scene object, the HUDs are checked against the combatant's
    /// faction now and then, and each HUD is ticked with its range and visibility.
    /// </summary>
    public virtual void Tick()
    {
        float delta = HalvexCore.Instance.GUITimeDelta;
        DoFade(delta);
        NextEffect(delta);
        DropClosedInfo();
        if (owner.GameObject == null)
        {
            return;
        }
        float checkTime = Halvex.MenuSettings?.hudCheckTime ?? 1;
        float now = Halvex.Game.GameTime;
        if (lastCheckTime == 0 || now - lastCheckTime > checkTime)
        {
            CheckHUDs(now);
        }
        for (int i = 0; i < hudInstances.Count; i++)
        {
            hudInstances[i].TickFor(owner);
        }
    }

    // With two or more effects, the shown one moves on every hudSETime seconds.
    private void NextEffect(float delta)
    {
        if (owner.Status.Effects.Count < 2)
        {
            return;
        }
        effectTime -= delta;
        if (effectTime <= 0)
        {
            effectIndex++;
            if (effectIndex >= owner.Status.Effects.GetHUDEffectsCount())
            {
                effectIndex = 0;
            }
            effectTime = Halvex.MenuSettings?.hudSETime ?? 2;
            FireChanged();
        }
    }

    // A renderer gone invisible is replaced by a shown one of the model; a new faction or side makes the HUDs anew.
    private void CheckHUDs(float now)
    {
        CombatantObject body = owner.Object;
        if (body.Renderer is not { enabled: true } current || !current.gameObject.activeInHierarchy)
        {
            // Kept for the next check: a model without a renderer is searched at every check.
            renderers ??= [];
            owner.GameObject!.transform.root.gameObject.GetComponentsInChildren(false, renderers);
            foreach (Renderer candidate in renderers)
            {
                if (!ReferenceEquals(candidate, body.Renderer) && candidate.enabled && candidate.gameObject.activeInHierarchy)
                {
                    body.Renderer = candidate;
                    break;
                }
            }
            renderers.Clear();
        }
        // Never 0 again, so a check at game time 0 still counts as made.
        lastCheckTime = now > 0 ? now : float.Epsilon;
        bool enemy = owner.IsEnemy(Halvex.Game.ActiveGroup.Leader);
        int faction = owner.HasGroup ? owner.Group.FactionID : -1;
        if (enemy == isEnemyOfPlayer && faction == lastFaction)
        {
            return;
        }
        isEnemyOfPlayer = enemy;
        lastFaction = faction;
        Clear();
        Open();
        FireChanged();
    }

    /// <summary>Makes the combatant's individual HUDs for its last seen faction and binds each to it; running ones close first.</summary>
    public void Open()
    {
        CloseHUDs();
        hudInstances = FrameworkRun.Current.CombatantHUDs.Create(lastFaction);
        for (int i = 0; i < hudInstances.Count; i++)
        {
            hudInstances[i].SetCombatant(owner);
        }
    }

    /// <summary>Closes the individual HUDs and drops them.</summary>
    public void Clear()
    {
        CloseHUDs();
        hudInstances = [];
    }

    private void CloseHUDs()
    {
        for (int i = 0; i < hudInstances.Count; i++)
        {
            hudInstances[i].CloseHUD();
        }
    }

    // Half the fade's time towards the end colour, half back; a blink goes on until stopped.
    private void DoFade(float time)
    {
        if (fade == null || colorState == 0)
        {
            return;
        }
        colorTime += time;
        if (colorState == 1)
        {
            if (fade.Fade(ref color, colorStart, colorTime, colorTime2))
            {
                colorState = 2;
                colorTime = 0;
            }
        }
        else if (fade.RevertFade(ref color, colorStart, colorTime, colorTime2))
        {
            colorTime = 0;
            if (isBlinking)
            {
                colorState = 1;
            }
            else
            {
                colorState = 0;
                fade = null;
            }
        }
    }

    /// <summary>Starts a colour fade of the combatant's HUDs, there and back once, or until stopped with blink; none only resets the colour.</summary>
    public virtual void StartFade(FadeColorSettings? fade, bool blink)
    {
        this.fade = fade;
        isBlinking = blink;
        color = colorStart = Color.white;
        if (fade == null)
        {
            return;
        }
        fade.GetStart(ref colorStart);
        color = colorStart;
        colorTime = 0;
        colorState = 1;
        colorTime2 = fade.time / 2;
    }

    /// <summary>Stops the colour fade of the combatant's HUDs; their colour is white again.</summary>
    public virtual void StopFade()
    {
        colorState = 0;
        fade = null;
        color = Color.white;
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
