/*
 * Turns each lifecycle callback into one journal line through Note, so the order of entries shows
 * the order in which callbacks ran.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes every lifecycle moment it gets into a shared journal, as "name:Moment".</summary>
public class Recorder : Component
{
    /// <summary>
    /// Instances start with separate lists; entries from several recorders interleave only once
    /// they are given the same list.
    /// </summary>
    public List<string> Journal = new();

    void Note(string moment) => Journal.Add($"{GameObject.Name}:{moment}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate() => Note($"FixedUpdate dt={Time.DeltaTime:0.00}");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
