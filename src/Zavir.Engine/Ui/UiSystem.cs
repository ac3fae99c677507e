using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>The UI of the loaded scenes: canvases, their controls, and the UI passes of a frame.</summary>
public sealed class UiSystem
{
    readonly Runtime _runtime;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    public UiPassKind CurrentPass { get; private set; }

    internal void Pass(UiPassKind kind)
    {
        CurrentPass = kind;
        _runtime.RunUiCallbacks();
    }
}
