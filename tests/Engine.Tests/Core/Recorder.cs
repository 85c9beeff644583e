/*
 * Turns lifecycle calls into "label.Hook" strings, so that tests can compare call order as plain
 * lists.
 */
namespace Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Give several recorders the same list to see how their hooks interleave, and assign it before
    /// Awake or the first entries go elsewhere.
    /// </summary>
    public List<string> journal = [];
    public string label = "r";
    /// <summary>
    /// Runs after "Update" is noted, so that entry precedes whatever the action triggers.
    /// </summary>
    public Action<Recorder>? onUpdate;

    private void Note(string hook) => journal.Add($"{label}.{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); onUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
