/*
 * Drives the animators of a list of objects. Execute hands the objects to the inherited Start
 * together with the timing properties, and Act handles one object: it finds the animator, sets the
 * parameters and then changes the state if playMode asks for it. SetData translates an older
 * switch into playMode.
 */
using Engine.Objects;
using HalvexFramework.Animations;
using HalvexFramework.Utilities;
using Animator = Engine.Animations.Animator;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets parameters of each object's animation state machine and plays or cross-fades into a state.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AnimatorAnimationStep : ObjectListStep
{
    public EventObjectSetting animate = new();
    public float timeBetween;
    public bool waitBetween = true;
    public AnimatorPlayMode playMode = AnimatorPlayMode.None;
    public string name = string.Empty;
    public int layer;
    public float transitionDuration = 0.1f;
    public bool setNormalizedTime;
    public float normalizedTime;
    public AnimatorParameter[] parameter = [];

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override bool ExecuteOnStop => true;

    /// <summary>Older data had only a switch to play the state at once.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool usePlay = false;
        data.Get("usePlay", ref usePlay);
        // Checked after the base call, so a true usePlay overrides the playMode loaded there,
        // while false leaves it alone.
        if (usePlay)
        {
            playMode = AnimatorPlayMode.Play;
        }
    }

    public override void Execute(BaseEvent baseEvent) => Start(animate.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        if (ComponentHelper.GetInChildren<Animator>(obj) is not { } animator)
        {
            return;
        }
        // Parameters are set in every mode, before any state change. With playMode None this is
        // all the step does, leaving the state machine to react to them.
        AnimatorParameter.Set(animator, parameter);
        // Negative infinity means that no start time is given. A normalizedTime of 0.5 therefore
        // counts only while setNormalizedTime is on.
        float start = setNormalizedTime ? normalizedTime : float.NegativeInfinity;
        if (playMode == AnimatorPlayMode.CrossFade)
        {
            animator.CrossFade(name, transitionDuration, layer, start);
        }
        else if (playMode == AnimatorPlayMode.Play)
        {
            animator.Play(name, layer, start);
        }
    }
}
