/*
 * Turns engine callbacks into text entries such as "r.Awake" in the order they arrive, so that a
 * test can compare whole sequences. Several recorders given one list interleave their entries
 * there, told apart by label.
 */
using Engine.Objects;

namespace Engine.Tests.Objects;

/// <summary>Writes every callback it receives, as "label.Callback", to a shared log.</summary>
public class Recorder : Behaviour
{
    public List<string> log = new();
    public string label = "r";

    private void Note(string callback) => log.Add(label + "." + callback);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnGUI() => Note("OnGUI");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
