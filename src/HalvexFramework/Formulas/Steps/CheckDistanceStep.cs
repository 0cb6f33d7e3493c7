namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the scene distance from the user to the target passes the check against the result or the values.</summary>
public class CheckDistanceStep : CheckSceneValueStep
{
    public bool ignoreHeightDistance;

    public bool ignComRad;

    /// <summary>Reads the fields; older data named the height switch "ignY".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        data.Get("ignY", ref ignoreHeightDistance);
    }

    protected override float Measure(FormulaCall call) => DistanceStep.Distance(call, ignoreHeightDistance, ignComRad);
}
