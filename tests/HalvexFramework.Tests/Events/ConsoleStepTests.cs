/*
 * Checks the steps that add lines to the text consoles and clear them, including where variable
 * codes in a line get their values. The constructor switches the console on, defines two line
 * types and selects Ann and Bo as "heroes" in one shared event. Run swaps that event's steps and
 * starts it again, so selected data, local variables and found objects carry over between runs of
 * a test. Results are read from the game console or from the two combatants' own consoles.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class ConsoleStepTests : EventFixture
{
    /// <summary>
    /// The ending that a line has when it is read back from a console, so expected texts must
    /// include it.
    /// </summary>
    private const string Reset = "#!all\n";
    /// <summary>
    /// Found objects are not cleared, because tests fill them before the event starts and the steps
    /// look them up while it runs.
    /// </summary>
    private readonly GameEvent running = new() { startIndex = 0, clearFoundObjects = false };
    private readonly ConsoleSettings settings;
    private readonly Combatant ann;
    private readonly Combatant bo;

    public ConsoleStepTests()
    {
        settings = Halvex.ConsoleSettings!;
        settings.useConsole = true;
        Halvex.ConsoleTypes!.data = [new ConsoleType("Battle"), new ConsoleType("Status")];
        // The types are assigned as a plain array, so their ids have to be set afterwards. Type 0
        // is then "Battle" and type 1 "Status".
        Halvex.ConsoleTypes.SetRealIDs();
        ann = Named("Ann");
        bo = Named("Bo");
        // Set begins the list with Ann and Add appends Bo; a second Set would replace her.
        running.SelectedData.Change("heroes", ann, ListChangeType.Set);
        running.SelectedData.Change("heroes", bo, ListChangeType.Add);
    }

    private static ConsoleHandler Game => Halvex.Game.Console;

    private static EventObjectSetting Heroes => new() { type = StepObjectType.SelectedData, objectKey = new StringValue("heroes") };

    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    private static Combatant Named(string name)
    {
        Combatant combatant = TestCombatants.Make();
        combatant.SetName(name);
        return combatant;
    }

    private void Run(params BaseEventStep[] steps)
    {
        running.step = steps;
        running.StartEvent(null, null);
    }

    /// <summary>
    /// Lines are written with type 1, and a next of -1 ends the event after the step.
    /// </summary>
    private static AddConsoleLineStep Line(string text, VariableOrigin origin = VariableOrigin.Global) =>
        new() { text = LanguageTexts.Of(text), origin = origin, typeID = 1, next = -1 };

    [Fact]
    public void EachOriginFillsTheVariableCodes()
    {
        // Each source stores a different text under the same name "who", so the printed word tells
        // which one was used.
        Halvex.Game.Variables.Set("who", "game");
        running.Variables.Set("who", "local");
        Halvex.Game.Scene.GetObjectVariables("chest").Set("who", "stored");
        var selected = new VariableHandler(false);
        selected.Set("who", "picked");
        running.SelectedData.Change("picked", selected, ListChangeType.Set);
        var first = new GameObject("first");
        var second = new GameObject("second");
        var child = new GameObject("child");
        child.transform.SetParent(second.transform, false);
        // The second object's first component has no variables yet; its child's has.
        _ = second.AddComponent<ObjectVariablesComponent>();
        child.AddComponent<ObjectVariablesComponent>().GetHandler().Set("who", "child");
        // The first object has no variables component at all and the second has one without
        // variables, so the search must go on to the child.
        running.ChangeFoundObjects("k", [first, second], ListChangeType.Set);

        AddConsoleLineStep stored = Line("#varstringwho#", VariableOrigin.Object);
        stored.useObject = false;
        stored.objectID = "chest";
        AddConsoleLineStep objects = Line("#varstringwho#", VariableOrigin.Object);
        objects.fromObject = Found("k");
        AddConsoleLineStep none = Line("#varstringwho#", VariableOrigin.Object);
        // Nothing was found under this key, so the line falls back to the game's variables and
        // prints "game" again.
        none.fromObject = Found("nothing");
        AddConsoleLineStep picked = Line("#varstringwho#", VariableOrigin.Selected);
        picked.selectedKey = new StringValue("picked");
        foreach (AddConsoleLineStep step in (AddConsoleLineStep[])[Line("#varstringwho#"), Line("#varstringwho#", VariableOrigin.Local), stored, objects, none, picked])
        {
            Run(step);
        }

        // The expected words follow the order of the loop; the second "game" belongs to the step
        // whose object was not found.
        Assert.Equal(string.Concat(((string[])["game", "local", "stored", "child", "game", "picked"]).Select(l => l + Reset)), Game.GetLines(1, false));
    }

    [Fact]
    public void ActorCodesComeBeforeTheGeneralOnes()
    {
        var body = new GameObject("body");
        body.AddComponent<CombatantComponent>().combatant = ann;
        Halvex.Game.Variables.Set("gold", 5f);
        GameEvent started = Event(Line("#actor.name0# has #varfloatgold#"));
        // The starting object is the body passed to StartEvent, so actor 0 prints as "body", its
        // object's name, although Ann is the combatant on it.
        started.actor = [new EventActor(ActorType.StartingObject)];

        started.StartEvent(Starter("test"), body);

        Assert.StartsWith("body has 5", Game.GetLines(false));
    }

    [Fact]
    public void CombatantConsolesTakeTheLineWhenUsedAndTheGameConsoleOtherwise()
    {
        AddConsoleLineStep step = Line("hello");
        step.useCombatantConsole = true;
        step.usedObject = Heroes;

        // The step asks for combatant consoles, but the setting is off: the game console gets the
        // line and Ann has no console yet.
        Run(step);
        Assert.Equal("hello" + Reset, Game.GetLines(false));
        Assert.Null(ann.Console);

        settings.useCombatantConsoles = true;
        Run(step);
        // The count is still 1 from the first run, so the second line went to the combatants only.
        Assert.Equal(1, Game.Count);
        Assert.Equal("hello" + Reset, ann.Console!.GetLines(false));
        Assert.Equal("hello" + Reset, bo.Console!.GetLines(false));
    }

    [Fact]
    public void AGameConsoleThatIsOffTakesNothing()
    {
        settings.useConsole = false;

        Run(Line("hello"));

        Assert.Equal(0, Game.Count);
    }

    [Fact]
    public void ClearingTakesOneTypeOrAllAndCombatantConsolesOnlyWhileUsed()
    {
        Game.AddLine("battle", 0);
        Game.AddLine("status", 1);
        // Removes the lines of type 1 and must leave the battle line of type 0.
        var clearType = new ClearConsoleStep { typeID = 1, next = -1 };
        Run(clearType);
        Assert.Equal("battle" + Reset, Game.GetLines(false));

        var combatants = new ClearConsoleStep { all = true, useCombatantConsole = true, usedObject = Heroes, next = -1 };
        Run(combatants);
        // Combatant consoles off: nothing is cleared, not even the game console.
        Assert.Equal(1, Game.Count);

        // Switching the setting on gives the combatants their consoles, which is why lines can be
        // added to them directly here.
        settings.useCombatantConsoles = true;
        ann.Console!.AddLine("a", 0);
        bo.Console!.AddLine("b", 1);
        Run(combatants);
        // Lines of both types are gone from the combatants, while the battle line in the game
        // console is untouched.
        Assert.Equal((0, 0, 1), (ann.Console.Count, bo.Console.Count, Game.Count));

        Run(new ClearConsoleStep { all = true, next = -1 });
        Assert.Equal(0, Game.Count);
    }

    [Fact]
    public void BothStepsReadBackUnchanged()
    {
        // The fields get values and keys that can be told apart, so one that is lost or swapped on
        // the way shows up in the comparison.
        GameEvent written = Event(
            new AddConsoleLineStep
            {
                typeID = 2,
                origin = VariableOrigin.Object,
                selectedKey = new StringValue("s"),
                useObject = false,
                fromObject = Found("a"),
                objectID = "chest",
                text = LanguageTexts.Of("line"),
                useCombatantConsole = true,
                usedObject = Found("u"),
                next = 1,
            },
            new ClearConsoleStep { all = true, typeID = 1, useCombatantConsole = true, usedObject = Found("c") });

        var read = GameEvent.FromAsset(Asset(written));

        // Equal XML proves the field values; the step types are compared as well, since a step has
        // to come back as its own class.
        Assert.Equal(Xml(written), Xml(read));
        Assert.Equal(written.step.Select(s => s!.GetType()), read.step.Select(s => s!.GetType()));
    }

    /// <summary>
    /// Both records are written under the same fixed name, so the texts differ only if the data
    /// does.
    /// </summary>
    private static string Xml(IBaseData record) => record.GetData().GetDataFile("record", false).GetXML();
}
