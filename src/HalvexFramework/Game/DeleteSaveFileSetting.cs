using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Game;

/// <summary>The input key that empties the selected slot of the save and load menus, optionally after a question.</summary>
public class DeleteSaveFileSetting : BaseData
{
    public int deleteKeyID;
    public GUIBoxAudioType audioType = GUIBoxAudioType.Accept;
    public GUIBoxAudioType failAudioType = GUIBoxAudioType.Fail;
    public bool useQuestion;
    public QuestionChoice question = new();

    private Notify? callback;
    private int lastFileIndex = -1;

    /// <summary>True when the slot was deleted at once; with the question the callback follows an accepted answer.</summary>
    public bool UseKey(GUIBox? origin, int fileIndex, Notify callback)
    {
        if (!InputKeysSettings.Key(deleteKeyID).GetButton() || (useQuestion && question.IsOpen))
        {
            return false;
        }
        SaveGameHandler? handler = Halvex.SaveGame;
        if (handler == null || !handler.FileExists(fileIndex))
        {
            origin?.Audio.Play(failAudioType);
            return false;
        }
        origin?.Audio.Play(audioType);
        if (!useQuestion)
        {
            handler.DeleteFile(fileIndex);
            callback();
            return true;
        }
        lastFileIndex = fileIndex;
        this.callback = callback;
        question.Show(handler.GetFileNumberText(fileIndex), QuestionClosed);
        return false;
    }

    public void QuestionClosed(bool accepted)
    {
        Notify? done = callback;
        int index = lastFileIndex;
        callback = null;
        lastFileIndex = -1;
        if (accepted && done != null)
        {
            Halvex.SaveGame?.DeleteFile(index);
            done();
        }
    }
}
