using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>Timed input events read from a script file, fed through the same path as the mouse.</summary>
public sealed class ScriptedInput : IInputSource
{
    public static ScriptedInput Load(string path) => throw new FormatException($"{path}: scripted input is not available yet");

    public void Poll(InputState state, Runtime runtime)
    {
    }
}
