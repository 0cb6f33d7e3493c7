using Engine.Content;

namespace HalvexFramework.Controls;

/// <summary>A state a key flips on each press, or holds while it is pressed.</summary>
public class ToggleKeySetting : BaseData
{
    public bool toggleStartState = true;

    public bool useKey;

    public int keyID;

    /// <summary>The state follows the key while it is held instead of flipping on each press.</summary>
    public bool onlyWhileKey;

    public AudioClip? audioClip;

    public float volume = 1;

    public void GetToggleState(ref bool state)
    {
        if (!useKey)
        {
            return;
        }
        InputKey key = InputKeysSettings.Key(keyID);
        if (!onlyWhileKey)
        {
            if (key.GetButton())
            {
                ControlSound.Play(audioClip, volume);
                state = !state;
            }
            return;
        }
        bool wanted = toggleStartState ? !key.GetButton() : key.GetButton();
        if (state != wanted)
        {
            ControlSound.Play(audioClip, volume);
            state = wanted;
        }
    }
}
