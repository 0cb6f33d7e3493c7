using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>
/// One status effect applied to one combatant: its definition, who applied it and what added it, the
/// remaining duration and one condition per condition of the definition. It belongs to its target's effects.
/// </summary>
public class StatusEffect : IContent, ISaveData
{
    private StatusEffectSetting setting = null!;
    private int realID = -1;
    private StatusCondition[] condition = [];
    private float endAfter;
    private Combatant? user;
    private Combatant? target;
    private bool applied;
    private object? source;
    private GameObject?[]? spawnedPrefabs;

    /// <summary>A new instance of the effect, not applied, lasting 0.</summary>
    public StatusEffect(int realID)
    {
        this.realID = realID;
        Initialize();
    }

    /// <summary>An instance read from save data, with the owner as user and target and no source.</summary>
    public StatusEffect(DataObject? data, Combatant owner)
    {
        user = owner;
        target = owner;
        Initialize();
        LoadGame(data);
    }

    public StatusEffectSetting Setting => setting;

    public int RealID => realID;

    public int ID => realID;

    public Combatant? User => user;

    public Combatant? Target => target;

    /// <summary>The object that added the instance (an auto-effect holder, an inventory); none for a cast of its own.</summary>
    public object? Source => source;

    public bool Applied => applied;

    /// <summary>The remaining duration, in turns or seconds by the definition's kind.</summary>
    public float EndAfter => endAfter;

    public int TypeID => setting.typeID;

    public int ConditionCount => condition.Length;

    /// <summary>Whether the instance is in its target's list; kept by the target's effects.</summary>
    internal bool Listed { get; set; }

    public StatusCondition GetCondition(int index) => condition[index];

    /// <summary>Takes the definition (entry 0 for an ID outside the list) and makes its conditions.</summary>
    public void Initialize()
    {
        setting = Halvex.StatusEffects?.Get(realID) ?? new StatusEffectSetting();
        StatusConditionSetting[] settings = setting.condition;
        condition = new StatusCondition[settings.Length];
        for (int i = 0; i < settings.Length; i++)
        {
            condition[i] = new StatusCondition(settings[i] ?? new StatusConditionSetting());
        }
    }

    public IContentSimple? GetTypeContent() => Halvex.StatusEffectTypes?.Get(setting.typeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetName() => setting.GetName();

    public string GetDescription() => setting.GetDescription();

    // Made once: an effect's HUD text asks for it at every layout.
    public string GetIconTextCode() => iconTextCode ??= "#statuseffect.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    private string? iconTextCode;

    public Texture? GetIcon() => setting.GetIcon();

    public GUIContent GetContent() => new(setting.GetName(), setting.GetIcon());

    /// <summary>
    /// Applies the instance to the target. Without a cast the target's protections, the automatic removal and the
    /// definition's hit chance decide; with a cast only a hit chance does, the cast's own when it has one. On
    /// success the apply changes run and the duration starts.
    /// </summary>
    public bool ApplyEffect(Combatant user, Combatant target, StatusEffectCast? cast, bool force, object? source)
    {
        bool hit = cast == null
            ? (force || target.Status.Effects.CanApplyEffect(realID)) && !setting.AutoRemove(target) && setting.CheckHitChance(user, target)
            : cast.ownHitChance ? cast.CheckHit(user, target) : setting.CheckHitChance(user, target);
        if (!hit)
        {
            return false;
        }
        this.user = user;
        this.target = target;
        this.source = source;
        applied = true;
        for (int i = 0; i < condition.Length; i++)
        {
            if (condition[i].IsChangeStatus && condition[i].OnApply)
            {
                condition[i].SetChange(user, target);
            }
        }
        if (setting.endAfter != EndAfterType.None)
        {
            endAfter = Duration(user, target);
        }
        return true;
    }

    /// <summary>
    /// Applies the instance again: never for an effect without duration; a hit chance decides; the duration
    /// changes by the definition's recast kind. The conditions do not run again and the user stays.
    /// </summary>
    public bool ReApply(Combatant user, StatusEffectCast? cast)
    {
        if (setting.endAfter == EndAfterType.None || target == null)
        {
            return false;
        }
        bool hit = cast is { ownHitChance: true } ? cast.CheckHit(user, target) : setting.CheckHitChance(user, target);
        if (!hit)
        {
            return false;
        }
        switch (setting.effectRecast)
        {
            case EffectRecast.Add:
                endAfter += setting.GetDuration(user, target);
                break;
            case EffectRecast.Reset:
                endAfter = Duration(user, target);
                break;
        }
        return true;
    }

    /// <summary>
    /// Takes the instance off the target unless something protects it, then runs its end changes, its end casts
    /// (from the target on itself) and queues its end action. Without force, an instance with a source that the
    /// target's auto-effect lists keep on stays, unless the automatic removal holds.
    /// </summary>
    public void RemoveEffect(Combatant target, bool force, bool showFlyingText, bool showConsole)
    {
        CombatantEffects effects = target.Status.Effects;
        if (!effects.Contains(this))
        {
            return;
        }
        if (!force && source != null && !effects.CanRemoveEffect(realID) && !setting.AutoRemove(target))
        {
            return;
        }
        effects.Remove(this, showFlyingText, showConsole);
        Combatant from = user ?? target;
        for (int i = 0; i < condition.Length; i++)
        {
            if (condition[i].IsChangeStatus && condition[i].OnRemove)
            {
                condition[i].SetChange(from, target);
            }
        }
        StatusEffectCast[] casts = setting.endCast;
        for (int i = 0; i < casts.Length; i++)
        {
            casts[i]?.ChangeEffect(target, target, false, null);
        }
        setting.UseEndAction(target);
    }

    /// <summary>The duration ran out: every stack goes for a stacking effect that ends them together, else this instance.</summary>
    public void DurationEnd()
    {
        if (target == null)
        {
            return;
        }
        if (setting.stackable != EffectStacking.None && setting.endStackOnDuration)
        {
            target.Status.Effects.Remove(realID, false, false, null);
        }
        else
        {
            RemoveEffect(target, force: false, showFlyingText: true, showConsole: true);
        }
    }

    /// <summary>
    /// At a turn start or end: the changes due then, and for a duration in turns of that moment one turn less;
    /// whether the effect ends, by its end chance once its turns ran out.
    /// </summary>
    public bool TurnCheck(bool turnStart)
    {
        if (target == null)
        {
            return false;
        }
        bool changed = false;
        for (int i = 0; i < condition.Length; i++)
        {
            StatusCondition due = condition[i];
            if (due.IsChangeStatus && (turnStart ? due.OnTurnStart : due.OnTurnEnd))
            {
                due.SetChange(user ?? target, target);
                changed = true;
            }
        }
        if (changed)
        {
            target.Status.MarkStatusBoundsCheck();
        }
        if (setting.endAfter != (turnStart ? EndAfterType.TurnStart : EndAfterType.TurnEnd))
        {
            return false;
        }
        if (endAfter > 0)
        {
            endAfter--;
            target.UI.MarkChange();
        }
        return endAfter <= 0 && Halvex.GameSettings?.CheckRandom(setting.endChance) == true;
    }

    /// <summary>
    /// The seconds passed: the changes over time that are due, and for a duration in seconds the time left;
    /// whether the effect ends. Nothing while the game is paused.
    /// </summary>
    public bool TimeCheck(float seconds)
    {
        if (!applied || target == null || Halvex.Game.Paused)
        {
            return false;
        }
        bool changed = false;
        for (int i = 0; i < condition.Length; i++)
        {
            StatusCondition due = condition[i];
            if (!due.IsChangeStatus || !due.OnTime || due.Setting.setEvery == null)
            {
                continue;
            }
            due.SetAfter -= seconds;
            if (due.SetAfter <= 0)
            {
                due.SetChange(user ?? target, target);
                changed = true;
            }
        }
        if (changed)
        {
            target.Status.MarkStatusBoundsCheck();
        }
        if (setting.endAfter != EndAfterType.Time)
        {
            return false;
        }
        if (endAfter > 0)
        {
            endAfter -= seconds;
            target.UI.MarkChange();
        }
        return endAfter <= 0;
    }

    /// <summary>False when a condition blocks the change of the status value.</summary>
    public bool CanChangeStatusValue(int statusID, int change)
    {
        for (int i = 0; i < condition.Length; i++)
        {
            if (!condition[i].Setting.CanChange(statusID, change))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The percent of the first condition that absorbs the change of the status value; 0 when none does.</summary>
    public float GetEffectAbsorb(int statusID, int change)
    {
        for (int i = 0; i < condition.Length; i++)
        {
            if (condition[i].Setting.Absorbs(statusID, change))
            {
                return condition[i].Setting.absorbePercent;
            }
        }
        return 0;
    }

    /// <summary>After a status reset the conditions make their changes again; then the bounds are checked at the next tick.</summary>
    public void ResetChange(Combatant target)
    {
        for (int i = 0; i < condition.Length; i++)
        {
            condition[i].ResetChange(target);
        }
        target.Status.MarkStatusBoundsCheck();
    }

    /// <summary>Spawns the definition's objects on the combatant, destroying what was spawned before.</summary>
    public void AddPrefabs(Combatant combatant)
    {
        DestroyPrefabs();
        EffectPrefab[] prefabs = setting.prefab;
        if (prefabs.Length == 0 || combatant.GameObject == null)
        {
            return;
        }
        if (spawnedPrefabs == null || spawnedPrefabs.Length != prefabs.Length)
        {
            spawnedPrefabs = new GameObject?[prefabs.Length];
        }
        for (int i = 0; i < prefabs.Length; i++)
        {
            spawnedPrefabs[i] = prefabs[i]?.Create(combatant);
        }
    }

    /// <summary>Destroys every spawned object and forgets it.</summary>
    public void DestroyPrefabs()
    {
        if (spawnedPrefabs == null)
        {
            return;
        }
        EffectPrefab[] prefabs = setting.prefab;
        for (int i = 0; i < spawnedPrefabs.Length; i++)
        {
            if (spawnedPrefabs[i] is { } spawned && i < prefabs.Length)
            {
                prefabs[i]?.Destroy(spawned);
            }
            spawnedPrefabs[i] = null;
        }
    }

    /// <summary>The number of instances of this effect on the target; 0 without one.</summary>
    public int GetStackedCount() => target?.Status.Effects.GetStackedCount(realID) ?? 0;

    /// <summary>
    /// The remaining duration for HUDs: seconds with 2, 1 or no decimals (cut toward zero), turns without
    /// decimals, the given text for an effect without duration. A negative remainder shows as 0.
    /// </summary>
    public string RemainingTimeHUD(int decimals, string noTimeText)
    {
        if (setting.endAfter is not (EndAfterType.Time or EndAfterType.TurnStart or EndAfterType.TurnEnd))
        {
            return noTimeText;
        }
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[32]);
        WriteRemainingTimeHUD(ref text, decimals, noTimeText);
        return text.ToStringAndClear();
    }

    /// <summary>The same, written into a text being filled.</summary>
    internal void WriteRemainingTimeHUD(scoped ref DefaultInterpolatedStringHandler into, int decimals, string noTimeText)
    {
        float left = Math.Max(0, endAfter);
        switch (setting.endAfter)
        {
            case EndAfterType.Time:
                switch (decimals)
                {
                    case 2:
                        into.AppendFormatted(left, "0.00");
                        break;
                    case 1:
                        into.AppendFormatted(left, "0.0");
                        break;
                    default:
                        into.AppendFormatted(MathF.Truncate(left), "0");
                        break;
                }
                break;
            case EndAfterType.TurnStart:
            case EndAfterType.TurnEnd:
                into.AppendFormatted(left, "0");
                break;
            default:
                into.AppendFormatted(noTimeText);
                break;
        }
    }

    public void ShowAddText(Combatant combatant, bool showFlyingText, bool showConsole) =>
        ShowText(combatant, showFlyingText, showConsole, StatusEffectConsoleLine.Apply, setting.ownConsoleApply, setting.consoleApply);

    public void ShowMissText(Combatant combatant, bool showFlyingText, bool showConsole) =>
        ShowText(combatant, showFlyingText, showConsole, StatusEffectConsoleLine.Miss, setting.ownConsoleMiss, setting.consoleMiss);

    public void ShowRemoveText(Combatant combatant, bool showFlyingText, bool showConsole) =>
        ShowText(combatant, showFlyingText, showConsole, StatusEffectConsoleLine.Remove, setting.ownConsoleRemove, setting.consoleRemove);

    /// <summary>The console line of a re-application; no flying text goes with it.</summary>
    public void ShowReapplyText(Combatant combatant) =>
        ShowText(combatant, false, true, StatusEffectConsoleLine.Reapply, setting.ownConsoleReapply, setting.consoleReapply);

    /// <summary>"realID", "endAfter", "applied" and, with conditions, their "setAfter", "changeDone" and "overflow"; who applied and added it are not stored.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("realID", realID);
        data.Set("endAfter", endAfter);
        data.Set("applied", applied);
        if (condition.Length > 0)
        {
            data.Set("condition", Array.ConvertAll(condition, entry => (DataObject?)entry.SaveGame()));
        }
        return data;
    }

    /// <summary>Reads the instance back; no condition change runs. Its objects are spawned by the effects part that keeps it.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("realID", ref realID);
        Initialize();
        data.Get("endAfter", ref endAfter);
        data.Get("applied", ref applied);
        if (data.GetFileArray("condition") is { } saved)
        {
            for (int i = 0; i < saved.Length && i < condition.Length; i++)
            {
                condition[i].LoadGame(saved[i]);
            }
        }
    }

    private float Duration(Combatant user, Combatant target)
    {
        float duration = setting.GetDuration(user, target);
        if (setting.endAfter == EndAfterType.TurnEnd && setting.endUserExtraTurn && user == target)
        {
            duration++;
        }
        return duration;
    }

    private void ShowText(Combatant combatant, bool showFlyingText, bool showConsole, StatusEffectConsoleLine line, bool own, ConsoleTextStatusEffect? text)
    {
        if (setting.hidden)
        {
            return;
        }
        if (showFlyingText && line != StatusEffectConsoleLine.Reapply && !combatant.Setting.blockNotificationsStatusEffect)
        {
            FlyingTextGroup<StatusEffectFlyingTextSettings>[]? groups = setting.ownFlyingText ? setting.flyingText : Halvex.BattleTexts?.statusEffectFlyingText;
            ShowFlyingText(FlyingTextGroup<StatusEffectFlyingTextSettings>.Find(groups, combatant), line, combatant);
        }
        // A definition that asks for its own text but has none prints nothing rather than the default.
        if (showConsole && Halvex.ConsoleSettings is { displayStatus: true } console && (!own || text != null))
        {
            ConsoleTextStatusEffect fallback = line switch
            {
                StatusEffectConsoleLine.Apply => console.statusApplyEffect,
                StatusEffectConsoleLine.Reapply => console.statusReapplyEffect,
                StatusEffectConsoleLine.Miss => console.statusMissEffect,
                _ => console.statusRemoveEffect,
            };
            (own ? text! : fallback).Print(combatant, this);
        }
    }

    private void ShowFlyingText(StatusEffectFlyingTextSettings? texts, StatusEffectConsoleLine line, Combatant combatant)
    {
        if (texts == null)
        {
            return;
        }
        string name = GetName();
        switch (line)
        {
            case StatusEffectConsoleLine.Apply:
                texts.ShowAdd(name, combatant);
                break;
            case StatusEffectConsoleLine.Miss:
                texts.ShowMiss(name, combatant);
                break;
            case StatusEffectConsoleLine.Remove:
                texts.ShowRemove(name, combatant);
                break;
        }
    }
}
