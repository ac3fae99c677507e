using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>A button: a click calls the methods bound in the scene, while <see cref="Interactable"/>.</summary>
public sealed class Button : Component, IOnCreate
{
    public bool Interactable = true;
    /// <summary>The button's picture; the image on the same object when the scene leaves it empty.</summary>
    public Image? Image;
    public Colour Normal = Colour.White;
    public Colour Hover = new(0.95f, 0.95f, 0.95f);
    public Colour Pressed = new(0.78f, 0.78f, 0.78f);
    public Colour Disabled = new(0.78f, 0.78f, 0.78f, 0.5f);
    public List<MethodBinding> OnClick = new();

    public void OnCreate() => Image ??= TryGet<Image>();

    /// <summary>What a click does: every bound method, in order.</summary>
    public void Click()
    {
        if (!Interactable) return;
        foreach (var binding in OnClick) binding.Invoke();
    }
}
