using Zavir.Engine.Core;
using Zavir.Engine.Scenes;

namespace Zavir.Engine.Ui;

/// <summary>A drop-down list; choosing an option calls the bound methods with its index.</summary>
public sealed class Dropdown : Component
{
    public List<string> Options = new();
    public int Value;
    public bool Interactable = true;
    [PassesControlValue(typeof(int))]
    public List<MethodBinding> OnValueChanged = new();

    /// <summary>True while the list of options is open on screen.</summary>
    public bool IsOpen;

    public void Choose(int index)
    {
        if (index < 0 || index >= Options.Count) return;
        IsOpen = false;
        if (index == Value) return;
        Value = index;
        foreach (var binding in OnValueChanged) binding.Invoke(Value);
    }
}
