/*
 * Checks that scripted input events survive a round trip through a script file. Each case is
 * written by InputScriptWriter.Script and read by ScriptedInput.ReadEvents, so writer and reader
 * must agree on the format.
 */
using System.Numerics;
using Zavir.Engine.Input;
using Zavir.Engine.Recording;

namespace Zavir.Engine.Tests.Recording;

public class InputScriptWriterTests
{
    /// <summary>
    /// The cases set different optional fields, and some names hold a space, quotes or a colon,
    /// which would change the meaning of unquoted YAML.
    /// </summary>
    public static TheoryData<ScriptedEvent> Events => new()
    {
        new ScriptedEvent(0.4833, ScriptedEventKind.Drag, new Vector2(0.944f, -1.444f), PointIsWorld: true, ObjectName: "Plank1", Over: 1.65f),
        new ScriptedEvent(2, ScriptedEventKind.Drag, new Vector2(900, 300), ObjectName: "Plank 2", Over: 0.5f),
        new ScriptedEvent(3.75, ScriptedEventKind.Click, ObjectName: "Hidden_Star"),
        new ScriptedEvent(4, ScriptedEventKind.Click, ObjectName: "Odd \"name\": yes"),
        new ScriptedEvent(5, ScriptedEventKind.Key, Key: Key.Escape),
        new ScriptedEvent(6, ScriptedEventKind.Move, new Vector2(1, 2), PointIsWorld: true),
        new ScriptedEvent(6.5, ScriptedEventKind.Press),
        new ScriptedEvent(7, ScriptedEventKind.Release),
        new ScriptedEvent(8, ScriptedEventKind.Screenshot, ObjectName: "shots/end.png"),
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void AWrittenEventReadsBackAsTheSameEvent(ScriptedEvent written)
    {
        var path = Path.Combine(Path.GetTempPath(), $"zavir-script-{Guid.NewGuid():N}.yaml");
        try
        {
            File.WriteAllText(path, InputScriptWriter.Script(["a comment"], [written]));
            // Exactly one event may come back, so the comment passed to the writer must not be
            // read as an event.
            Assert.Equal([written], ScriptedInput.ReadEvents(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
