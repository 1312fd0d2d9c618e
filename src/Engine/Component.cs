/*
 * Base class of scene behaviours, tying a game object to the component registry and the coroutine
 * runner. The lifecycle callbacks are empty protected virtuals, and the internal Invoke methods
 * let ComponentRegistry reach them. The registry keeps its own bookkeeping in the internal fields
 * here, which record how far a component has come through awake, enable and start. Transform, tag
 * and component lookups go to the owning GameObject and need it to be set, while Name copes
 * without one.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// A behaviour on a scene object. Subclasses override the lifecycle callbacks they need; the engine calls only
/// the ones a type overrides, in creation order, and logs an exception from one without stopping the others.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    /// <summary>
    /// Set just before Awake runs; until then a change of Enabled triggers no callback.
    /// </summary>
    internal bool Awoken;
    /// <summary>
    /// Set just before Start runs; the per-frame callbacks pass over the component until then.
    /// </summary>
    internal bool Started;
    /// <summary>
    /// True from just before OnEnable until just before OnDisable, which keeps the two paired
    /// however often the state is refreshed.
    /// </summary>
    internal bool EnableCalled;
    /// <summary>
    /// Filled in from the runtime type by ComponentRegistry.Register, and null before that.
    /// </summary>
    internal ComponentTraits Traits = null!;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// A component has no name of its own, so setting this renames the whole object.
    /// </summary>
    public override string Name
    {
        get => GameObject?.Name ?? string.Empty;
        set
        {
            if (GameObject is not null)
            {
                GameObject.Name = value;
            }
        }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            // Stored before the refresh, because the registry reads Enabled to decide between
            // OnEnable and OnDisable.
            _enabled = value;
            EngineLoop.Registry.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject is not null && GameObject.ActiveInHierarchy && !IsDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineLoop.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => EngineLoop.Coroutines.Stop(routine);

    public void StopAllCoroutines() => EngineLoop.Coroutines.StopAll(this);

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void InvokeApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void InvokeApplicationQuit() => OnApplicationQuit();

    /// <summary>
    /// Runs once, when the object is first active in the hierarchy, even if Enabled is false.
    /// </summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>
    /// Runs once, in a pass after OnEnable, and only if the component is still active and enabled
    /// then.
    /// </summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>
    /// Follows OnDisable if the component was enabled; skipped when Awake never ran.
    /// </summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }
}
