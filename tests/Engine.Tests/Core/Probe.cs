namespace Engine.Tests.Core;

/// <summary>A component that writes each callback it receives, prefixed with its object's name, into a shared log.</summary>
public sealed class Probe(List<string> log) : Component
{
    public Action? OnUpdate { get; set; }

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void FixedUpdate() => Write("FixedUpdate");

    protected override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    private void Write(string callback) => log.Add($"{GameObject.Name}.{callback}");
}
