/*
 * Checks the sample project's Merchant as data, without playing the event. It loads his event and
 * compares its steps with the shop they open, then reads the village scene's JSON to check his
 * position beside the well and his link to that same event.
 */
using Engine.Content;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Shops;

// The sample's Merchant: the event behind him and where he stands.
public sealed class SampleMerchantTests : HeadlessFixture
{
    public SampleMerchantTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheMerchantsEventOpensTheMerchantKeptAsMerchantAndThanksOnlyAfterATrade()
    {
        var folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), new AssetLoader(SampleProject.Folder));
        var talk = GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/merchant.xml")!);

        OpenShopStep open = Assert.IsType<OpenShopStep>(talk.step[0]);
        // The shop step goes to step 1 after a trade and to step 2 otherwise, so the two dialogues
        // below must stay in this order: thanks first, then the plain farewell.
        Assert.Equal((0, "merchant", false, 1, 2), (open.shopID, open.sceneID, open.useFaction, open.next, open.nextFail));
        Assert.Equal(("Merchant", "Merchant Layout"), (Halvex.Shops!.Get(open.shopID)!.GetName(), Halvex.ShopLayouts!.GetName(Halvex.Shops.Get(0)!.layoutID)));
        Assert.Equal(["Thank you!", "Come again."],
            talk.step.Skip(1).Select(s => Assert.IsType<ShowDialogueStep>(s).dialogue.message[0]));
        Assert.True(Halvex.Shops.Get(0)!.saveShop);

        // East of the well, as the Villager says, on the well's line.
        using var scene = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(SampleProject.Folder, "Scenes", "01_Village.scene.json")));
        System.Text.Json.JsonElement[] objects = [.. scene.RootElement.GetProperty("objects").EnumerateArray()];
        // Single makes the test fail when a name is missing or used twice in the scene, so the
        // position read belongs to one object.
        float[] At(string name) => [.. objects.Single(o => o.GetProperty("name").GetString() == name).GetProperty("position").EnumerateArray().Select(v => v.GetSingle())];
        (float[] merchant, float[] well) = (At("Merchant"), At("Well"));
        // The Merchant must stand 1.5 to 3.5 units from the well along the first axis, and exactly
        // level with it on the third.
        Assert.InRange(merchant[0] - well[0], 1.5f, 3.5f);
        Assert.Equal(well[2], merchant[2]);
        Assert.Contains("Events/GameEvents/merchant.xml", objects.Single(o => o.GetProperty("name").GetString() == "Merchant").GetRawText(), StringComparison.Ordinal);
    }
}
