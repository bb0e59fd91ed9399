using System.Collections;
using Engine.Physics;

namespace Engine.Core;

/// <summary>
/// The base of every behaviour attached to a <see cref="GameObject"/>. Its public fields are the
/// scene's settings; class defaults are field initialisers.
///
/// Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the scene (for a scene load,
/// every object in hierarchy order, each component's Awake directly followed by its OnEnable);</item>
/// <item><see cref="OnEnable"/> whenever the component becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, before the component's first physics step or frame call;</item>
/// <item>each frame: <see cref="FixedUpdate"/> for every physics step due, then the contact reports
/// (trigger and collision enter, stay, exit), then <see cref="Update"/>, then routines and delayed
/// calls resume, then <see cref="OnGui"/> in the GUI pass;</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated; <see cref="OnDestroy"/> at the end of
/// the frame that destroys it, or when its scene is unloaded.</item>
/// </list>
/// Only components that override Update, FixedUpdate or OnGui are called in those passes.
/// </summary>
public abstract class Component : EngineObject
{
    bool enabled = true;
    GameObject? gameObject;

    internal bool Awoken;
    internal bool Started;
    /// <summary>True between the engine's OnEnable and OnDisable calls.</summary>
    internal bool Live;
    internal int UpdateSlot = -1, FixedSlot = -1, GuiSlot = -1, StartSlot = -1;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>The tag of the component's object.</summary>
    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>Whether the component takes part in the frame; a disabled component gets no frame, step, GUI or contact calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject?.Scene.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => Live;

    internal void Attach(GameObject owner) => gameObject = owner;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Calls the named method on every component of this component's object.</summary>
    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);

    // ----- timed routines and delayed calls -----

    /// <summary>
    /// Starts a timed routine: runs it at once up to its first yield, then resumes it each frame
    /// after the every-frame calls. Yield null to wait for the next frame, a <see cref="WaitForSeconds"/>
    /// to wait in game time, a <see cref="WaitUntil"/>, or another routine to wait for it to end.
    /// The routine stops when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => GameObject.Scene.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => GameObject.Scene.Routines.StopAll(this);

    /// <summary>Calls this component's method by name after a delay in game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => GameObject.Scene.DelayedCalls.Add(this, methodName, delaySeconds, 0f);

    /// <summary>Calls this component's method by name after a delay, then again every interval, in game time.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float intervalSeconds) =>
        GameObject.Scene.DelayedCalls.Add(this, methodName, delaySeconds, intervalSeconds);

    public void CancelInvoke() => GameObject.Scene.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => GameObject.Scene.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => GameObject.Scene.DelayedCalls.IsPending(this, methodName);

    // ----- lifecycle moments -----

    /// <summary>On creation: once, when the object is first active in the scene.</summary>
    protected virtual void Awake() { }

    /// <summary>When the component becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first physics step or frame call.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame, after the physics steps.</summary>
    protected virtual void Update() { }

    /// <summary>Every physics step, before the physics world moves.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>In the immediate-mode GUI pass, after the scene and canvases are drawn.</summary>
    protected virtual void OnGui() { }

    /// <summary>When the component is disabled or its object deactivated.</summary>
    protected virtual void OnDisable() { }

    /// <summary>When the component or its object is destroyed, or its scene unloaded.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>
    /// Copies this component's settings from the component it is a copy of. The default copies
    /// public fields, with references into the copied hierarchy pointed at their copies; engine
    /// components with state behind properties extend it.
    /// </summary>
    protected virtual void CopySettingsFrom(Component source, CopyContext context) => context.CopyPublicFields(source, this);

    // ----- the engine's calls into the lifecycle (the moments themselves stay protected) -----

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnGui() => OnGui();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void CallCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void CallCopySettingsFrom(Component source, CopyContext context) => CopySettingsFrom(source, context);
}
