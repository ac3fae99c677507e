/*
 * Runs component code inside a catch-all and hands whatever is thrown to Report, which writes the
 * log line. The two Run overloads and RunContact differ only in how the call is made: by callback
 * kind, by delegate or through the contact interface. MethodBinding catches its own failures and
 * calls Report directly.
 */
namespace Zavir.Engine.Core;

/// <summary>
/// Every call into a component goes through here: an exception ends that call only and is logged as one
/// line naming the exception, the component's class, the operation and the object. What the call did
/// before it failed stays, and the game goes on.
/// </summary>
public sealed class CallGuard
{
    readonly Runtime _runtime;

    internal CallGuard(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// Nothing here tests Started or IsLive; the loops in Runtime do that first, along with the
    /// matching Has flag. The casts sit inside the try, so a component lacking the interface is
    /// logged as an InvalidCastException.
    /// </summary>
    public void Run(Component component, CallbackKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.Create: ((IOnCreate)component).OnCreate(); break;
                case CallbackKind.Start: ((IOnStart)component).OnStart(); break;
                case CallbackKind.Frame: ((IOnFrame)component).OnFrame(); break;
                case CallbackKind.UiPass: ((IOnUiPass)component).OnUiPass(); break;
                case CallbackKind.PointerPressed: ((IOnPointer)component).OnPointerPressed(); break;
                case CallbackKind.PointerHeld: ((IOnPointer)component).OnPointerHeld(); break;
                case CallbackKind.PointerReleased: ((IOnPointer)component).OnPointerReleased(); break;
            }
        }
        catch (Exception e)
        {
            Report(e, component, OperationName(kind));
        }
    }

    public void Run(Component component, Action<Component> call, string operation)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Report(e, component, operation);
        }
    }

    public void RunContact(IOnContactBegin handler, SceneObject other)
    {
        try
        {
            handler.OnContactBegin(other);
        }
        catch (Exception e)
        {
            Report(e, (Component)handler, "contact begin");
        }
    }

    public void Report(Exception error, Component component, string operation)
    {
        // Reflection wraps what the called method threw; one layer is removed so the log names the
        // real exception.
        if (error is System.Reflection.TargetInvocationException { InnerException: { } inner }) error = inner;
        // Owner would throw for an unattached component, and that would escape the guard; this
        // gives "no object" instead.
        var where = component.TryGetOwnerName();
        _runtime.Log.Write($"{error.GetType().Name}: {error.Message} (in {component.GetType().Name}.{operation} on {where})");
    }

    /// <summary>
    /// PointerReleased takes the default arm, so a new kind needs its own arm here and a case in
    /// Run.
    /// </summary>
    static string OperationName(CallbackKind kind) => kind switch
    {
        CallbackKind.Create => "create",
        CallbackKind.Start => "start",
        CallbackKind.Frame => "frame step",
        CallbackKind.UiPass => "UI pass",
        CallbackKind.PointerPressed => "pointer pressed",
        CallbackKind.PointerHeld => "pointer held",
        _ => "pointer released",
    };
}
