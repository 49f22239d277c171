/*
 * Records lifecycle, contact and pointer callbacks as text entries that start with the probe's Id,
 * so tests can compare call order as list contents; the wrappers at the end let a test reach the
 * inherited Instantiate, Find and Destroy from outside.
 */
using System.Collections;

namespace Twinglow.Tests.Engine;

/// <summary>A behaviour that writes every call it receives to a shared log.</summary>
public sealed class EngineProbe : Behaviour
{
    /// <summary>
    /// Probes share a log when a test assigns the same list to them, which has to happen before
    /// Awake for that entry to land there.
    /// </summary>
    public List<string> Log { get; set; } = new();
    public string Id { get; set; } = "";
    public Func<EngineProbe, IEnumerator>? RoutineOnStart { get; set; }

    public override void Awake() => Log.Add($"{Id}.Awake");

    public override void Start()
    {
        Log.Add($"{Id}.Start");
        if (RoutineOnStart is not null) StartCoroutine(RoutineOnStart(this));
    }

    public override void FixedUpdate() => Log.Add($"{Id}.Fixed");
    public override void Update() => Log.Add($"{Id}.Update");
    /// <summary>
    /// The suffix is the other object's name, not the Id of its probe.
    /// </summary>
    public override void OnTriggerEnter(Collider2D other) => Log.Add($"{Id}.Enter:{other.GameObject.Name}");
    public override void OnTriggerExit(Collider2D other) => Log.Add($"{Id}.Exit:{other.GameObject.Name}");
    public override void OnPress() => Log.Add($"{Id}.Press");
    public override void OnRelease() => Log.Add($"{Id}.Release");
    public override void OnClick() => Log.Add($"{Id}.Click");

    public GameObject Spawn(Template t) => Instantiate(t, default, System.Numerics.Quaternion.Identity);
    public GameObject? Lookup(string name) => Find(name);
    public void Kill(GameObject o) => Destroy(o);
}
