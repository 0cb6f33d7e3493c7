/*
 * Checks that a status value's saved numbers survive a round trip and that loading alters neither
 * its definition nor its listeners' state.
 */
using HalvexFramework.Status;
using HalvexFramework.XML;

namespace HalvexFramework.Tests.Status;

public sealed class StatusValueSaveTests : StatusValueFixture
{
    [Fact]
    public void TheSaveFormReadsAndWritesBackToTheSameText()
    {
        StatusValue hp = HitPoints(100, 70);
        // The base value becomes 70 - 20 = 50, and the reset with -35 puts the current value at
        // 15. The two differ, so a mix-up in the save would show.
        hp.AddBaseValue(-20);
        hp.ResetValue(-35, false);
        string saved = hp.SaveGame().GetXMLString("value", 0);

        var other = new FakeOwner();
        other.Add(new StatusValueSetting(), 100);
        StatusValue loaded = other.Add(new StatusValueSetting { type = StatusValueType.Consumable }, 1);
        loaded.LoadGame(new XMLParser(saved).Parse());

        Assert.Equal(saved, loaded.SaveGame().GetXMLString("value", 0));
        Assert.Equal((50, 15, 15), (loaded.GetBaseValue(), loaded.RealValue, loaded.GetDisplayValue()));
        Assert.Contains("realID=\"1\"", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void LoadingKeepsTheDefinitionAndMissingNumbersAndSendsNoNotice()
    {
        StatusValue hp = HitPoints(100, 70);
        StatusValueSetting setting = hp.Setting;
        int notices = 0;
        hp.Changed += (_, _, _) => notices++;
        var data = new DataObject();
        // The saved ID is ignored and RealID stays 1. "c" holds the current value, and the missing
        // base value stays 70.
        data.Set("realID", 3);
        data.Set("c", 500);

        // Loading does not clamp: 500 stands above the maximum of 100 until CheckBounds runs. The
        // null load that follows leaves the loaded numbers alone.
        hp.LoadGame(data);
        hp.LoadGame(null);

        Assert.Same(setting, hp.Setting);
        Assert.Equal(1, hp.RealID);
        Assert.Equal((70, 500, 500), (hp.GetBaseValue(), hp.RealValue, hp.GetDisplayValue()));
        Assert.Equal(0, notices);
        Assert.Empty(Owner.Log);
        // The first check after loading notifies what the save changed against the last notice.
        hp.CheckBounds(false, false);
        Assert.Equal((100, 1), (hp.RealValue, notices));
    }
}
