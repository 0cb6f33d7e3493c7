using Engine.ImmediateGUI;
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
        // A number says at once what the log says, signed as there: no count that starts from 0.
        Assert.False(hp.subText!.countToValue || hp.addText!.countToValue);
        Assert.Equal(("-%", "+%"), (hp.subText.CurrentText, hp.addText.CurrentText));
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
    public void AHitShowsItsDamageOverTheTargetThenGoes(bool hero, float low, float high)
    {
        var sides = SampleBattleSides.Place();
        Combatant target = (hero ? sides.Heroes : sides.Monsters).GetBattle()[0];

        Halvex.StatusValues!.Get(0)!.ShowFlyingText(target.Status, -7, false);

        FlyingText text = Assert.Single(EngineObject.FindObjectsOfType<FlyingText>());
        Assert.Same(target.GameObject, text.Target);
        Assert.Equal("-7", text.ShownText);
        Vector3 above = text.transform.position - target.GameObject!.transform.position;
        Assert.InRange(above.y, low, high);
        float start = text.transform.position.y;
        Frames(6);
        Assert.Equal("-7", text.ShownText);
        // A hero's move event lifts it half a unit a second until the event ends the text.
        if (hero)
            Assert.InRange(text.transform.position.y - start, 0.2f, 0.35f);
        else
            Assert.Equal(start, text.transform.position.y, 3);
        Frames(hero ? 12 : 90);
        Assert.Empty(EngineObject.FindObjectsOfType<FlyingText>());
        sides.End();
    }

    // A heal, a regeneration and hits come close on one combatant: each next number is drawn clear of the ones still
    // shown, not on top of them and not beside them as one number ("3" and "5" read "35"), also when they come more
    // than half a second apart, where the places' order starts again (a frame is 0.1 s here).
    [Theory]
    [InlineData(false, 3, 1)]
    [InlineData(false, 3, 6)]
    [InlineData(false, 5, 2)]
    [InlineData(true, 3, 6)]
    public void NumbersInARowOverOneCombatantAreDrawnApartWhileTheFirstStillShows(bool hero, int count, int framesApart)
    {
        // The side's own texts over a plain object: no fight starts while the frames pass.
        FlyingTextSettings damage = Halvex.StatusValues!.Get(0)!.flyingText[hero ? 0 : 1].settings.subText!;
        var target = new GameObject("target");
        for (int i = 0; i < count; i++)
        {
            damage.ShowText((7 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), target);
            Frames(i < count - 1 ? framesApart : 1);
        }
        Assert.Equal(count, EngineObject.FindObjectsOfType<FlyingText>().Length);

        // Each number's last command is the number itself, over its shadow and edge.
        var drawn = new Rect[count];
        for (int i = 0; i < count; i++)
        {
            string shown = "-" + (7 + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            GUICommand top = GUI.Commands.AsSpan().ToArray().Last(c => c.kind == GUICommandKind.Text && c.TextSpan.SequenceEqual(shown));
            Vector3 corner = top.matrix.MultiplyPoint3x4(new Vector3(top.rect.x, top.rect.y, 0));
            Vector3 far = top.matrix.MultiplyPoint3x4(new Vector3(top.rect.xMax, top.rect.yMax, 0));
            drawn[i] = Rect.MinMaxRect(corner.x, corner.y, far.x, far.y);
        }
        for (int a = 0; a < count; a++)
        {
            for (int b = a + 1; b < count; b++)
                Assert.False(drawn[a].Overlaps(drawn[b]), $"numbers {a + 1} and {b + 1} drawn at {drawn[a]} and {drawn[b]}");
        }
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
        // Each starts at the next place of the order, so only the float sums differ.
        Assert.Equal(first, second, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.Equal(first, Show().Rise, (a, b) => Math.Abs(a - b) < 1e-4f);
    }
}
