/*
 * Parses a YAML input script into a list of ScriptedEvent ordered by time. Read opens the file and
 * hands each mapping of the root sequence to ReadEvent, which first gathers the keys in whatever
 * order they stand, then checks that they fit together, and only then builds the event. The small
 * helpers below it turn one YAML node into a number, point, flag or key. They throw an error tied
 * to that node when the text does not fit, so the first problem ends the reading and no partial
 * list comes back.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;
using Zavir.Engine.Scenes;

namespace Zavir.Engine.Input;

/// <summary>Reads an input script: a YAML list of timed events; every problem names file, line and column.</summary>
internal static class InputScriptReader
{
    public const float DefaultDragSeconds = 0.5f;

    /// <summary>
    /// The keys that name what an event does; an event has exactly one. A name added here also
    /// needs its own arm in the switch at the end of ReadEvent, because the fallback arm there
    /// would read its value as a key name.
    /// </summary>
    static readonly string[] Actions = ["move", "moveWorld", "press", "release", "drag", "click", "key", "screenshot"];

    public static List<ScriptedEvent> Read(string path)
    {
        var file = YamlFile.Read(path);
        var events = new List<ScriptedEvent>();
        foreach (var item in file.Sequence(file.Root, "an input script").Children)
            events.Add(ReadEvent(file, file.Mapping(item, "an input event")));
        // A stable sort keeps events of the same time in the order written.
        return events.OrderBy(e => e.At).ToList();
    }

    static ScriptedEvent ReadEvent(YamlFile file, YamlMappingNode entry)
    {
        // Null means the key has not been seen, which keeps a missing at or over distinct from a
        // written 0.
        double? at = null;
        string? action = null;
        YamlNode? actionValue = null;
        YamlNode? to = null;
        var toIsWorld = false;
        float? over = null;
        foreach (var (keyNode, value) in entry.Children)
        {
            var key = file.Scalar(keyNode, "an event key");
            switch (key)
            {
                case "at":
                    at = Number(file, value, "at");
                    if (at < 0) throw file.Error(value, "at must not be negative");
                    break;
                case "to" or "toWorld":
                    if (to != null) throw file.Error(keyNode, "a drag has one target: to or toWorld");
                    to = value;
                    toIsWorld = key == "toWorld";
                    break;
                case "over":
                    over = (float)Number(file, value, "over");
                    if (over < 0) throw file.Error(value, "over must not be negative");
                    break;
                default:
                    if (!Actions.Contains(key))
                        throw file.Error(keyNode, $"unknown key \"{key}\" (expected at, one of {string.Join(", ", Actions)}, and to, toWorld, over for a drag)");
                    // An event such as at: 1, press: true, key: Space is refused here; it has to
                    // be written as two events with the same time.
                    if (action != null) throw file.Error(keyNode, $"an event does one thing, but this one has {action} and {key}");
                    action = key;
                    actionValue = value;
                    break;
            }
        }
        // These checks wait until the loop is done because keys may come in any order: over may
        // stand before the drag it belongs to.
        if (at == null) throw file.Error(entry, "an input event needs at (seconds)");
        if (action == null) throw file.Error(entry, $"an input event needs one of {string.Join(", ", Actions)}");
        if ((to != null || over != null) && action != "drag") throw file.Error(entry, "to, toWorld and over belong to a drag");
        // Set together with action, so it cannot be null once the check for a missing action has
        // passed.
        var actionNode = actionValue!;
        // A false flag turns the event round: press: false gives a Release and release: false
        // gives a Press. A drag without a target throws from inside its arm. DefaultDragSeconds
        // replaces only a missing over, so over: 0 stays 0. The last arm is reached only by key,
        // since Actions has let nothing else through.
        return action switch
        {
            "move" => new ScriptedEvent(at.Value, ScriptedEventKind.Move, Point(file, actionNode, "move")),
            "moveWorld" => new ScriptedEvent(at.Value, ScriptedEventKind.Move, Point(file, actionNode, "moveWorld"), PointIsWorld: true),
            "press" => new ScriptedEvent(at.Value, True(file, actionNode, "press") ? ScriptedEventKind.Press : ScriptedEventKind.Release),
            "release" => new ScriptedEvent(at.Value, True(file, actionNode, "release") ? ScriptedEventKind.Release : ScriptedEventKind.Press),
            "drag" => new ScriptedEvent(at.Value, ScriptedEventKind.Drag,
                to == null ? throw file.Error(entry, "a drag needs to (view pixels) or toWorld") : Point(file, to, toIsWorld ? "toWorld" : "to"),
                toIsWorld, file.Scalar(actionNode, "drag"), over ?? DefaultDragSeconds),
            "click" => new ScriptedEvent(at.Value, ScriptedEventKind.Click, ObjectName: file.Scalar(actionNode, "click")),
            "screenshot" => new ScriptedEvent(at.Value, ScriptedEventKind.Screenshot, ObjectName: file.Scalar(actionNode, "screenshot")),
            _ => new ScriptedEvent(at.Value, ScriptedEventKind.Key, Key: KeyName(file, actionNode)),
        };
    }

    static double Number(YamlFile file, YamlNode node, string what)
    {
        var text = file.Scalar(node, what);
        // The invariant culture reads 0.5 alike on every machine, and this number style allows no
        // thousands separator, so "1,5" is an error and not 15. NaN and Infinity do parse, which
        // is why IsFinite is asked as well.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw file.Error(node, $"{what} must be a finite number, not \"{text}\"");
    }

    static Vector2 Point(YamlFile file, YamlNode node, string what)
    {
        var numbers = ValueReader.Numbers(file, node, what, 2, 2);
        return new Vector2(numbers[0], numbers[1]);
    }

    static bool True(YamlFile file, YamlNode node, string what)
    {
        var text = file.Scalar(node, what);
        // TryParse ignores case, so True passes, but yes and 1 are errors.
        return bool.TryParse(text, out var value) ? value : throw file.Error(node, $"{what} must be true or false, not \"{text}\"");
    }

    static Key KeyName(YamlFile file, YamlNode node)
    {
        var text = file.Scalar(node, "key");
        // Case matters: Space is accepted and space is not. TryParse also takes number text, even
        // for a value the enum lacks, so IsDefined is needed to turn away 99.
        return Enum.TryParse<Key>(text, ignoreCase: false, out var key) && Enum.IsDefined(key)
            ? key
            : throw file.Error(node, $"key must be one of {string.Join(", ", Enum.GetNames<Key>())}, not \"{text}\"");
    }
}
