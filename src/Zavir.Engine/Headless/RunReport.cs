/*
 * Turns the state a runtime holds after a run into one JSON tree, and can save that tree as
 * indented text. Build describes each scene object through Describe, which sends the position and
 * component fields through Simple, and numbers go on to Number. One list of names is handed down
 * through these calls and collects the numbers JSON cannot hold. Build turns that list into log
 * lines, so describing the objects has to come before copying the log.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Headless;

/// <summary>The JSON report of a run: frames, time, scenes, log, store, and every object with its simple fields.</summary>
public static class RunReport
{
    public static JsonObject Build(Runtime runtime, long framesRun, IEnumerable<JsonNode>? adShows = null, FrameTimings? timings = null)
    {
        var store = new JsonObject();
        foreach (var (key, value) in runtime.Store.Snapshot())
            store[key] = value.IsText ? JsonValue.Create(value.Text) : JsonValue.Create(value.Integer);
        var objects = new JsonArray();
        var notFinite = new List<string>();
        // Describe fills notFinite as a side effect, so the list is complete only after this loop.
        foreach (var target in runtime.Objects.All) objects.Add(Describe(target, notFinite));
        // JSON has no infinities or NaN: such a number is written as null, and the log (in the report) names it.
        foreach (var name in notFinite.Distinct()) runtime.Log.Write($"The report writes null for {name}, which is not a finite number");
        // Copied only now, so that the warnings just written are part of the report.
        var log = new JsonArray();
        foreach (var entry in runtime.Log.Entries()) log.Add(new JsonObject { ["line"] = entry.Text, ["count"] = entry.Count });
        var report = new JsonObject
        {
            ["frames"] = framesRun,
            ["gameSeconds"] = Math.Round(runtime.Time.Now, 4),
            ["scenesLoaded"] = new JsonArray(runtime.Scenes.LoadedInOrder.Select(s => (JsonNode)JsonValue.Create(s)!).ToArray()),
            ["activeScene"] = runtime.Scenes.ActiveName,
            ["log"] = log,
            ["store"] = store,
            ["objects"] = objects,
            ["bodiesHash"] = BodiesHash.Of(runtime),
        };
        // A JsonNode can have only one parent, so the nodes passed in must not already sit in
        // another tree.
        if (adShows != null) report["adShows"] = new JsonArray(adShows.ToArray());
        // Without timings, or when they yield no JSON, both keys are left out rather than written
        // as null.
        if (timings?.MillisecondsJson() is { } milliseconds)
        {
            report["frameMs"] = milliseconds;
            report["bytesPerFrame"] = timings.BytesPerFrame;
        }
        return report;
    }

    /// <summary>Writes the report of a headless run or of a window run once it has ended.</summary>
    public static void Write(Runtime runtime, long framesRun, string path, IEnumerable<JsonNode>? adShows = null, FrameTimings? timings = null)
    {
        // The full path gives a bare name such as report.json the current directory as its folder;
        // the result is null only for a root.
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory != null) Directory.CreateDirectory(directory);
        File.WriteAllText(path, Build(runtime, framesRun, adShows, timings).ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    static JsonObject Describe(SceneObject target, List<string> notFinite)
    {
        var components = new JsonArray();
        foreach (var component in target.Components)
        {
            var fields = new JsonObject { ["enabled"] = component.Enabled };
            foreach (var field in component.Type.Fields)
            {
                // Simple returns null both for a value it cannot show and for a number that is not
                // finite. Only the second makes the list grow, so comparing counts tells them
                // apart: a NaN field is written as null, while a null or unsupported field is left
                // out.
                var named = notFinite.Count;
                var value = Simple(field.GetValue(component), $"{target.Name}.{component.Type.Name}.{field.Name}", notFinite);
                if (value != null || notFinite.Count > named) fields[field.Name] = value;
            }
            components.Add(new JsonObject { ["type"] = component.Type.Name, ["fields"] = fields });
        }
        var position = target.Position;
        return new JsonObject
        {
            ["name"] = target.Name,
            ["tag"] = target.Tag,
            ["active"] = target.ActiveInHierarchy,
            ["position"] = Simple(position, $"{target.Name}.position", notFinite),
            ["components"] = components,
        };
    }

    /// <summary>
    /// Picks the JSON form by runtime type; a type without an arm gives null, which makes Describe
    /// drop the field. A vector stays an array even when a part is not finite: (NaN, 2) becomes
    /// [null, 2]. Each bad part adds the same name, hence the Distinct in Build.
    /// </summary>
    static JsonNode? Simple(object? value, string name, List<string> notFinite) => value switch
    {
        null => null,
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f => Number(f, name, notFinite),
        double d => Number(d, name, notFinite),
        string s => JsonValue.Create(s),
        Enum e => JsonValue.Create(e.ToString()),
        Vector2 v => new JsonArray(Number(v.X, name, notFinite), Number(v.Y, name, notFinite)),
        Vector3 v => new JsonArray(Number(v.X, name, notFinite), Number(v.Y, name, notFinite), Number(v.Z, name, notFinite)),
        Colour c => JsonValue.Create(c.ToString()),
        SceneObject o => JsonValue.Create(o.Name),
        _ => null,
    };

    static JsonNode? Number(double value, string name, List<string> notFinite)
    {
        // Four decimals also hide the noise of widening a float: 0.1f arrives as 0.10000000149 and
        // is written as 0.1. Smaller differences between bodies show only in bodiesHash, which
        // takes the unrounded bits.
        if (double.IsFinite(value)) return JsonValue.Create(Math.Round(value, 4));
        notFinite.Add(name);
        return null;
    }
}
