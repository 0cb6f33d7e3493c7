using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

// The sample project's Poison, Regen and Stun on Aria over three turns, and an antidote's removal of Poison.
public sealed class SampleStatusEffectsTests : HeadlessFixture
{
    private const int HP = 0;
    private const int Poison = 0;
    private const int Regen = 1;
    private const int Stun = 2;

    public SampleStatusEffectsTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void PoisonRegenAndStunRunOverAriasTurnsAndAnAntidoteTakesPoisonOff()
    {
        Assert.Equal(["Poison", "Regen", "Stun"], Halvex.StatusEffects!.GetNames(false));
        Assert.Equal(["Ailment", "Blessing"], Halvex.StatusEffectTypes!.GetNames(false));
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Combatant aria = party.GetMember(0)!;
        // Without her equipment: the vest's rolled MaxHP would move the values this test reads.
        aria.Equipment.UnequipAll(null);
        aria.Status.ResetStatus(false);
        Combatant slime = Halvex.Combatants!.Create(3, null)!;
        slime.Init();
        StatusValue hp = aria.Status[HP]!;
        Assert.Equal(40, hp.GetMaxValue());
        hp.SetValue(20, false, false, false, true, false, false);
        CombatantEffects effects = aria.Status.Effects;

        foreach (int effect in (int[])[Poison, Regen, Stun])
        {
            new StatusEffectCast { effectCast = EffectCast.Add, effectID = effect }.ChangeEffect(slime, aria, false, null);
        }
        Assert.True(effects.BlockAllActions && effects.BlockAttack);

        var seen = new List<string>();
        for (int turn = 1; turn <= 3; turn++)
        {
            effects.CheckTurn(true);
            seen.Add("start " + hp.GetValue());
            if (turn == 3)
            {
                // The antidote.
                new StatusEffectCast { effectCast = EffectCast.Remove, effectID = Poison }.ChangeEffect(aria, aria, false, null);
            }
            effects.CheckTurn(false);
            seen.Add("end " + hp.GetValue() + " " + string.Join("+", Enumerable.Range(0, effects.Count).Select(i => effects.Item(i).GetName())));
            if (turn == 1)
            {
                Assert.False(effects.BlockAttack);
                var copy = new Combatant(aria.SaveGame(), false, new Group());
                Assert.Equal(["Poison 2", "Regen 2"], Enumerable.Range(0, copy.Status.Effects.Count).Select(i => copy.Status.Effects.Item(i).GetName() + " " + copy.Status.Effects.Item(i).RemainingTimeHUD(0, "")));
            }
        }

        // Regen heals 4 at each turn start and is spent after the third; Poison takes 4 at each turn end until the antidote.
        Assert.Equal(["start 24", "end 20 Poison+Regen", "start 24", "end 20 Poison+Regen", "start 24", "end 24 "], seen);
    }
}
