using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;
using Zavir.Game.Level;

namespace Zavir.Desktop.LevelCheck;

/// <summary>The two kinds of made-up play the check tries: a solution played by an imprecise hand, and planks thrown anywhere.</summary>
internal static class DropPoints
{
    const double FirstDropAt = 0.5;
    const double DropEvery = 0.9;
    const float DropSeconds = 0.4f;

    /// <summary>
    /// The script with every drop point (a drag's target, and the last pointer move before each release)
    /// moved <paramref name="distance"/> world units in a random direction.
    /// </summary>
    public static List<ScriptedEvent> Nudged(IReadOnlyList<ScriptedEvent> script, Random random, float distance, Runtime runtime)
    {
        var camera = runtime.Cameras.Main!;
        var pixelsPerUnit = runtime.View.Height / camera.VisibleHeight;
        var nudged = script.ToList();
        var lastMove = -1;
        for (var i = 0; i < nudged.Count; i++)
        {
            switch (nudged[i].Kind)
            {
                case ScriptedEventKind.Drag:
                    nudged[i] = Moved(nudged[i], random, distance, pixelsPerUnit);
                    break;
                case ScriptedEventKind.Move:
                    lastMove = i;
                    break;
                case ScriptedEventKind.Press:
                    lastMove = -1;
                    break;
                case ScriptedEventKind.Release when lastMove >= 0:
                    nudged[lastMove] = Moved(nudged[lastMove], random, distance, pixelsPerUnit);
                    lastMove = -1;
                    break;
            }
        }
        return nudged;
    }

    static ScriptedEvent Moved(ScriptedEvent drop, Random random, float distance, float pixelsPerUnit)
    {
        var angle = random.NextDouble() * Math.PI * 2.0;
        var offset = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * distance;
        return drop with { Point = drop.Point + (drop.PointIsWorld ? offset : offset * pixelsPerUnit) };
    }

    /// <summary>Every draggable plank of the scene, in scene order, dragged to a random point of the main camera's view during the build phase.</summary>
    public static List<ScriptedEvent> Scattered(Random random, Runtime runtime)
    {
        var (min, size) = runtime.Cameras.Main!.VisibleRect();
        var drops = new List<ScriptedEvent>();
        var planks = Draggable(runtime).ToList();
        if (planks.GroupBy(p => p.Name).FirstOrDefault(g => g.Count() > 1) is { } twins)
            throw new LevelProblem($"{twins.Count()} draggable planks are named \"{twins.Key}\": a drag, and so a solution, finds its plank by name");
        foreach (var plank in planks)
        {
            var point = min + new Vector2(random.NextSingle(), random.NextSingle()) * size;
            var at = FirstDropAt + drops.Count * DropEvery;
            drops.Add(new ScriptedEvent(at, ScriptedEventKind.Drag, point, PointIsWorld: true, ObjectName: plank.Name, Over: DropSeconds));
        }
        return drops;
    }

    /// <summary>The planks a player can drag: active objects with either chapter's drag component.</summary>
    public static IEnumerable<SceneObject> Draggable(Runtime runtime) =>
        runtime.Objects.All.Where(o => !o.IsDestroyed && o.ActiveInHierarchy && (o.TryGet<Drag>() != null || o.TryGet<Drag2>() != null));
}
