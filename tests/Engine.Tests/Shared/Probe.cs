/*
 * Notes each lifecycle call as "label.step", so tests can compare the order of calls as a list of
 * strings. A journal or label set after Awake misses that first entry.
 */
using Engine.Scenes;

namespace Engine.Tests;

/// <summary>A component that writes each lifecycle call into a shared journal.</summary>
public class Probe : Component
{
    public List<string> journal = [];
    public string label = "probe";

    void Note(string step) => journal.Add($"{label}.{step}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
