using Engine.Mathematics;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Casts a ray, at once or on a click or touch, and applies the hit point to a vector variable; a miss goes on at
/// <see cref="BaseEventCheckStep.nextFail"/>, storing the ray's origin when asked.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class RaycastToVariableStep : ClickRaycastStep
{
    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public StringValue key = new();

    public Vector3Operator vector3Operator = Vector3Operator.Set;

    public bool vector3Normalize;

    public bool failSetOrigin;

    public bool useInput;

    public MouseTouchControl? mouseTouch;

    public bool wait;

    public EventFloat? time;

    public RaycastUseSettings raycastSettings = new();

    public EventObjectSetting? userObject;

    protected override MouseTouchControl? Click => mouseTouch;

    /// <summary>Older data held the time limit as a plain number and the ray's fields on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (wait && WaitStep.OldTime(data, "time") is { } old)
        {
            time = old;
        }
        raycastSettings = RaycastUseSettings.Older(data, useInput) ?? raycastSettings;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (!useInput)
        {
            baseEvent.StepFinished(Cast(baseEvent) ? next : nextFail);
            return;
        }
        if (mouseTouch == null)
        {
            ReportMissing("mouseTouch", baseEvent, "no click is waited for and the step fails");
            baseEvent.StepFinished(nextFail);
            return;
        }
        baseEvent.WaitForStep(this, wait ? ValueOrZero(time, "time", baseEvent) : -1, nextFail);
    }

    // True on a hit, whose point is stored; a miss stores the ray's origin when asked.
    protected override bool Cast(BaseEvent baseEvent)
    {
        Engine.Objects.GameObject? user = userObject?.GetFirstObject(baseEvent);
        Camera? camera = baseEvent.GetCamera()?.GetComponent<Camera>();
        if (raycastSettings.Raycast(user, camera, out RaycastOutput hit))
        {
            Store(baseEvent, hit.point);
            return true;
        }
        if (failSetOrigin)
        {
            Store(baseEvent, raycastSettings.GetRay(user, camera).origin);
        }
        return false;
    }

    private void Store(BaseEvent baseEvent, Vector3 point)
    {
        foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
        {
            handler.ChangeVector3(key.GetValue(), point, vector3Operator, vector3Normalize);
        }
    }

    public override string GetNodeDetails() => origin + ": " + key.GetInfoText() + " " + vector3Operator;
}
