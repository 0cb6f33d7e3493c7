namespace HalvexFramework.GUISystem;

/// <summary>An owner whose entries take drops.</summary>
public interface IChoiceDrop
{
    /// <summary>A drag was dropped on the entry at the index; −1 when no entry is under the drop.</summary>
    void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio);
}
