using System.Collections;
using Zavir.Engine.Timing;

namespace Zavir.Engine.Core;

/// <summary>
/// The unit of game code: a plain class with public fields, attached to a <see cref="SceneObject"/>.
///
/// Lifecycle, in the order the engine calls it (each callback exists only on classes that
/// implement its interface; the engine finds which once per class):
///   1. <see cref="IOnCreate.OnCreate"/>   once, when the component is created; for a scene's objects
///      only after every object of that scene exists, so siblings and other objects can be found.
///      An object that starts inactive gets it when it first becomes active.
///   2. <see cref="IOnStart.OnStart"/>     once, before the component's first frame.
///   3. Each frame, for active objects and enabled components, in this order (see <see cref="Runtime.Frame"/>):
///      physics steps (with <see cref="IOnContactBegin.OnContactBegin"/> during a step),
///      pointer callbacks (<see cref="IOnPointer"/>), <see cref="IOnFrame.OnFrame"/>, then due timed calls
///      and routine steps, then two UI passes (<see cref="IOnUiPass.OnUiPass"/>: layout, then drawing).
///   4. Destroyed at the end of a frame (or with its scene); routines and timed calls end with it.
/// Every call into a component is guarded: an exception ends that call only, is logged once with the
/// class, the operation and the object, and a per-frame call runs again next frame.
/// </summary>
public abstract class Component
{
    SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    bool _enabled = true;

    /// <summary>
    /// A disabled component gets no frame, UI or pointer callbacks; renderers and cameras do not draw.
    /// One that was disabled when it was created gets its start when it is first enabled.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value && Created && !Started) Runtime.Objects.NoticeEnabled(this);
        }
    }

    internal bool Created;
    internal bool Started;
    internal ComponentType? CachedType;

    internal ComponentType Type => CachedType ??= ComponentType.Of(GetType());

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>The engine the owner lives in.</summary>
    public Runtime Runtime => Owner.Runtime;

    /// <summary>Active, not destroyed and enabled: the state in which the component gets callbacks.</summary>
    public bool IsLive => Enabled && _owner is { IsDestroyed: false, ActiveInHierarchy: true };

    public T Get<T>() where T : class => Owner.Get<T>();
    public T? TryGet<T>() where T : class => Owner.TryGet<T>();

    /// <summary>Finds an active object by name; a missing one is a null-reference failure of the calling operation.</summary>
    public SceneObject Find(string name) => Runtime.Objects.Find(name);

    public GameTime Time => Runtime.Time;

    /// <summary>Starts the routine returned by this component's own public or private method of that name.</summary>
    public void StartRoutine(string methodName) => Runtime.Routines.Start(this, methodName);

    /// <summary>Starts a routine of this component given as the method itself: <c>StartRoutine(Countdown)</c>.</summary>
    public void StartRoutine(Func<IEnumerator> routine) => Runtime.Routines.Start(this, routine);

    /// <summary>Calls this component's method by name once, <paramref name="delay"/> game seconds from now.</summary>
    public void CallLater(string methodName, float delay) => Runtime.TimedCalls.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls this component's method by name after <paramref name="delay"/> and then every <paramref name="interval"/> game seconds.</summary>
    public void CallRepeating(string methodName, float delay, float interval) => Runtime.TimedCalls.Schedule(this, methodName, delay, interval);

    /// <summary>Cancels every pending timed call of that method of this component.</summary>
    public void CancelCalls(string methodName) => Runtime.TimedCalls.Cancel(this, methodName);

    internal string TryGetOwnerName() => _owner == null ? "no object" : $"\"{_owner.Name}\"";

    public override string ToString() => _owner == null ? GetType().Name : $"{GetType().Name} on {_owner}";
}
