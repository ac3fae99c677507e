using System.Collections;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Headless;

/// <summary>The JSON report of a run: frames, time, scenes, log, store, and every object with its simple fields.</summary>
public static class RunReport
{
    public static JsonObject Build(HeadlessGame game, IEnumerable<JsonNode>? adShows = null)
    {
        var runtime = game.Runtime;
        var log = new JsonArray();
        foreach (var entry in runtime.Log.Entries()) log.Add(new JsonObject { ["line"] = entry.Text, ["count"] = entry.Count });
        var store = new JsonObject();
        foreach (var (key, value) in runtime.Store.Snapshot())
            store[key] = value.IsText ? JsonValue.Create(value.Text) : JsonValue.Create(value.Integer);
        var objects = new JsonArray();
        foreach (var target in runtime.Objects.All) objects.Add(Describe(target));
        var report = new JsonObject
        {
            ["frames"] = game.FramesRun,
            ["gameSeconds"] = Math.Round(runtime.Time.Now, 4),
            ["scenesLoaded"] = new JsonArray(runtime.Scenes.LoadedInOrder.Select(s => (JsonNode)JsonValue.Create(s)!).ToArray()),
            ["activeScene"] = runtime.Scenes.ActiveName,
            ["log"] = log,
            ["store"] = store,
            ["objects"] = objects,
            ["bodiesHash"] = BodiesHash.Of(runtime),
        };
        if (adShows != null) report["adShows"] = new JsonArray(adShows.ToArray());
        return report;
    }

    public static void Write(HeadlessGame game, string path, IEnumerable<JsonNode>? adShows = null)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory != null) Directory.CreateDirectory(directory);
        File.WriteAllText(path, Build(game, adShows).ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    static JsonObject Describe(SceneObject target)
    {
        var components = new JsonArray();
        foreach (var component in target.Components)
        {
            var fields = new JsonObject { ["enabled"] = component.Enabled };
            foreach (var field in component.Type.Fields)
            {
                var value = Simple(field.GetValue(component));
                if (value != null) fields[field.Name] = value;
            }
            components.Add(new JsonObject { ["type"] = component.Type.Name, ["fields"] = fields });
        }
        var position = target.Position;
        return new JsonObject
        {
            ["name"] = target.Name,
            ["tag"] = target.Tag,
            ["active"] = target.ActiveInHierarchy,
            ["position"] = new JsonArray(Round(position.X), Round(position.Y), Round(position.Z)),
            ["components"] = components,
        };
    }

    static JsonNode? Simple(object? value) => value switch
    {
        null => null,
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f => float.IsFinite(f) ? JsonValue.Create(Math.Round(f, 4)) : JsonValue.Create(f.ToString()),
        double d => double.IsFinite(d) ? JsonValue.Create(Math.Round(d, 4)) : JsonValue.Create(d.ToString()),
        string s => JsonValue.Create(s),
        Enum e => JsonValue.Create(e.ToString()),
        Vector2 v => new JsonArray(Round(v.X), Round(v.Y)),
        Vector3 v => new JsonArray(Round(v.X), Round(v.Y), Round(v.Z)),
        Colour c => JsonValue.Create(c.ToString()),
        SceneObject o => JsonValue.Create(o.Name),
        _ => null,
    };

    static JsonNode Round(float value) => JsonValue.Create(Math.Round(value, 4));
}
