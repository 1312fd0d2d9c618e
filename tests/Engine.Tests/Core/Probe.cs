namespace Engine.Tests.Core;

/// <summary>A component that writes each callback it receives, prefixed with its object's name, into a shared log.</summary>
public sealed class Probe(List<string> log) : Component
{
    public Action? OnUpdate { get; set; }

    protected internal override void Awake() => Write("Awake");

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start() => Write("Start");

    protected internal override void FixedUpdate() => Write("FixedUpdate");

    protected internal override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke();
    }

    protected internal override void LateUpdate() => Write("LateUpdate");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy");

    private void Write(string callback) => log.Add($"{GameObject.Name}.{callback}");
}
