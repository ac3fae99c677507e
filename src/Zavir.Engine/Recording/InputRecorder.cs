using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Recording;

/// <summary>
/// Passes another input source through and writes down what the player did with it, as scripted input:
/// a press and release on a UI control that clicked it becomes <c>click: NAME</c>, a press on a scene object
/// becomes <c>drag: NAME, toWorld: [x, y], over: S</c> to where the pointer last held it, and key taps become
/// <c>key:</c>. Times are chosen so that a replay at the same frame time presses and lets go on the same
/// frames. The file is written again after every event, so a run that ends abruptly keeps what it recorded.
/// </summary>
public sealed class InputRecorder : IInputSource
{
    const double TimeStep = 1e-4;

    static readonly Key[] Keys = Enum.GetValues<Key>();

    readonly IInputSource _inner;
    readonly string _path;
    readonly IReadOnlyList<string> _comments;
    readonly List<ScriptedEvent> _events = new();
    double _previousNow;
    bool _pressLanding;
    double _pressedAt;
    SceneObject? _pressed;
    Vector2 _heldPointer;

    /// <summary>Starts the file at once with <paramref name="comments"/>, so that a path that cannot be written fails before the run.</summary>
    public InputRecorder(IInputSource inner, string path, IReadOnlyList<string> comments)
    {
        _inner = inner;
        _path = path;
        _comments = comments;
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory != null) Directory.CreateDirectory(directory);
        Save();
    }

    public IReadOnlyList<ScriptedEvent> Events => _events;

    public void Poll(InputState state, Runtime runtime)
    {
        // Last frame's pointer pass has run since its press: it knows what the press landed on.
        if (_pressLanding)
        {
            _pressed = runtime.Pointer.Pressed;
            _pressLanding = false;
        }
        _inner.Poll(state, runtime);
        var now = runtime.Time.UnscaledNow;
        if (state.PrimaryWentDown)
        {
            _pressLanding = true;
            _pressed = null;
            _pressedAt = now;
            _heldPointer = state.PointerPosition;
        }
        else if (state.PrimaryHeld) _heldPointer = state.PointerPosition;
        else if (state.PrimaryWentUp) Released(state, runtime);
        foreach (var key in Keys)
            if (state.KeyWentDown(key)) Add(new ScriptedEvent(Down(now), ScriptedEventKind.Key, Key: key));
        _previousNow = now;
    }

    void Released(InputState state, Runtime runtime)
    {
        var target = _pressed;
        _pressed = null;
        if (target == null || target.IsDestroyed) return;
        if (target.TryGet<UiRect>() != null)
        {
            // A control clicks when the button goes up over it; the replay presses it one frame before this one.
            if (runtime.Pointer.ObjectUnder(state.PointerPosition) == target)
                Add(new ScriptedEvent(Down(_previousNow), ScriptedEventKind.Click, ObjectName: target.Name));
            return;
        }
        if (runtime.Cameras.Main is not { } camera) return;
        var world = camera.ScreenToWorld(new Vector3(_heldPointer, 0f));
        // The replay's drag reaches its end after "over" and lets go a frame later: on this frame.
        var over = Math.Max(0.0, Down(_previousNow - _pressedAt));
        Add(new ScriptedEvent(Down(_pressedAt), ScriptedEventKind.Drag, new Vector2(world.X, world.Y), PointIsWorld: true,
            ObjectName: target.Name, Over: (float)over));
    }

    /// <summary>Rounded down to the written precision, so that the replayed event is due on the frame it happened on, not the next.</summary>
    static double Down(double seconds) => Math.Floor(seconds / TimeStep) * TimeStep;

    void Add(ScriptedEvent recorded)
    {
        _events.Add(recorded);
        Save();
    }

    void Save() => File.WriteAllText(_path, InputScriptWriter.Script(_comments, _events));
}
