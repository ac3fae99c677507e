using System.Globalization;
using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>
/// Timed input events read from a script file, fed through the same path as the mouse. Times are seconds
/// of real run time. Each change of the button gets a frame of its own, so a press and a release written
/// for the same moment come in two frames; a drag or a click runs to its end before later events.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly List<ScriptedEvent> _events;
    readonly Key[] _keys = new Key[Enum.GetValues<Key>().Length];
    int _next;
    Vector2 _pointer;
    bool _down;

    // The drag or click under way.
    ScriptedEventKind? _gesture;
    Vector2 _from;
    Vector2 _to;
    double _startedAt;
    float _over;
    bool _reachedEnd;

    ScriptedInput(List<ScriptedEvent> events) => _events = events;

    /// <summary>Reads the script; a bad file throws a <see cref="Scenes.SceneFileException"/> naming file, line and column.</summary>
    public static ScriptedInput Load(string path) => new(InputScriptReader.Read(path));

    /// <summary>A script's events in time order, read once so that many runs can play them (or changed copies).</summary>
    public static IReadOnlyList<ScriptedEvent> ReadEvents(string path) => InputScriptReader.Read(path);

    /// <summary>Plays these events; they are sorted by time, those of the same time kept in the given order.</summary>
    public static ScriptedInput FromEvents(IEnumerable<ScriptedEvent> events) => new(events.OrderBy(e => e.At).ToList());

    /// <summary>A script's <c>screenshot: FILE</c> event; the window saves the next frame it draws there.</summary>
    public event Action<string>? ScreenshotRequested;

    /// <summary>True once every event has been played.</summary>
    public bool Finished => _next == _events.Count && _gesture == null;

    public void Poll(InputState state, Runtime runtime)
    {
        // Frame times add up in binary fractions; a script's "at: 1" must not wait a frame for rounding.
        var now = runtime.Time.UnscaledNow + 1e-6;
        var buttonChanged = _gesture != null && AdvanceGesture(now);
        var keyCount = 0;
        while (_gesture == null && _next < _events.Count && _events[_next].At <= now)
        {
            var next = _events[_next];
            if (next.ChangesButton && buttonChanged) break;
            _next++;
            switch (next.Kind)
            {
                case ScriptedEventKind.Move:
                    if (ToScreen(next, next.Point, runtime) is { } point) _pointer = point;
                    break;
                case ScriptedEventKind.Press:
                case ScriptedEventKind.Release:
                    _down = next.Kind == ScriptedEventKind.Press;
                    buttonChanged = true;
                    break;
                case ScriptedEventKind.Key:
                    if (Array.IndexOf(_keys, next.Key, 0, keyCount) < 0) _keys[keyCount++] = next.Key;
                    break;
                case ScriptedEventKind.Screenshot:
                    if (ScreenshotRequested == null) Skip(next, runtime, "screenshots need a window");
                    else ScreenshotRequested(next.ObjectName!);
                    break;
                default:
                    buttonChanged = BeginGesture(next, now, runtime);
                    break;
            }
        }
        state.Set(_pointer, _down, _keys.AsSpan(0, keyCount));
    }

    bool BeginGesture(ScriptedEvent gesture, double now, Runtime runtime)
    {
        var target = runtime.Objects.TryFind(gesture.ObjectName!);
        if (target == null) return Skip(gesture, runtime, $"no active object named \"{gesture.ObjectName}\"");
        Vector2? start = gesture.Kind == ScriptedEventKind.Click
            ? runtime.Ui.CentreOf(target) ?? WorldToScreen(gesture, target.Position, runtime)
            : WorldToScreen(gesture, target.Position, runtime);
        if (start == null) return false;
        if (gesture.Kind == ScriptedEventKind.Drag)
        {
            if (ToScreen(gesture, gesture.Point, runtime) is not { } end) return false;
            _to = end;
        }
        _pointer = _from = start.Value;
        _down = true;
        _gesture = gesture.Kind;
        _startedAt = now;
        _over = gesture.Over;
        _reachedEnd = false;
        return true;
    }

    /// <summary>Moves a drag along, or ends the gesture; true when that let the button go.</summary>
    bool AdvanceGesture(double now)
    {
        if (_gesture == ScriptedEventKind.Drag && !_reachedEnd)
        {
            var fraction = _over <= 0f ? 1f : (float)Math.Clamp((now - _startedAt) / _over, 0.0, 1.0);
            _pointer = Vector2.Lerp(_from, _to, fraction);
            // The last step of the way gets its own frame before the release.
            _reachedEnd = fraction >= 1f;
            return false;
        }
        _down = false;
        _gesture = null;
        return true;
    }

    static Vector2? ToScreen(ScriptedEvent source, Vector2 point, Runtime runtime) =>
        source.PointIsWorld ? WorldToScreen(source, new Vector3(point, 0f), runtime) : point;

    static Vector2? WorldToScreen(ScriptedEvent source, Vector3 world, Runtime runtime)
    {
        var camera = runtime.Cameras.Main;
        if (camera == null)
        {
            Skip(source, runtime, "there is no main camera to see the world through");
            return null;
        }
        var screen = camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    static bool Skip(ScriptedEvent source, Runtime runtime, string why)
    {
        runtime.Log.Write($"Scripted input at {source.At.ToString(CultureInfo.InvariantCulture)} s skipped: {why}");
        return false;
    }
}
