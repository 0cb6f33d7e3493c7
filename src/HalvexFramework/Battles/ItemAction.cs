/*
 * Carries one use of an item stack from target choice to payment. The public constructor and Use
 * both end in Start, which takes range, dead-target rule and action cost from the item, so a
 * pooled instance is usable only between Use and Clear. Targets arrive through the setter methods,
 * ActionStartSetup widens them and gathers the animation events, and Calculate applies the item to
 * the targets it is given. ConsumeDone links Calculate and ConsumeCosts: once either has paid, a
 * later Calculate applies the effects without taking another unit.
 */
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>An item stack used in battle, or at once outside one: one unit paid once, the item's effects on the targets.</summary>
public class ItemAction : TargetRangeAction
{
    private ItemShortcut item;

    public ItemAction(Combatant user, ItemShortcut item)
        : base(user)
    {
        this.item = item;
        Start();
    }

    // For the action pool, which sets it up with Use.
    internal ItemAction()
        : base(null)
    {
        item = null!;
    }

    /// <summary>
    /// Has to run before other members of a pooled action, because the parameterless constructor
    /// leaves both the user and the stack null.
    /// </summary>
    internal void Use(Combatant user, ItemShortcut item)
    {
        User = user;
        this.item = item;
        Start();
    }

    /// <summary>
    /// Drops the stack so that a pooled action does not hold on to it; members that read the item
    /// fail until Use sets a new one.
    /// </summary>
    internal override void Clear()
    {
        base.Clear();
        item = null!;
    }

    /// <summary>
    /// Needs User and item set beforehand, as it reads both without a null check.
    /// </summary>
    private void Start()
    {
        Combatant user = User!;
        // A new list rather than an emptied one: SetTargets keeps the caller's list, and clearing
        // that would empty it for the caller too.
        target = [];
        SetTargetRange(item);
        if (item.Setting is { } setting)
        {
            targetDead = setting.targetSettings.isDead;
            // An item that uses an ability revives or spares the dead as that ability's level does.
            if (setting.itemAbility == ItemAbilityType.Use
                && Halvex.Abilities?.Get(setting.useAbilityID)?.GetLevel(setting.abilityLevel - 1)?.active is { } used)
            {
                // Ability levels count from 1 in the setting and from 0 in the lookup, so level 3
                // asks for index 2. If the ability, its level or its active part is not found, the
                // item's own rule from above stays.
                targetDead = used.targetSettings.isDead;
            }
        }
        actionCost = item.GetActionCost(user);
        CheckActionAffiliation();
    }

    public ItemShortcut Item => item;

    public override IShortcut? Shortcut => item;

    public override object? GetSelectedData() => item;

    public override string GetName() => item.GetName();

    private TargetSettings? Targets => item.Setting?.targetSettings;

    protected override TargetSettings? ActionTargetSettings => Targets;

    public override bool IsType(ActionType type) => type == ActionType.Item;

    public override void SetTarget(Combatant target) => this.target = [target];

    /// <summary>
    /// Keeps the given list itself, not a copy, so later changes to it by the caller show up here.
    /// </summary>
    public override void SetTargets(List<Combatant> targets) => target = targets;

    /// <summary>
    /// A user under the AttackAllies effect may target anyone, whatever the item's own target rules
    /// say.
    /// </summary>
    public override bool CanTarget(Combatant combatant) =>
        User is { } user && (user.Status.Effects.AttackAllies || item.CanTarget(user, combatant));

    public override bool TargetNone() => item.IsNoneTarget();

    /// <summary>Within the item's use range; an item usable nowhere reaches nobody.</summary>
    public override bool InRange(Combatant? combatant) =>
        combatant == null || User is not { } user || (item.Setting?.InRange(user, combatant) ?? false);

    /// <summary>
    /// Without a user each position is in range, but a user whose item has no target settings
    /// reaches none.
    /// </summary>
    public override bool InRange(Engine.Mathematics.Vector3 position) =>
        User is not { } user || (Targets is { } settings && settings.InUseRange(user, position));

    public override bool SetGroupTarget() => SetSelectedTarget(User?.Group?.SelectedTargets);

    public override bool SetIndividualTarget() => SetSelectedTarget(User?.SelectedTargets);

    /// <summary>
    /// Returns false and leaves the present targets untouched when there is no user, no selection
    /// or no selected target for this item.
    /// </summary>
    private bool SetSelectedTarget(SelectedTargets? selected)
    {
        if (User is not { } user || selected?.GetItemTarget(user, item) is not { } found)
        {
            return false;
        }
        SetTarget(found);
        return true;
    }

    /// <summary>
    /// ConsumeDone goes into the item's check so that it knows whether the unit is already paid. An
    /// item that needs targets also fails here while the list is empty.
    /// </summary>
    public override bool CanUse() =>
        User is { } user && !user.Status.IsDead && item.CanUse(user, false, ConsumeDone)
        && (TargetNone() || target is { Count: > 0 });

    public override void ActionAdded()
    {
        if (ActionConsole is { } console)
        {
            CreateStatusChangeInfos();
            InventorySystem.Item? setting = item.Setting;
            ConsoleText(setting is { ownConsoleAddAction: true }, setting?.consoleAddAction, console.actionAddItem)
                ?.Print(User, target, statusChangesTarget, item);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        Combatant user = User!;
        InventorySystem.Item? setting = item.Setting;
        if (Halvex.BattleTexts is { showInfo: true } texts)
        {
            BattleInfo? info = setting is { ownBattleInfoText: true } ? setting.battleInfoText : texts.itemInfo;
            ShowInfo(info, item.GetName());
        }
        if (ActionConsole is { } console)
        {
            CreateStatusChangeInfos();
            ConsoleText(setting is { ownConsoleAction: true }, setting?.consoleAction, console.actionItem)
                ?.Print(user, target, statusChangesTarget, item);
        }
        // The info text and console line above still appear for an item without a setting; only
        // targets and animation are skipped.
        if (setting == null)
        {
            return;
        }
        // Replaces the stored targets, so whatever reads them after this point sees the execution
        // range already applied. A null list counts as empty.
        target = GetTargetsWithAffectRange(AffectRangeType.Execution, setting.targetSettings, target ?? []);
        // The user's own animation for this item ID comes first; the item's default is taken only
        // when the user has none.
        if (!user.GetItemAnimation(item.ID, ref events))
        {
            setting.battleAnimation.GetBattleAnimation(user, ref events);
        }
    }

    /// <summary>Uses the item on the targets; a unit is consumed at most once, and only when the use is reached.</summary>
    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
        // Renewed before the early returns, so a calculation that does nothing leaves empty
        // results instead of those of the previous one.
        results = new ActionResults();
        if (item.Setting is not { } setting)
        {
            return;
        }
        // Widened before the checks below, so the emptiness test looks at the final list and not
        // at the one passed in.
        targets = GetTargetsWithAffectRange(AffectRangeType.Calculation, setting.targetSettings, targets);
        LookAtDamage(targets);
        if (User is not { } user || (user.Status.IsDead && !setting.allowDeadUser) || targets.Count == 0 || targets[0] == null)
        {
            return;
        }
        CheckBestiary(targets);
        // When an animation calculates twice, the first call passes true for consuming and the
        // second false, so two hits cost one unit.
        setting.Use(item, user, targets, animate, !ConsumeDone, this, damageFactor, damageMultiplier, Variables, SelectedData);
        ConsumeDone = true;
    }

    /// <summary>
    /// Pays ahead of the calculation. ConsumeDone is set even when there is no user or setting and
    /// nothing was taken.
    /// </summary>
    public override void ConsumeCosts()
    {
        if (User is { } user && item.Setting is { } setting)
        {
            setting.Consume(user, item);
        }
        ConsumeDone = true;
    }

    /// <summary>
    /// Resets the last ability to -1, since this action was an item, then starts the item's reuse
    /// delay for the user.
    /// </summary>
    protected override void ActionEndSetup()
    {
        Combatant user = User!;
        user.Abilities.LastAbilityID = -1;
        item.Setting?.SetReuseAfter(user, SelectedData);
    }

    public override void AutoActivateUserDamageDealers(bool activate)
    {
        if (item.Setting != null)
        {
            base.AutoActivateUserDamageDealers(activate);
        }
    }

    /// <summary>
    /// Matches by item ID; a dealer with an empty ID list never matches.
    /// </summary>
    public override bool CheckDamageDealer(DamageDealer dealer) => Array.IndexOf(dealer.itemID, item.ID) >= 0;

    public override string[] GetActivationTags() => item.Setting?.activationTags ?? [];

    public override DamageDealerActivation? GetDamageDealerActivation() => item.Setting?.ddActivation;
}
