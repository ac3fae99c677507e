using System.Numerics;
using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>
/// The UI of the loaded scenes: canvases, their controls, and the UI passes of a frame. The layout pass
/// places every rectangle and works the controls with the pointer before the components' own UI pass;
/// none of this needs a window.
/// </summary>
public sealed class UiSystem
{
    readonly Runtime _runtime;
    readonly UiLayout _layout;
    readonly UiPointer _pointer;

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        _layout = new UiLayout(runtime);
        _pointer = new UiPointer(_layout);
    }

    public UiPassKind CurrentPass { get; private set; }

    /// <summary>The rectangles of the live canvases as of the last layout pass, bottom-most first.</summary>
    public IReadOnlyList<UiRect> DrawOrder => _layout.DrawOrder;

    /// <summary>Reference pixels (1280x720) to view pixels.</summary>
    public float Scale => _layout.Scale;

    /// <summary>The drop-down whose option list is open, drawn over everything.</summary>
    public Dropdown? OpenDropdown => _pointer.OpenDropdown;

    internal void Pass(UiPassKind kind)
    {
        CurrentPass = kind;
        if (kind == UiPassKind.Layout)
        {
            _layout.Run();
            _pointer.Update(_runtime.Input);
        }
        _runtime.RunUiCallbacks();
    }

    /// <summary>The top-most control that takes a press at this view point; groups that are not interactable or do not block let it through.</summary>
    public SceneObject? HitTest(Vector2 viewPoint) => _pointer.HitTest(viewPoint);

    /// <summary>The centre in view pixels of the active object of that name with a rectangle, or null; scripted clicks aim here.</summary>
    public Vector2? CentreOf(string objectName)
    {
        var target = _runtime.Objects.TryFind(objectName);
        return target == null ? null : CentreOf(target);
    }

    public Vector2? CentreOf(SceneObject target)
    {
        var rect = target.TryGet<UiRect>();
        return rect == null ? null : _layout.BoxNow(rect).Centre;
    }

    public ButtonLook LookOf(Button button)
    {
        if (!button.Interactable || !button.Get<UiRect>().TakesPresses) return ButtonLook.Disabled;
        var hovered = _pointer.Hovered == button.Owner;
        if (_pointer.PressedButton == button && hovered) return ButtonLook.Pressed;
        return hovered ? ButtonLook.Hover : ButtonLook.Normal;
    }

    public static Colour ColourOf(Button button, ButtonLook look) => look switch
    {
        ButtonLook.Hover => button.Hover,
        ButtonLook.Pressed => button.Pressed,
        ButtonLook.Disabled => button.Disabled,
        _ => button.Normal,
    };

    /// <summary>The row of an open option list under a view point, or −1.</summary>
    public static int OptionAt(Dropdown dropdown, Vector2 viewPoint) => UiPointer.OptionAt(dropdown, viewPoint);
}
