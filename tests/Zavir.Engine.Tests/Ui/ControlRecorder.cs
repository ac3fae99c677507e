using Zavir.Engine.Core;

namespace Zavir.Engine.Tests.Ui;

/// <summary>Bound to controls in tests: writes down what they called.</summary>
public sealed class ControlRecorder : Component
{
    public readonly List<string> Calls = new();

    public void Clicked(string control) => Calls.Add(control);

    public void Slid(float value) => Calls.Add($"slid {value:0.##}");

    public void Chose(int index) => Calls.Add($"chose {index}");
}
