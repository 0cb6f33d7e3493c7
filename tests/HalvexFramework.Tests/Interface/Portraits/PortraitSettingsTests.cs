/*
 * Checks the list of portrait types and how the portrait classes read, upgrade and look up their
 * data. The type tests start a framework and work on Halvex.PortraitTypes, either with its
 * defaults or with a project's own entries. The others build portraits directly and cover lookup
 * by type, older data keys, prefab views, mask materials, and a round trip through SetData and
 * GetData.
 */
using Engine.Content;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface.Portraits;

public sealed class PortraitSettingsTests : HeadlessFixture
{
    [Fact]
    public void FiveNamedTypesByDefaultWithTheNotFoundNameAndTheFirstEntryForABadIndex()
    {
        StartFramework();
        PortraitTypesSettings types = Halvex.PortraitTypes!;
        Assert.Equal(["Normal", "Happy", "Sad", "Angry", "Baffled"], types.GetNames(false));
        Assert.Equal("1: Happy", types.GetNames(true)[1]);
        // Index 7 is past the five defaults: GetName reports it in its text, while Get falls back
        // to the first entry.
        Assert.Equal("PortraitType(7) not found", types.GetName(7));
        Assert.Equal("Normal", types.Get(7)!.name);

        // Add returns the index of the new entry, 5 after the defaults 0 to 4. Moving it with
        // false swaps it with Baffled, so removing index 4 takes out the new entry and leaves
        // five.
        Assert.Equal(5, types.Add());
        Assert.Equal("New", types.GetName(5));
        types.Move(5, false);
        Assert.Equal(("New", "Baffled"), (types.GetName(4), types.GetName(5)));
        types.Remove(4);
        Assert.Equal(5, types.Count);
    }

    [Fact]
    public void TheProjectsTypesReplaceTheDefaults()
    {
        // The entries carry no index of their own; RealID follows from their place in the list, so
        // Cross gets 1.
        StartFramework(("portraitTypes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Calm")), DataKeys.Of(("name", "Cross")) }))));
        Assert.Equal(["Calm", "Cross"], Halvex.PortraitTypes!.GetNames(false));
        Assert.Equal(1, Halvex.PortraitTypes.Get(1)!.RealID);
    }

    [Fact]
    public void TheLookUpTakesTheFirstEntryOfTheTypeAndNoneWithoutOne()
    {
        var first = new TypeImagePortrait { typeID = 1 };
        // Two entries share type 1, so the check on the same instance proves that the first match
        // wins. A missing type and a null array both give null.
        TypeImagePortrait[] images = [new() { typeID = 0 }, first, new() { typeID = 1 }];
        Assert.Same(first, TypeImagePortrait.GetPortrait(1, images));
        Assert.Null(TypeImagePortrait.GetPortrait(3, images));
        Assert.Null(TypeImagePortrait.GetPortrait(0, null));

        var view = new TypePrefabViewPortrait { typeID = 2 };
        // Null entries in the array are passed over.
        Assert.Same(view, TypePrefabViewPortrait.GetPortrait(2, [null, view]));
        Assert.Null(CombatantPrefabViewPortrait.GetPortrait(2, [new() { typeID = 1 }]));
    }

    /// <summary>
    /// A missing flag counts as off, so the portrait data alone does not create an entry.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OlderDataGivesOnePortraitOfTheFirstTypeOnlyWhenItsFlagIsOn(bool? use, int count)
    {
        var data = new DataObject();
        if (use is { } flag)
        {
            data.Set("showPicture", flag);
        }
        // The upgrade gives type 0 whatever the old entry holds, here 3, while its mask setting
        // carries over.
        data.Set("picture", DataKeys.Of(("typeID", 3), ("useAlphaMask", true)));

        TypeImagePortrait[] images = TypeImagePortrait.UpgradeData(data, "showPicture", "picture");
        TypePrefabViewPortrait[] views = TypePrefabViewPortrait.UpgradeData(data, "showPicture", "picture");
        Assert.Equal((count, count), (images.Length, views.Length));
        if (count == 1)
        {
            Assert.Equal((0, true), (images[0].typeID, images[0].useAlphaMask));
            Assert.Equal((0, true), (views[0].typeID, views[0].UseAlphaMask));
        }
    }

    [Fact]
    public void ARenderingPortraitHasNoImageUntilItsViewAndOneWithItsOwnTemplateIgnoresTheOwners()
    {
        var face = new Texture2D(8, 8);
        var own = new GameObject("own");
        var given = new GameObject("given");
        var shown = new TypePrefabViewPortrait { image = face };
        Assert.Same(face, shown.Image);
        shown.usePrefabView = true;
        // With usePrefabView on, the plain image no longer counts, and nothing is returned because
        // no view has been rendered yet.
        Assert.Null(shown.Image);

        shown.setPrefab = true;
        shown.prefab = own;
        Assert.False(shown.CanSetPrefab);
        // The call is ignored because setPrefab gives the portrait its own template, which
        // CanSetPrefab reports beforehand. The second portrait below has none and takes what it is
        // handed, null included.
        shown.SetPrefab(given);
        Assert.Same(own, shown.ViewPrefab);

        var handed = new CombatantPrefabViewPortrait { usePrefabView = true };
        handed.SetPrefab(null);
        Assert.Null(handed.ViewPrefab);
        handed.SetPrefab(given);
        Assert.Same(given, handed.ViewPrefab);
    }

    [Fact]
    public void TheMaskMaterialIsACopyOfTheOwnOrElseTheDefaultMadeOnceAndNoneWithoutEither()
    {
        StartFramework();
        var own = new Material("own");
        var portrait = new ImagePortrait { useAlphaMask = true, maskMaterial = own };
        // The mask material counts only with useMaterial on; useAlphaMask does not bring it in.
        // With no default set either, there is no material.
        Assert.Null(portrait.GetMaterial());

        var shared = new Material("shared");
        Halvex.MenuSettings!.defaultMaskMaterial = shared;
        Material fromDefault = new ImagePortrait().GetMaterial()!;
        Assert.Equal("shared", fromDefault.shader);
        Assert.NotSame(shared, fromDefault);

        var withOwn = new ImagePortrait { useMaterial = true, maskMaterial = own };
        Material copy = withOwn.GetMaterial()!;
        Assert.Equal("own", copy.shader);
        Assert.NotSame(own, copy);
        // The copy is made once and kept, so repeated calls return the same instance and the
        // source material stays untouched.
        Assert.Same(copy, withOwn.GetMaterial());
    }

    [Theory]
    [InlineData(null, PortraitScaleType.None)]
    [InlineData(false, PortraitScaleType.Horizontal)]
    [InlineData(true, PortraitScaleType.Vertical)]
    public void TheOlderVerticalScaleFlagSetsTheScaleType(bool? vertical, PortraitScaleType expected)
    {
        // The older flag wins over the stored scale type: false gives Horizontal and true gives
        // Vertical. Without the flag, the stored None stays.
        DataObject data = DataKeys.Of(("scaleType", (int)PortraitScaleType.None));
        if (vertical is { } flag)
        {
            data.Set("verticalScale", flag);
        }
        var position = new PortraitPosition();
        position.SetData(data);
        Assert.Equal(expected, position.scaleType);
    }

    [Fact]
    public void AnImagePortraitReadsItsOwnPositionAndWritesItsKeysBack()
    {
        DataObject data = DataKeys.Of(("typeID", 2), ("ownPortraitPosition", true),
            ("portraitPosition", DataKeys.Of(("boxPosition", (int)PortraitBoxPosition.InFront))));
        var portrait = new TypeImagePortrait();
        portrait.SetData(data);
        Assert.True(portrait.OwnPortraitPosition);
        Assert.Equal(PortraitBoxPosition.InFront, portrait.PortraitPosition!.boxPosition);

        // Reading into a fresh portrait makes the check depend on what GetData wrote, including
        // the nested position.
        var again = new TypeImagePortrait();
        again.SetData(portrait.GetData());
        Assert.Equal((2, PortraitBoxPosition.InFront), (again.typeID, again.PortraitPosition!.boxPosition));
    }
}
