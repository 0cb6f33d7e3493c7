using Engine.Content;

namespace HalvexFramework.Controls;

/// <summary>An axis read from one input key, or from a plus and a minus key.</summary>
public class AxisControl : BaseData
{
    public bool useAxis;

    public int axisKey;

    public int plusKey;

    public int minusKey;

    /// <summary>Played when the plus or minus key moves the axis.</summary>
    public AudioClip? audioClip;

    public float volume = 1;

    public bool GetButton() => useAxis ? Key(axisKey).GetButton() : Key(plusKey).GetButton() || Key(minusKey).GetButton();

    public float GetAxis(bool negatePlusMinus)
    {
        if (useAxis)
        {
            return Key(axisKey).GetAxis();
        }
        if (Key(plusKey).GetButton())
        {
            ControlSound.Play(audioClip, volume);
            float value = Key(plusKey).GetAxis();
            return negatePlusMinus ? -value : value;
        }
        if (Key(minusKey).GetButton())
        {
            ControlSound.Play(audioClip, volume);
            float value = Key(minusKey).GetAxis();
            return negatePlusMinus ? value : -value;
        }
        return 0;
    }

    private static InputKey Key(int id) => InputKeysSettings.Key(id);
}
