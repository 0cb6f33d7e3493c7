/*
 * Checks the list of sound types: nine defaults when the project has no data for it, replacement
 * by a data file, and how names and indices outside the list are answered.
 */
using HalvexFramework.Animations;

namespace HalvexFramework.Tests.Animations;

public sealed class SoundTypesTests : HeadlessFixture
{
    /// <summary>
    /// Settings alone are tested here, so the engine is not started.
    /// </summary>
    public SoundTypesTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void WithoutAFileTheNineDefaultsAreListedAndUnknownIndicesNamedAsNotFound()
    {
        Halvex.Initialize(TestProject.Create());
        SoundTypesSettings sounds = Halvex.SoundTypes!;

        Assert.Equal(["Damage", "Evade", "Death", "Use 1", "Use 2", "Use 3", "Attack 1", "Attack 2", "Attack 3"], sounds.GetNames(false));
        Assert.Equal(Enumerable.Range(0, 9), sounds.data.Select(s => s.RealID));
        Assert.Equal(("SoundType(12) not found", "8: Attack 3"), (sounds.GetName(12), sounds.GetNames(true)[8]));
        // An index of -1 falls back to the first entry instead of throwing.
        Assert.Same(sounds.Get(0), sounds.Get(-1));
    }

    [Fact]
    public void AFileReplacesTheDefaultsAndNewEntriesAreNamedNew()
    {
        var hit = new DataObject();
        hit.Set("name", "Hit");
        var list = new DataObject();
        list.Set("data", new DataObject?[] { hit });
        Halvex.Initialize(TestProject.Create(("soundTypes", list)));
        SoundTypesSettings sounds = Halvex.SoundTypes!;

        // Add returns the new entry's index, here 1 after the single one loaded. GetCopy outside
        // the list gives an entry with an empty name, not null.
        int added = sounds.Add();

        Assert.Equal(["Hit", "New"], sounds.GetNames(false));
        Assert.Equal((1, "Hit", string.Empty), (added, sounds.GetCopy(0).name, sounds.GetCopy(5).name));
    }
}
