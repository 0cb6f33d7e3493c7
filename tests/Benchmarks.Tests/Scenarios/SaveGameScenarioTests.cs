/*
 * Saves a party, its item boxes and its variables to a slot, plain and encrypted, inspects the
 * stored data, and loads it back into the running game. Save must come first, since the file and
 * the scenario's text are examined before Load.
 */
using Benchmarks.SaveGames;
using HalvexFramework;

namespace Benchmarks.Tests.Scenarios;

public sealed class SaveGameScenarioTests : HeadlessFixture
{
    public SaveGameScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBenchmarkPartyAndItsStacksComeBackFromTheSlot(bool encrypt)
    {
        using var scenario = new SaveGameScenario(40, encrypt);
        Assert.True(scenario.Save());
        string stored = File.ReadAllText(Path.Combine(Engine.Runtime.Application.persistentDataPath, "savegame0.save"));
        // The expected value flips with the flag: a plain slot must start with the tag, an
        // encrypted one must not.
        Assert.Equal(!encrypt, stored.StartsWith("<savegame0", StringComparison.Ordinal));
        Assert.Equal(3, scenario.Read().GetFile("groups")!.GetFileArray("members")!.Length);
        Assert.Equal(10, SaveGameScenario.Parse(scenario.Text).GetFile("game")!.GetFile("scenes")!.GetFile("boxes")!.GetArrayData<DataObject>()!.Count);

        // The boxes are emptied before loading, so the 40 items summed below can only come from
        // the slot.
        Halvex.Game.Scene.ClearBox("", false);
        Assert.True(scenario.Load());
        Assert.Equal(3, Halvex.Game.ActiveGroup.Size);
        Assert.Equal(40, Enumerable.Range(0, 10).Sum(i => Halvex.Game.Scene.GetItemBoxQuantity("box" + i)));
        Assert.Equal(49f, Halvex.Game.Variables.GetFloat("counter49"));
    }
}
