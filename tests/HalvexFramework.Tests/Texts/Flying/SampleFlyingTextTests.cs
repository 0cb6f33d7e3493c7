using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts.Flying;

public sealed class SampleFlyingTextTests : HeadlessFixture
{
    public SampleFlyingTextTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheSampleLoadsItsHitPointNumbersAndItsBattleWords()
    {
        StatusValueFlyingTextSettings hp = Halvex.StatusValues!.Get(0)!.flyingText[0].settings;
        Assert.True(hp.useSubFlyingText && hp.useAddFlyingText);
        Assert.True(hp.subText!.countToValue);
        Assert.Equal(new Color(0.9f, 0.15f, 0.1f, 1), hp.subText.textFormat.GetTextColor());
        Assert.Equal(new Color(0.2f, 0.85f, 0.25f, 1), hp.addText!.textFormat.GetTextColor());

        BattleTextsSettings texts = Halvex.BattleTexts!;
        Assert.Equal("Miss", texts.missFlyingText[0].settings.CurrentText);
        Assert.Equal("Level Up!", texts.levelUpFlyingText[0].settings.CurrentText);
        Assert.True(texts.flyingTextPositionSettings.usePositionOrder);
        // A heal in the pause menu rises once the menu closes: mounted, it stays over the hero who walks on.
        Assert.True(texts.flyingTextPositionSettings.mountText);
    }

    // A hero's number starts over the head and rises; a monster's stays on its body, under the plate with its name.
    [Theory]
    [InlineData(true, 0.9f, 1.5f)]
    [InlineData(false, 0.1f, 0.5f)]
    public void AHitShowsItsDamageCountingOverTheTargetThenGoes(bool hero, float low, float high)
    {
        var sides = SampleBattleSides.Place();
        Combatant target = (hero ? sides.Heroes : sides.Monsters).GetBattle()[0];

        Halvex.StatusValues!.Get(0)!.ShowFlyingText(target.Status, -7, false);

        FlyingText text = Assert.Single(EngineObject.FindObjectsOfType<FlyingText>());
        Assert.Same(target.GameObject, text.Target);
        Assert.Equal(7, text.Value);
        Vector3 above = text.transform.position - target.GameObject!.transform.position;
        Assert.InRange(above.y, low, high);
        float start = text.transform.position.y;
        Frames(6);
        Assert.Equal("7", text.ShownText);
        // A hero's move event lifts it half a unit a second until the event ends the text.
        if (hero)
            Assert.InRange(text.transform.position.y - start, 0.2f, 0.35f);
        else
            Assert.Equal(start, text.transform.position.y, 3);
        Frames(hero ? 12 : 90);
        Assert.Empty(EngineObject.FindObjectsOfType<FlyingText>());
        sides.End();
    }

    // A heal, a regeneration and a hit come close on one combatant: each next number starts clear of the ones still
    // shown, not on top of them.
    [Fact]
    public void NumbersInARowOverOneCombatantStartApartWhileTheFirstStillShows()
    {
        var sides = SampleBattleSides.Place();
        Combatant target = sides.Monsters.GetBattle()[0];
        var starts = new List<Vector3>();
        for (int i = 0; i < 3; i++)
        {
            Halvex.StatusValues!.Get(0)!.ShowFlyingText(target.Status, -7 - i, false);
            FlyingText text = EngineObject.FindObjectsOfType<FlyingText>().Single(t => t.Value == 7 + i);
            starts.Add(text.transform.position - target.GameObject!.transform.position);
            Frames(4);
        }
        Assert.Equal(3, EngineObject.FindObjectsOfType<FlyingText>().Length);
        for (int a = 0; a < 3; a++)
        {
            for (int b = a + 1; b < 3; b++)
                Assert.True(Vector3.Distance(starts[a], starts[b]) >= 0.5f, $"numbers {a + 1} and {b + 1} start {starts[a]} and {starts[b]}");
        }
        sides.End();
    }

    [Fact]
    public void ANextNumberRunsTheLastOnesMoveEventAgainAndRisesAsTheFirstDid()
    {
        FlyingTextSettings settings = Halvex.StatusValues!.Get(0)!.flyingText[0].settings.subText!;
        var target = new GameObject("target");
        (float[] Rise, MoveEvent? Event) Show()
        {
            FlyingText text = settings.Position.CreateObjects(target);
            text.ShowNumber(7, target, settings);
            MoveEvent? moving = text.RunningMoveEvent;
            float start = text.transform.position.y;
            var rise = new List<float>();
            while (EngineObject.FindObjectsOfType<FlyingText>().Length > 0 && rise.Count < 100)
            {
                Frames(1);
                rise.Add(text.transform.position.y - start);
            }
            return ([.. rise], moving);
        }

        (float[] first, MoveEvent? read) = Show();
        (float[] second, MoveEvent? again) = Show();
        Assert.NotNull(read);
        Assert.Same(read, again);
        Assert.InRange(first.Length, 10, 99);
        Assert.Equal(first, second);
        Assert.Equal(first, Show().Rise);
    }
}
