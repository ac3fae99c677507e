using System.Globalization;
using System.Numerics;
using System.Text;
using Zavir.Engine.Input;

namespace Zavir.Engine.Recording;

/// <summary>Writes input events in the scripted-input format that <see cref="ScriptedInput"/> reads, one flow mapping a line.</summary>
public static class InputScriptWriter
{
    public static string Line(ScriptedEvent e) => e.Kind switch
    {
        ScriptedEventKind.Drag => $"- {{at: {Number(e.At)}, drag: {Name(e.ObjectName!)}, {(e.PointIsWorld ? "toWorld" : "to")}: {Point(e.Point)}, over: {Number(e.Over)}}}",
        ScriptedEventKind.Click => $"- {{at: {Number(e.At)}, click: {Name(e.ObjectName!)}}}",
        ScriptedEventKind.Key => $"- {{at: {Number(e.At)}, key: {e.Key}}}",
        ScriptedEventKind.Move => $"- {{at: {Number(e.At)}, {(e.PointIsWorld ? "moveWorld" : "move")}: {Point(e.Point)}}}",
        ScriptedEventKind.Press => $"- {{at: {Number(e.At)}, press: true}}",
        ScriptedEventKind.Release => $"- {{at: {Number(e.At)}, release: true}}",
        _ => $"- {{at: {Number(e.At)}, screenshot: {Name(e.ObjectName!)}}}",
    };

    /// <summary>The whole script: the comment lines first (each prefixed with "# "), then the events.</summary>
    public static string Script(IEnumerable<string> comments, IEnumerable<ScriptedEvent> events)
    {
        var text = new StringBuilder();
        foreach (var comment in comments) text.Append("# ").Append(comment).Append('\n');
        foreach (var e in events) text.Append(Line(e)).Append('\n');
        return text.ToString();
    }

    static string Number(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    static string Point(Vector2 point) => $"[{point.X.ToString("0.###", CultureInfo.InvariantCulture)}, {point.Y.ToString("0.###", CultureInfo.InvariantCulture)}]";

    /// <summary>Object names may hold spaces or YAML's own marks, so any name but a plain word is quoted.</summary>
    static string Name(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '/')
            ? name
            : "\"" + name.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
