using Engine.ImmediateGUI;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace Engine.WindowTests;

// The arena's leader status canvas run headless: the leader's name and HP as text and as a bar.
[Collection(EngineStateCollection.Name)]
public sealed class LeaderStatusSceneTests
{
    private static bool Drawn(string text)
    {
        foreach (GUICommand command in EngineHost.UICommands.AsSpan())
        {
            if (command.kind == GUICommandKind.Text && command.TextSpan.SequenceEqual(text))
                return true;
        }
        return false;
    }

    [Fact]
    public void TheLeadersHPShowsAsTextAndBarAndFollowsDamage()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open();
        Combatant leader = Halvex.Game.ActiveGroup.Leader!;
        StatusValue hp = leader.Status[0]!;
        Text text = GameObject.Find("Leader HP Text")!.GetComponent<Text>()!;
        Slider bar = GameObject.Find("Leader HP Bar")!.GetComponent<Slider>()!;

        string expected = leader.GetName() + " HP " + hp.GetValue() + "/" + hp.GetMaxValue();
        Assert.Equal(expected, text.text);
        Assert.True(Drawn(expected));
        Assert.Equal((0f, hp.GetMaxValue(), hp.GetDisplayValue()), (bar.minValue, bar.maxValue, bar.value));

        hp.SetValue(hp.GetMaxValue() / 2, false, false, false, true, false, false);
        fixture.Frames(2);
        expected = leader.GetName() + " HP " + hp.GetValue() + "/" + hp.GetMaxValue();
        Assert.Equal(expected, text.text);
        Assert.True(Drawn(expected));
        Assert.Equal(hp.GetDisplayValue(), bar.value);
    }
}
