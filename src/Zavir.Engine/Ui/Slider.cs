using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Scenes;

namespace Zavir.Engine.Ui;

/// <summary>A horizontal slider; every change of <see cref="Value"/> calls the bound methods with it.</summary>
public sealed class Slider : Component
{
    public float Min;
    public float Max = 1f;
    public float Value;
    public bool Interactable = true;
    [PassesControlValue(typeof(float))]
    public List<MethodBinding> OnValueChanged = new();
    /// <summary>Pictures of the track and the knob; plain shapes are drawn where the scene leaves them empty.</summary>
    public Picture? TrackPicture;
    public Picture? KnobPicture;

    public void SetValue(float value)
    {
        var clamped = Math.Clamp(value, Min, Max);
        if (clamped == Value) return;
        Value = clamped;
        foreach (var binding in OnValueChanged) binding.Invoke(Value);
    }
}
