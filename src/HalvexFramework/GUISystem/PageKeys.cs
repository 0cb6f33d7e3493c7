namespace HalvexFramework.GUISystem;

/// <summary>Turning the pages of a paged display with the accept key or with two page keys.</summary>
public class PageKeys : BaseData
{
    public bool acceptNext;
    public bool usePageKeys;
    public int nextPageKey;
    public int prevPageKey;
    public GUIBoxAudioType pageAudioType = GUIBoxAudioType.Accept;

    /// <summary>
    /// True whenever the box's accept key was pressed; with more than one page and <see cref="acceptNext"/> the page
    /// turns forward with its sound.
    /// </summary>
    public bool AcceptNext(GUIBox box, int pages, Action<int> notify)
    {
        if (!box.Controls.AcceptKey.GetButton())
        {
            return false;
        }
        if (pages > 1 && acceptNext)
        {
            Turn(box, +1, notify);
        }
        return true;
    }

    /// <summary>The next page key turns forward, else the previous one back; true when a page turned.</summary>
    public bool UsePageKeys(GUIBox box, int pages, Action<int> notify)
    {
        if (pages < 2 || !usePageKeys)
        {
            return false;
        }
        int change;
        if (Controls.InputKeysSettings.Key(nextPageKey).GetButton())
        {
            change = +1;
        }
        else if (Controls.InputKeysSettings.Key(prevPageKey).GetButton())
        {
            change = -1;
        }
        else
        {
            return false;
        }
        Turn(box, change, notify);
        return true;
    }

    private void Turn(GUIBox box, int change, Action<int> notify)
    {
        box.Audio.Play(pageAudioType);
        notify(change);
    }
}
