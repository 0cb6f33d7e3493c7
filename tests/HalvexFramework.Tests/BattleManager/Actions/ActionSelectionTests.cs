/*
 * Checks how a configured choice becomes an action, a tooltip or an info text. BeginSelecting
 * prepares Aria so that each kind that has content can succeed, and the tests then take away one
 * condition at a time. A second group uses a hero with a battle menu to follow the order in which
 * an ability looks for its target, where the menu is the last resort. Its log entry "select Sweep"
 * shows that a selection was opened. Attacks from worn equipment and the counting of results are
 * tested apart from this.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

// Configured action choices: each kind made, blocked, missing or refused; the targeting ladder; the dominant result.
public sealed class ActionSelectionTests : ActionProject
{
    /// <summary>
    /// Position of the only item in the list that BeginSelecting builds; index 1 therefore stands
    /// for an item that does not exist.
    /// </summary>
    private const int Potion = 0;

    private void BeginSelecting(params (string, DataObject)[] more)
    {
        // The only status effect in the project, so it has index 0. It blocks each kind of action
        // that can be blocked, which lets one effect serve all the blocked cases.
        StatusEffectSetting stun = CombatantProject.Named(new StatusEffectSetting
        {
            blockAttack = true,
            blockAbilities = true,
            blockItems = true,
            blockDefend = true,
            blockEscape = true,
            endOnDeath = false,
        }, "Stun");
        Item potion = CombatantProject.Named(new Item { targetSettings = { targetType = TargetType.Ally, targetRange = TargetRange.Single } }, "Potion");
        Begin(more: [CombatantProject.List("statusEffects", stun), CombatantProject.List("items", potion), .. more]);
        Aria.BaseAttack = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        Aria.CounterAttack = new AbilityShortcut(Strike, 1, AbilityActionType.CounterAttack);
        // Only Sweep is learned. Guard exists in the project but not for Aria, and the missing
        // cases rely on that.
        Aria.Abilities.Learn(Sweep, 1, false, false);
        Aria.Inventory.Add(new ItemShortcut(Potion, 2), false, false, false);
        // Choosing and an action left on the bar are both needed, otherwise ordinary actions would
        // be refused before a test begins.
        Aria.Actions.IsChoosing = true;
        Aria.Battle.ActionBar = 1;
    }

    /// <summary>
    /// Each row gives the kind, the state the test creates and the expected action type, with null
    /// for no action. The death action is made even when blocked. The last three rows have no
    /// record or content to work from and give nothing.
    /// </summary>
    public static TheoryData<ActionSelectType, string, Type?> Kinds => new()
    {
        { ActionSelectType.Attack, "ready", typeof(AbilityAction) },
        { ActionSelectType.Attack, "blocked", null },
        { ActionSelectType.Attack, "missing", null },
        { ActionSelectType.Attack, "refused", null },
        { ActionSelectType.CounterAttack, "ready", typeof(AbilityAction) },
        { ActionSelectType.CounterAttack, "blocked", null },
        { ActionSelectType.Ability, "ready", typeof(AbilityAction) },
        { ActionSelectType.Ability, "blocked", null },
        { ActionSelectType.Ability, "missing", null },
        { ActionSelectType.Ability, "refused", null },
        { ActionSelectType.Item, "ready", typeof(ItemAction) },
        { ActionSelectType.Item, "blocked", null },
        { ActionSelectType.Item, "missing", null },
        { ActionSelectType.Item, "refused", null },
        { ActionSelectType.Defend, "ready", typeof(DefendAction) },
        { ActionSelectType.Defend, "blocked", null },
        { ActionSelectType.Escape, "ready", typeof(EscapeAction) },
        { ActionSelectType.Escape, "blocked", null },
        { ActionSelectType.Death, "ready", typeof(DeathAction) },
        { ActionSelectType.Death, "blocked", typeof(DeathAction) },
        { ActionSelectType.None, "ready", typeof(NoneAction) },
        { ActionSelectType.ChangeMember, "missing", null },
        { ActionSelectType.ClassAbility, "missing", null },
        { ActionSelectType.Shortcut, "missing", null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindMakesItsActionUnlessBlockedMissingOrRefused(ActionSelectType type, string state, Type? made)
    {
        BeginSelecting();
        var selection = new ActionSelection { type = type, attack = new BaseAttackSelection(), abilityID = Sweep, itemID = Potion };
        switch (state)
        {
            case "blocked":
                Aria.Status.Effects.Add(0, Aria, null, false, false, null);
                break;
            case "missing":
                // Takes away what each kind needs: the attack record, a learned ability and an
                // existing item. Only the one that matches the kind has an effect.
                selection.attack = null;
                selection.abilityID = Guard;
                selection.itemID = 1;
                break;
            case "refused":
                // A delay makes the user unable to act now, although the content is there and
                // nothing blocks it.
                Aria.Battle.DelayTime = 1;
                break;
        }

        BaseAction? action = selection.GetAction(Aria, true, true, true);

        Assert.Equal(made, action?.GetType());
        // An action that was made must also carry the camera flag asked for in the call.
        Assert.True(action == null || action.blockBattleCamera);
    }

    /// <summary>
    /// The name is that of the previewed content, and null means that no tooltip is forced. Defend
    /// is ready but has no content to show, so it gives null as well.
    /// </summary>
    public static TheoryData<ActionSelectType, string, string?> Tooltips => new()
    {
        { ActionSelectType.Attack, "ready", "Strike" },
        { ActionSelectType.Attack, "blocked", null },
        { ActionSelectType.CounterAttack, "ready", "Strike" },
        { ActionSelectType.Ability, "ready", "Sweep" },
        { ActionSelectType.Ability, "blocked", null },
        { ActionSelectType.Ability, "missing", null },
        { ActionSelectType.Item, "ready", "Potion" },
        { ActionSelectType.Item, "blocked", null },
        { ActionSelectType.Item, "missing", null },
        { ActionSelectType.Shortcut, "ready", "Sweep" },
        { ActionSelectType.Shortcut, "missing", null },
        { ActionSelectType.ClassAbility, "missing", null },
        { ActionSelectType.Defend, "ready", null },
    };

    [Theory]
    [MemberData(nameof(Tooltips))]
    public void ATooltipIsForcedWithAPreviewOfTheContentUnlessBlockedMissingOrWithoutContent(ActionSelectType type, string state, string? shown)
    {
        BeginSelecting();
        var bren = new Fighter("Bren", Halvex.Game.ActiveGroup, 1, log: Log);
        // A group slot with index 1 refers to the group's second member. Its content and its user
        // are then Bren's, not those of the combatant asking.
        var slot = new ShortcutSlot { isGroupShortcut = true, index = 1 };
        slot.SetShortcut(bren, new AbilityShortcut(Sweep, 1, AbilityActionType.Ability));
        var selection = new ActionSelection { type = type, attack = new BaseAttackSelection(), abilityID = Sweep, itemID = Potion, slot = slot };
        switch (state)
        {
            case "blocked":
                Aria.Status.Effects.Add(0, Aria, null, false, false, null);
                break;
            case "missing":
                selection.abilityID = Guard;
                selection.itemID = 1;
                // Emptying the slot is the missing case of the shortcut kind; the lines above
                // cover ability and item.
                slot.SetShortcut(bren, null);
                break;
        }

        bool forced = selection.ShowTooltip(Aria, 2, false);

        var preview = Halvex.GUI.Tooltip.ForcedTooltip as PreviewSelection;
        Assert.Equal(shown != null, forced);
        Assert.Equal(shown, preview?.Content?.GetName());
        if (preview != null)
        {
            // Costs and other details in a tooltip depend on the user, so a group slot has to
            // preview for its owner.
            Assert.Same(type == ActionSelectType.Shortcut ? bren : Aria, preview.User);
            Assert.True(preview.IsTooltip);
            Assert.Equal(2, Halvex.GUI.Tooltip.ForcedTooltipTime);
        }
    }

    [Fact]
    public void ASecondCallThatClosesOnTheSecondEndsTheTooltipAndAThirdShowsItAgain()
    {
        BeginSelecting();
        var selection = new ActionSelection { type = ActionSelectType.Ability, abilityID = Sweep };

        Assert.True(selection.ShowTooltip(Aria, -1, true));
        // Closing also returns true, so the result says that the call was handled and not that a
        // tooltip is visible.
        Assert.True(selection.ShowTooltip(Aria, -1, true));
        Assert.Null(Halvex.GUI.Tooltip.ForcedTooltip);
        Assert.True(selection.ShowTooltip(Aria, -1, true));
        Assert.NotNull(Halvex.GUI.Tooltip.ForcedTooltip);
    }

    [Theory]
    [InlineData(ActionSelectType.Attack, "attack")]
    [InlineData(ActionSelectType.Shortcut, "slot")]
    public void AnAttackOrSlotWithoutItsRecordGivesNoActionAndWarnsOnce(ActionSelectType type, string key)
    {
        using ExpectedLog log = ExpectErrors();
        BeginSelecting();
        var selection = new ActionSelection { type = type };

        Assert.Null(selection.GetAction(Aria, true, true, false));
        // Repeated on purpose: the missing record gives null each time but may warn only once, or
        // a choice asked for often would flood the log.
        Assert.Null(selection.GetAction(Aria, true, true, false));

        Assert.Equal("An action selection of the kind " + type + " has no \"" + key + "\" record; it gives no action.", Assert.Single(log.Warnings));
    }

    /// <summary>
    /// Columns are the worn weapon, the part asked for, whether the current chain attack is used,
    /// the fixed index, the chain index and the expected attack. The sword has Strike and Sweep, so
    /// index 1 in either way gives Sweep and index 5 gives nothing. Part 1 is empty with the sword
    /// but filled by the greatsword, which covers both parts. Part 7 does not exist and gives null
    /// without an error.
    /// </summary>
    public static TheoryData<string, int, bool, int, int, string?> WornAttacks => new()
    {
        { "sword", 0, true, 0, 0, "Strike" },
        { "sword", 0, true, 0, 1, "Sweep" },
        { "sword", 0, false, 1, 0, "Sweep" },
        { "sword", 0, false, 5, 0, null },
        { "sword", 1, true, 0, 0, null },
        { "sword", 7, true, 0, 0, null },
        { "greatsword", 1, true, 0, 0, "Sweep" },
        { "none", 0, true, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(WornAttacks))]
    public void AnEquipmentPartSelectionGivesTheAttackOfThePieceWornOnThatPart(string worn, int part, bool current, int index, int chainIndex, string? attack)
    {
        ActiveAbilitySelection Attack(int ability) => new() { abilityID = ability };
        BeginSelecting(more:
        [
            CombatantProject.List("equipmentParts", CombatantProject.Named(new EquipmentPart(), "Hand"), CombatantProject.Named(new EquipmentPart(), "Off")),
            CombatantProject.List("weapons",
                CombatantProject.Named(new Weapon { equipPart = [true, false], ownAttack = true, baseAttack = [Attack(Strike), Attack(Sweep)] }, "Sword"),
                CombatantProject.Named(new Weapon { equipType = EquipType.Multi, equipPart = [true, true], ownAttack = true, baseAttack = [Attack(Sweep)] }, "Greatsword")),
        ]);
        // Aria gets her own equipment setup, so the weapons and parts allowed here apply to her
        // alone.
        Aria.Setting.ownEquipment = true;
        Aria.Setting.equipment = new AvailableEquipment { equipPart = [true, true], weapon = [true, true], armor = [] };
        // The available parts have to be worked out again after the setup changes, or the weapon
        // could not be put on below.
        Aria.Equipment.CheckAvailableParts(true);
        if (worn != "none")
        {
            Assert.True(Aria.Equipment.Equip(0, new EquipShortcut(EquipSet.Weapon, worn == "sword" ? 0 : 1, 1, 1), null, null, false));
        }
        // Sets the place in the attack chain, which matters only in the rows that use the current
        // attack.
        Aria.Abilities.AttackIndex = chainIndex;
        var selection = new BaseAttackSelection
        {
            useEquipmentPart = true,
            equipmentPartID = part,
            useCurrentAttack = current,
            attackIndex = index,
            forceAttackIndex = true,
        };

        Assert.Equal(attack, selection.GetAttack(Aria)?.GetName());
    }

    [Fact]
    public void ACounterAttackIsNotRefusedForLackOfTime()
    {
        BeginSelecting();
        // With an empty bar an ordinary attack is refused. A counter answers someone else's
        // action, so the same state does not stop it.
        Aria.Battle.ActionBar = 0;

        Assert.NotNull(new ActionSelection { type = ActionSelectType.CounterAttack }.GetAction(Aria, true, true, false));
        Assert.Null(new ActionSelection { type = ActionSelectType.Attack, attack = new BaseAttackSelection() }.GetAction(Aria, true, true, false));
    }

    /// <summary>
    /// Adds a combatant that can open a target selection, knows both Sweep and Guard and is ready
    /// to act. It joins on Aria's side, which leaves Imp as the only enemy to aim at.
    /// </summary>
    private SelectingHero Hero()
    {
        var hero = new SelectingHero("Cato", Halvex.Game.ActiveGroup, 1, Log);
        Battle.Join(hero);
        hero.Abilities.Learn(Sweep, 1, false, false);
        hero.Abilities.Learn(Guard, 1, false, false);
        Halvex.Abilities!.Get(Strike)!.level[0].active!.targetSettings.targetRange = TargetRange.Single;
        hero.Actions.IsChoosing = true;
        hero.Battle.ActionBar = 1;
        return hero;
    }

    /// <summary>
    /// Returns true when a target selection was opened, in which case the action is null. False
    /// means that no selection runs: either the action is ready or nothing could be done.
    /// </summary>
    private static bool Ladder(Combatant user, int abilityID, out BaseAction? action, bool cursor = false, bool auto = false,
        bool noSelection = false, bool needTargets = false) =>
        ActionSelection.UseAbility(user, user.Abilities.Get(abilityID), true, true, cursor, auto, false, noSelection, needTargets, false, out action);

    [Fact]
    public void TheLadderAimsAtSelfThenTheCursorThenAutomaticallyThenTheSelectedTarget()
    {
        BeginSelecting();
        // One entry gives each user one slot for a selected target, which the last step of this
        // test fills.
        Halvex.BattleSettings!.individualTargetSelection = [new TargetSelection()];
        SelectingHero hero = Hero();

        // An ability that targets its own user needs no choice, so it is aimed without cursor,
        // automatic choice or menu.
        Assert.False(Ladder(hero, Guard, out BaseAction? self));
        Assert.Equal([hero], self!.target);

        Battle.CombatantCursorOver(Imp);
        Assert.False(Ladder(hero, Sweep, out BaseAction? cursor, cursor: true));
        Assert.Equal([Imp], cursor!.target);
        // Sweep cannot aim at its own user: the menu selects instead.
        Battle.CombatantCursorOver(hero);
        Assert.True(Ladder(hero, Sweep, out BaseAction? notTargetable, cursor: true));
        Assert.Null(notTargetable);
        Assert.Equal(["select Sweep"], Log);

        // The action is made at once instead of opening the menu, even though no target was picked
        // by hand.
        Assert.False(Ladder(hero, Sweep, out BaseAction? auto, auto: true));
        Assert.IsType<AbilityAction>(auto);

        hero.SelectedTargets[0] = Imp;
        // Drops the entry from the menu opened earlier, so the empty log at the end proves that
        // the selected target was enough.
        Log.Clear();
        Assert.False(Ladder(hero, Sweep, out BaseAction? selected));
        Assert.Equal([Imp], selected!.target);
        Assert.Empty(Log);
    }

    [Fact]
    public void WithoutATargetTheMenuSelectsUnlessNoSelectionIsWantedOrNobodyCanBeTargeted()
    {
        BeginSelecting();
        SelectingHero hero = Hero();

        Assert.True(Ladder(hero, Sweep, out BaseAction? action));
        Assert.Null(action);
        Assert.Equal(["select Sweep"], Log);

        Log.Clear();
        // With the menu ruled out and no target known, the result is false and no action, and
        // nothing is logged.
        Assert.False(Ladder(hero, Sweep, out action, noSelection: true));
        Assert.True(Ladder(hero, Sweep, out action, needTargets: true));
        // The only enemy is dead, so the call that has just opened the menu now returns false. The
        // log still holds one entry, from the call before.
        Imp.Status.DeathState = CombatantDeathState.Dead;
        Assert.False(Ladder(hero, Sweep, out action, needTargets: true));
        Assert.Null(action);
        Assert.Equal(["select Sweep"], Log);
    }

    /// <summary>
    /// Imp knows the ability and may act, so the missing menu is the only reason that nothing
    /// happens.
    /// </summary>
    [Fact]
    public void AUserWithoutABattleMenuStartsNoSelection()
    {
        BeginSelecting();
        Imp.Abilities.Learn(Sweep, 1, false, false);
        Imp.Actions.IsChoosing = true;
        Imp.Battle.ActionBar = 1;

        Assert.False(Ladder(Imp, Sweep, out BaseAction? action));

        Assert.Null(action);
        Assert.Empty(Log);
    }

    [Fact]
    public void AnAttackWhoseSelectionStartedRestartsTheChainWhenAsked()
    {
        BeginSelecting();
        // The chain needs two attacks, or it could not move on to index 1 and the reset would not
        // be visible.
        Halvex.Combatants!.Get(0)!.baseAttack = [new ActiveAbilitySelection { abilityID = Sweep }, new ActiveAbilitySelection { abilityID = Sweep }];
        SelectingHero hero = Hero();
        hero.Abilities.NextBaseAttack();
        Assert.Equal(1, hero.Abilities.AttackIndex);
        var selection = new ActionSelection { type = ActionSelectType.Attack, attack = new BaseAttackSelection(), resetAttackIndex = true };

        // No target is given, so the attack opens the menu and returns true without an action. The
        // chain must go back to 0 even so, because the reset does not wait for the action to be
        // made.
        Assert.True(selection.GetAction(out BaseAction? action, hero, true, true, false, false, false, false, false, false, false, false));

        Assert.Null(action);
        Assert.Equal(0, hero.Abilities.AttackIndex);
    }

    /// <summary>
    /// The results are 0 for hit, 1 for critical, 2 for miss and 3 for block. The highest count
    /// wins, and a hit loses every tie: one hit and one block give 3, while two hits against one
    /// miss and one block give 0. With nothing counted the result is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(2, 2, 0, 0, 1)]
    [InlineData(1, 0, 1, 0, 2)]
    [InlineData(0, 1, 1, 1, 1)]
    [InlineData(1, 0, 1, 1, 2)]
    [InlineData(1, 0, 0, 1, 3)]
    [InlineData(2, 0, 1, 1, 0)]
    [InlineData(0, 0, 0, 1, 3)]
    public void TheDominantResultBreaksTiesTowardsCriticalThenMissThenBlock(int hit, int critical, int miss, int block, int result)
    {
        Assert.Equal(result, new ActionResults { hit = hit, critical = critical, miss = miss, block = block }.GetResult());
    }

    [Fact]
    public void TheInfoTextNamesTheItemTheAbilityOrTheKind()
    {
        BeginSelecting();

        Assert.Equal("Potion", new ActionSelection { type = ActionSelectType.Item, itemID = Potion }.GetInfoText());
        Assert.Equal("Sweep", new ActionSelection { type = ActionSelectType.Ability, abilityID = Sweep }.GetInfoText());
        // Defend has no content of its own, so the name of the kind is shown instead.
        Assert.Equal("Defend", new ActionSelection { type = ActionSelectType.Defend }.GetInfoText());
    }
}
