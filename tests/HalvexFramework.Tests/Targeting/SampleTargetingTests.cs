/*
 * Loads the sample project and checks its targeting setup, first as data and then in play. The
 * data test reads templates, abilities, items and the group's target slot by index, so it depends
 * on the order of the sample's entries. The play test starts a real-time battle, marks an enemy
 * with Tab, and listens to Aria's action changes to collect whom her attacks hit. It then presses
 * Tab again to see the mark and its cursor move.
 */
using Engine.InputSystem;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.BattleManager;

namespace HalvexFramework.Tests.Targeting;

// The sample's range templates and targeting data, and Tab marking an enemy that Aria then attacks in the real-time arena.
public sealed class SampleTargetingTests : HeadlessFixture
{
    /// <summary>
    /// Indexes into a combatant's Status, in the order of the sample's status values.
    /// </summary>
    private const int HP = 0;
    private const int MaxHP = 2;

    public SampleTargetingTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheSampleLoadsItsTemplatesSlotAndTargetSettings()
    {
        BattleRangeTemplatesSettings templates = Halvex.BattleRangeTemplates!;
        // The whole list is compared in order because ranges are referred to by position: 3 is
        // "Range 3" and 6 is "Near" below.
        Assert.Equal(["No Range", "Range 1", "Range 2", "Range 3", "Range 4", "Range 5", "Near", "Grid Melee"], templates.GetNames(false));
        BattleRangeSetting near = templates.Get(6)!.range;
        Assert.Equal((true, 2.5f), (near.useMax, near.maxRange!.range));
        Assert.Equal((HalvexFramework.Grid.GridShapeType.Range, 3), (templates.Get(3)!.range.gridSettings.gridShapeType, templates.Get(3)!.range.gridSettings.gridRange));

        TargetSettings fire = Halvex.Abilities!.Get(1)!.GetLevel(0)!.active!.targetSettings;
        // The ability's affect range points at template 6, so it uses the "Near" reach of 2.5
        // checked above.
        Assert.Equal((AffectRangeType.Calculation, BattleRangeType.Template, 6),
            (fire.affectRange.type, fire.affectRange.range!.rangeDefault.type, fire.affectRange.range.rangeDefault.templateID));
        TargetSettings heal = Halvex.Abilities.Get(2)!.GetLevel(0)!.active!.targetSettings;
        Assert.Equal((TargetType.Ally, TargetRange.Single), (heal.targetType, heal.targetRange));
        for (int item = 0; item < 3; item++)
        {
            TargetSettings settings = Halvex.Items!.Get(item)!.targetSettings;
            Assert.Equal((TargetType.Ally, TargetRange.Single), (settings.targetType, settings.targetRange));
        }

        BattleSettings battle = Halvex.BattleSettings!;
        Assert.Equal(BattleRangeType.None, battle.useRange.rangeDefault.type);
        TargetSelection slot = Assert.Single(battle.groupTargetSelection);
        Assert.Equal((7, true, "TargetCursor"), (slot.nextKey, slot.useTargetCursor, slot.cursorPrefab!.name));
        // Ties the slot's key number to the key list: moving an entry there would leave the slot
        // listening to another key.
        Assert.Equal("Target", Halvex.InputKeys!.GetName(7));
        Assert.True(Halvex.Combatants!.Get(0)!.attackGroupTarget);
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void TabMarksAnEnemyThatAriaAttacksAndTabAgainMovesTheMark()
    {
        var sides = SampleBattleSides.Place();
        Group heroes = sides.Heroes;
        Combatant aria = heroes.Leader!;
        // Aria's attacks as they are performed, each with the targets it took.
        var attacks = new List<BaseAction>();
        // Targets are copied out as each action starts, because a reused action object no longer
        // holds those of an earlier attack.
        var targets = new List<Combatant>();
        Halvex.Game.Running = true;
        sides.Start(new RecordingArena([]), BattleSystemType.RealTime);

        Tab();
        Combatant marked = heroes.SelectedTargets[0]!;
        Assert.True(aria.IsEnemy(marked));
        Engine.Objects.GameObject cursor = Halvex.BattleSettings!.groupTargetSelection[0].CursorInstance!;
        // The cursor follows the marked enemy by being a child of its transform.
        Assert.Same(marked.GameObject!.transform, cursor.transform.parent);

        // The marked enemy outlasts a few of Aria's blows, whoever else strikes it.
        marked.Status[MaxHP]!.SetValue(999, false, false, false, true, false, false);
        // The maximum was raised first, so that 999 fits below it.
        marked.Status[HP]!.SetValue(999, false, false, false, true, false, false);
        // Read as each action starts: an attack whose battle event has nothing to wait for begins and ends within one
        // frame, and the battle hands the same action object out again for the next attack.
        aria.Actions.ActionStateChanged += _ =>
        {
            // The event also fires for other changes of state; looking just at the start of an
            // action counts each attack once.
            if (aria.Actions.ActionState != CombatantActionState.InAction)
            {
                return;
            }
            foreach (BaseAction action in Halvex.Battle!.Actions.Active)
            {
                // Other combatants act at the same time, and Aria may do more than attack, so both
                // user and type are tested.
                if (action.User == aria && action.IsType(ActionType.Attack))
                {
                    attacks.Add(action);
                    targets.AddRange(action.target ?? []);
                }
            }
        };
        // The battle runs until two attacks were seen. The limit of 900 frames turns a battle
        // without attacks into a failed count instead of an endless loop.
        for (int frame = 0; frame < 900 && attacks.Count < 2; frame++)
        {
            Frames(1);
        }
        Assert.Equal(2, attacks.Count);
        Assert.All(targets, target => Assert.Same(marked, target));
        // Needed beside the check before it, which would also pass on an empty list.
        Assert.NotEmpty(targets);

        // A marked enemy that died may already have lost its mark, so the second Tab is tested
        // just while it lives.
        if (!marked.Status.IsDead)
        {
            Tab();
            Assert.NotSame(marked, heroes.SelectedTargets[0]);
            Assert.NotSame(marked.GameObject!.transform, Halvex.BattleSettings.groupTargetSelection[0].CursorInstance!.transform.parent);
        }
        sides.End();
    }

    private void Tab()
    {
        // Press and release each get a frame of their own; without the frame after the release, a
        // following Tab might not be seen as a new press.
        Backend.ScriptedInput.Press(KeyCode.Tab);
        Frames(1);
        Backend.ScriptedInput.Release(KeyCode.Tab);
        Frames(1);
    }
}
