/*
 * Appends an entry such as "a.Awake" to one static list for each lifecycle call the engine makes,
 * so tests can check which calls came and in what order. Awake, Start and Update write their entry
 * first and then run their optional hook, so what a hook causes is journalled after it.
 */
using Beadline.Engine;

namespace Beadline.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call into a shared journal.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();

    public string Tag = "";
    public Action<Recorder>? OnAwakeDo;
    public Action<Recorder>? OnUpdateDo;
    public Action<Recorder>? OnStartDo;

    /// <summary>
    /// The tag is read at each call, so entries made before Tag is set carry the object's name.
    /// </summary>
    private void Note(string what) => Journal.Add($"{(Tag.Length > 0 ? Tag : gameObject.name)}.{what}");

    protected internal override void Awake()
    {
        Note("Awake");
        OnAwakeDo?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start()
    {
        Note("Start");
        OnStartDo?.Invoke(this);
    }

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void Update()
    {
        Note("Update");
        OnUpdateDo?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");
}
