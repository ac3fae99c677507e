namespace Zavir.Engine.Input;

/// <summary>What one line of an input script does.</summary>
public enum ScriptedEventKind
{
    Move,
    Press,
    Release,
    Drag,
    Click,
    Key,
    Screenshot,
}
