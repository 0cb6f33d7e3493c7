using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The sample's arena played by keys, every escape failing: its box waits for the Ok in each battle system.
[Collection(EngineStateCollection.Name)]
public sealed class FailedEscapeSceneTests
{
    private const int FrameBound = 6000;
    private const string Failed = "The escape failed: the monsters cut off the way out this time.";

    // Three seconds with the box up and no key: it stays, and where the system holds its time for the box no one acts
    // and no bar fills behind it. Its Ok closes it and someone acts again.
    [Theory]
    [InlineData(BattleSystemType.TurnBased, true)]
    [InlineData(BattleSystemType.ActiveTime, true)]
    [InlineData(BattleSystemType.Phase, true)]
    [InlineData(BattleSystemType.RealTime, false)]
    public void AFailedEscapeWaitsForItsOkAndTheFightGoesOnAfterIt(BattleSystemType system, bool heldBehindTheBox)
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(system, seed: 4, playerHeroes: true);
        Assert.True(Halvex.Battle.CanEscape, "the seed's battle starts in an ambush");
        Halvex.BattleSettings!.escapeChance = new FloatValue(0);

        Play(fixture, "Escape", () => MessageOpen());
        Assert.True(MessageOpen(), "no failed escape's box");
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.Ignore, Consider.Yes);
        float[] bars = [.. fighting.Select(c => c.Battle.ActionBar)];
        int acted = Uses();

        fixture.Frames(180);

        Assert.True(MessageOpen(), "the failed escape's box closed by itself");
        if (heldBehindTheBox)
        {
            Assert.Equal(acted, Uses());
            Assert.Equal(bars, fighting.Select(c => c.Battle.ActionBar));
        }
        Tap(fixture, KeyCode.Return);
        fixture.Frames(2);
        Assert.False(MessageOpen(), "the Ok left the box open");
        acted = Uses();
        Play(fixture, "Attack", () => Uses() > acted);
        Assert.True(Uses() > acted, "no one acted after the Ok");
    }

    // The keys a player presses: the command in every hero's menu, Return on whatever else waits (a question, the phase's
    // choice of hero, a failed escape's box) and, in real time, on nothing, which opens the leader's menu.
    private static void Play(HeadlessFixture fixture, string command, Func<bool> until)
    {
        bool first = MessageOpen();
        for (int frame = 0; frame < FrameBound && !until(); frame++)
        {
            if (frame % 20 != 0)
            {
                fixture.Frames(1);
                continue;
            }
            if (Halvex.Battle.GetMenuUser() is { } user && user.Battle.BattleMenu is { Box: { Controlable: true, Focused: true }, Items: { } items } menu)
            {
                int wanted = menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, command) : 0;
                Tap(fixture, menu.CurrentSelection == wanted ? KeyCode.Return : menu.CurrentSelection < wanted ? KeyCode.DownArrow : KeyCode.UpArrow);
            }
            else if (!first || !MessageOpen())
            {
                Tap(fixture, KeyCode.Return);
            }
        }
    }

    private static void Tap(HeadlessFixture fixture, KeyCode key)
    {
        fixture.Backend.ScriptedInput.Press(key);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(1);
    }

    private static int Uses() => Halvex.Game.Console.GetLines(false).Split('\n').Count(line => line.Contains(" uses ", StringComparison.Ordinal));

    private static bool MessageOpen()
    {
        for (int layer = 0; layer < Halvex.GUI.LayerCount; layer++)
        {
            foreach (GUIBox box in Halvex.GUI.GetBoxes(layer))
            {
                if (box.Content is DialogueContent { Text: Failed } && !box.IsClosing)
                    return true;
            }
        }
        return false;
    }
}
