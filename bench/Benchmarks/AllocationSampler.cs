/*
 * Adds up the bytes of the .NET runtime's allocation events per type name, inside the process
 * itself. The subscription begins as soon as the runtime's event source is seen, but ticks count
 * only between Start and Stop. Events may arrive on other threads than the caller's, so one lock
 * guards the totals and the flag. Call Write after Stop for figures that no longer move.
 */
using System.Diagnostics.Tracing;

namespace Benchmarks;

/// <summary>
/// The runtime's allocation ticks (one about every 100 KB a thread allocates) summed by type, for a profile loop that
/// asks where its bytes go without an outside tracer.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GCKeyword = 0x1;
    private readonly Dictionary<string, long> bytesByType = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private bool listening;

    public void Start()
    {
        lock (gate)
        {
            bytesByType.Clear();
            listening = true;
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            listening = false;
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // Allocation ticks are raised only at verbose level; a lower level would leave the
            // totals empty.
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)GCKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // The prefix match also accepts versioned names such as GCAllocationTick_V4.
        if (eventData.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.Payload == null)
        {
            return;
        }
        int typeIndex = eventData.PayloadNames!.IndexOf("TypeName");
        int amountIndex = eventData.PayloadNames.IndexOf("AllocationAmount64");
        if (typeIndex < 0 || amountIndex < 0)
        {
            return;
        }
        string type = eventData.Payload[typeIndex] as string ?? "?";
        long amount = Convert.ToInt64(eventData.Payload[amountIndex], System.Globalization.CultureInfo.InvariantCulture);
        lock (gate)
        {
            if (listening)
            {
                // The whole amount goes to the type whose allocation set off the tick, so the sums
                // are estimates.
                bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
            }
        }
    }

    /// <summary>The types with the most sampled bytes, largest first.</summary>
    public void Write(TextWriter output, int most)
    {
        lock (gate)
        {
            long total = bytesByType.Values.Sum();
            output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"sampled: {total / 1024.0 / 1024.0:F1} MB"));
            foreach ((string type, long bytes) in bytesByType.OrderByDescending(pair => pair.Value).Take(most))
            {
                // The share is of the full total, not of the rows shown: 300 of 1200 bytes prints
                // 25.0 %.
                output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{100.0 * bytes / Math.Max(1, total),5:F1} %  {type}"));
            }
        }
    }
}
