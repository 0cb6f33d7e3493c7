using Engine.Objects;

namespace GameScripts.Rewards;

/// <summary>Saves the running game to the last slot when its object starts.</summary>
public sealed class TestAutoSave : Behaviour
{
    protected override void Start() => SaveGlue.SaveToLastSlot("the auto-save object " + name);
}
