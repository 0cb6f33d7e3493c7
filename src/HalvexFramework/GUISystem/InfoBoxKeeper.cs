using Engine.Timing;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The info notices handed out lately, taken again for the next notice once their owner let go of them and nobody
/// holds them: closed, unlisted and in no queue. A box found free is taken only from the next frame on, so that a
/// watcher that tells boxes apart by identity has seen it leave first.
/// </summary>
internal sealed class InfoBoxKeeper
{
    // Enough for the notices of a few actions at once; an older one is left to the collector.
    private const int Most = 16;

    private readonly List<Notice> notices = new(Most);

    /// <summary>A notice shown now, its owner still holding it.</summary>
    public void HandOut(GUIBox box)
    {
        if (notices.Count == Most)
        {
            notices.RemoveAt(0);
        }
        notices.Add(new Notice(box, false, -1));
    }

    /// <summary>The owner holds the box no more; a box not handed out here is left alone.</summary>
    public void Release(GUIBox box)
    {
        for (int i = 0; i < notices.Count; i++)
        {
            if (notices[i].Box == box)
            {
                notices[i] = notices[i] with { Released = true };
                return;
            }
        }
    }

    /// <summary>A released box of the template free since an earlier frame, out of the keeper; none when there is none.</summary>
    public GUIBox? Take(GUIBoxSetting template, GUINotifications queues)
    {
        int frame = Time.frameCount;
        for (int i = 0; i < notices.Count; i++)
        {
            Notice notice = notices[i];
            if (!notice.Released || notice.Box.settings != template)
            {
                continue;
            }
            GUIBox box = notice.Box;
            if (!box.IsClosed || box.registered || queues.Contains(box))
            {
                notices[i] = notice with { FreeSince = -1 };
            }
            else if (notice.FreeSince < 0)
            {
                notices[i] = notice with { FreeSince = frame };
            }
            else if (notice.FreeSince < frame)
            {
                notices.RemoveAt(i);
                return box;
            }
        }
        return null;
    }

    private readonly record struct Notice(GUIBox Box, bool Released, int FreeSince);
}
