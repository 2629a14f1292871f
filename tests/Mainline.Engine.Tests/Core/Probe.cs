using Mainline.Engine.Core;

namespace Mainline.Engine.Tests.Core;

/// <summary>A behaviour that writes down every lifecycle call it gets, in order.</summary>
sealed class Probe : Behaviour
{
    public readonly List<string> Calls = new();
    public Action<Probe>? OnUpdate;

    protected override void Awake() => Calls.Add("Awake");
    protected override void OnEnable() => Calls.Add("OnEnable");
    protected override void Start() => Calls.Add("Start");
    protected override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Calls.Add("LateUpdate");
    protected override void FixedUpdate() => Calls.Add("FixedUpdate");
    protected override void OnDisable() => Calls.Add("OnDisable");
    protected override void OnDestroy() => Calls.Add("OnDestroy");
    protected internal override void OnApplicationQuit() => Calls.Add("Quit");
}

/// <summary>A behaviour with no handlers of its own: costs nothing per frame.</summary>
sealed class Idle : Behaviour
{
}
