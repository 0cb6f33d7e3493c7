using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;

namespace HalvexFramework.Controls;

/// <summary>
/// Shakes an object about its local position for event steps, growing stronger over the shake. Only the shaken
/// axes are set, so other movers keep the rest; at the end the shaken axes return to where they began.
/// </summary>
public class ShakeEventMover : Behaviour
{
    private const float FullWave = 6.2831855f;

    // Spelled as the stored component has it.
    private Transform? taret;
    private float time;
    private float time2;
    private float hitTime;
    private bool shaking;
    private float xIntensity;
    private float yIntensity;
    private float zIntensity;
    private Vector3 originalPosition;
    private float shakeSpeed;

    public bool Shaking => shaking;

    public void StartShake(Transform? target, float time, float xIntensity, float yIntensity, float zIntensity, float speed)
    {
        shaking = false;
        if (target == null)
        {
            return;
        }
        taret = target;
        time2 = time;
        this.xIntensity = xIntensity;
        this.yIntensity = yIntensity;
        this.zIntensity = zIntensity;
        shakeSpeed = speed;
        this.time = 0;
        hitTime = Time.time;
        originalPosition = target.localPosition;
        shaking = true;
        if (time <= 0)
        {
            // Nothing to shake for: it ends at once where it began.
            Finish();
        }
    }

    public void Stop() => shaking = false;

    protected override void Update()
    {
        if (!shaking || EngineObject.IsMissing(taret) || Halvex.Game.Paused)
        {
            return;
        }
        time += Halvex.Game.DeltaTime;
        float now = Time.time;
        float phase = (now - hitTime) * shakeSpeed;
        float wave = time / time2 * MathF.Sin(phase);
        Vector3 local = taret.localPosition;
        if (xIntensity != 0)
        {
            local.x = originalPosition.x + wave * xIntensity;
        }
        if (yIntensity != 0)
        {
            local.y = originalPosition.y + wave * yIntensity;
        }
        if (zIntensity != 0)
        {
            local.z = originalPosition.z + wave * zIntensity;
        }
        taret.localPosition = local;
        if (phase > FullWave)
        {
            hitTime = now;
        }
        if (time >= time2)
        {
            Finish();
        }
    }

    private void Finish()
    {
        Vector3 local = taret!.localPosition;
        if (xIntensity != 0)
        {
            local.x = originalPosition.x;
        }
        if (yIntensity != 0)
        {
            local.y = originalPosition.y;
        }
        if (zIntensity != 0)
        {
            local.z = originalPosition.z;
        }
        taret.localPosition = local;
        shaking = false;
    }
}
