using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Engine.Ui;

/// <summary>
/// Finds the top-most control under a view point and works the controls with this frame's pointer:
/// a button clicks on press and release over it, a slider follows a drag, a drop-down opens on a press
/// and chooses the option pressed in its open list.
/// </summary>
internal sealed class UiPointer
{
    readonly UiLayout _layout;
    Button? _pressedButton;
    Slider? _draggedSlider;

    public UiPointer(UiLayout layout) => _layout = layout;

    /// <summary>The control under the pointer as of the last frame, for the buttons' hover look.</summary>
    public SceneObject? Hovered { get; private set; }

    public Button? PressedButton => _pressedButton;

    /// <summary>The drop-down whose option list is open, if any; it lies over everything else.</summary>
    public Dropdown? OpenDropdown { get; private set; }

    /// <summary>The top-most object under the point that takes presses, or null.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        if (OpenDropdown is { IsLive: true } open && (OptionAt(open, point) >= 0 || RectOf(open).ViewBox.Contains(point)))
            return open.Owner;
        var order = _layout.DrawOrder;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var rect = order[i];
            if (!rect.TakesPresses || !rect.Owner.ActiveInHierarchy || !rect.ViewBox.Contains(point)) continue;
            if (TakesPointer(rect.Owner)) return HandlerFor(rect.Owner);
        }
        return null;
    }

    // A picture on a control (an icon on a button) passes its presses to that control.
    static SceneObject HandlerFor(SceneObject hit)
    {
        for (var candidate = hit; candidate != null; candidate = candidate.Parent)
            if (HandlesPresses(candidate)) return candidate;
        return hit;
    }

    static bool HandlesPresses(SceneObject target) =>
        target.TryGet<Button>() is { Enabled: true } || target.TryGet<Slider>() is { Enabled: true }
        || target.TryGet<Dropdown>() is { Enabled: true } || target.TryGet<PointerEventTrigger>() is { Enabled: true };

    static bool TakesPointer(SceneObject target) =>
        target.TryGet<Image>() is { Enabled: true, TakesPointer: true } || HandlesPresses(target);

    public void Update(InputState input)
    {
        var point = input.PointerPosition;
        Hovered = HitTest(point);
        if (OpenDropdown is { IsOpen: false } or { IsLive: false }) OpenDropdown = null;
        if (input.PrimaryWentDown) Press(point);
        if (_draggedSlider != null)
        {
            if (input.PrimaryHeld && _draggedSlider.IsLive) Drag(_draggedSlider, point);
            else _draggedSlider = null;
        }
        if (input.PrimaryWentUp) Release(point);
    }

    void Press(Vector2 point)
    {
        var target = Hovered;
        if (OpenDropdown != null)
        {
            var open = OpenDropdown;
            var option = OptionAt(open, point);
            OpenDropdown = null;
            if (option >= 0) open.Choose(option);
            open.IsOpen = false;
            return;
        }
        if (target == null) return;
        if (target.TryGet<Button>() is { Enabled: true, Interactable: true } button) _pressedButton = button;
        if (target.TryGet<Slider>() is { Enabled: true, Interactable: true } slider)
        {
            _draggedSlider = slider;
            Drag(slider, point);
        }
        if (target.TryGet<Dropdown>() is { Enabled: true, Interactable: true } dropdown && dropdown.Options.Count > 0)
        {
            dropdown.IsOpen = true;
            OpenDropdown = dropdown;
        }
    }

    void Release(Vector2 point)
    {
        var button = _pressedButton;
        _pressedButton = null;
        if (button != null && button.IsLive && HitTest(point) == button.Owner && RectOf(button).TakesPresses) button.Click();
    }

    static void Drag(Slider slider, Vector2 point)
    {
        var box = RectOf(slider).ViewBox;
        var along = box.Size.X <= 0 ? 0f : Math.Clamp((point.X - box.Min.X) / box.Size.X, 0f, 1f);
        slider.SetValue(slider.Min + along * (slider.Max - slider.Min));
    }

    /// <summary>The index of the option of an open list under the point, or −1; the list hangs below the drop-down, one row per option.</summary>
    public static int OptionAt(Dropdown dropdown, Vector2 point)
    {
        var box = RectOf(dropdown).ViewBox;
        if (point.X < box.Min.X || point.X > box.Max.X || point.Y >= box.Min.Y || box.Size.Y <= 0) return -1;
        var row = (int)((box.Min.Y - point.Y) / box.Size.Y);
        return row < dropdown.Options.Count ? row : -1;
    }

    static UiRect RectOf(Component control) => control.Get<UiRect>();
}
