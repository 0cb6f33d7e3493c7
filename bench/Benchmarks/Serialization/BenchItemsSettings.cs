/*
 * Wraps an array of BenchItem as a settings list, so the serializer benchmark can write and refill
 * it whole.
 */
using HalvexFramework;

namespace Benchmarks.Serialization;

public class BenchItemsSettings : BaseListSettings<BenchItem>
{
    public BenchItemsSettings(HalvexProjectAsset project)
    {
        // The list holds one default entry before Load runs on the given project.
        data = [new BenchItem()];
        Load(project);
    }

    public override string FILENAME => "items";

    protected override string EntryWord => "Item";

    protected override string GetEntryName(BenchItem entry) => entry.name;
}
