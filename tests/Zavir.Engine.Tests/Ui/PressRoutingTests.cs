/*
 * Plays pointer input into a headless game and checks which control answers. The constructor
 * builds the controls anew for each test, binds both buttons to a ControlRecorder that notes their
 * names, and runs a frame. Tests then set the pointer by hand and run frames to let the game act
 * on it, and compare the recorded calls in order.
 */
using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Tests.Ui;

/// <summary>
/// A full-screen button "Below" and, over its middle, a button "Above" inside the group "Panel", which
/// sits inside the group "Outer". A press and release in the middle of the screen reaches one of them.
/// </summary>
public sealed class PressRoutingTests : IDisposable
{
    /// <summary>
    /// The centre of a 1280x720 view.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);

    readonly HandInput _pointer = new();
    readonly HeadlessGame _game;
    readonly ControlRecorder _recorder;
    readonly CanvasGroup _outer;
    readonly CanvasGroup _panel;
    readonly Button _above;

    public PressRoutingTests()
    {
        _game = HeadlessGame.Create([typeof(PressRoutingTests).Assembly], input: _pointer, includeBuiltInContent: false);
        var objects = _game.Runtime.Objects;
        _recorder = objects.Create("Recorder").Add<ControlRecorder>();
        var canvas = objects.Create("Canvas");
        canvas.Add<Canvas>();
        // Below is created before the groups that hold Above, so Above lies on top where the two
        // overlap.
        AddButton("Below", canvas, stretch: true);
        var outer = Child("Outer", canvas);
        _outer = outer.Add<CanvasGroup>();
        var panel = Child("Panel", outer);
        _panel = panel.Add<CanvasGroup>();
        _above = AddButton("Above", panel, stretch: false);
        // Tests that ask for positions straight away rely on a frame having run over the finished
        // tree.
        _game.Frame();
    }

    SceneObject Child(string name, SceneObject parent)
    {
        var child = _game.Runtime.Objects.Create(name);
        child.SetParent(parent);
        return child;
    }

    Button AddButton(string name, SceneObject parent, bool stretch)
    {
        var target = Child(name, parent);
        var rect = target.Add<UiRect>();
        // Anchors at opposite corners with no extra size make the button cover its parent.
        if (stretch) (rect.AnchorMin, rect.AnchorMax, rect.Size) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        else rect.Size = new Vector2(200, 100);
        target.Add<Image>();
        var button = target.Add<Button>();
        button.OnClick.Add(new MethodBinding { Target = _recorder, Method = nameof(ControlRecorder.Clicked), Argument = name });
        return button;
    }

    /// <summary>
    /// The press and the release fall in separate frames, so that the game sees the pointer go down
    /// and come up again.
    /// </summary>
    void PressAndRelease(Vector2 at)
    {
        _pointer.Pointer = at;
        _pointer.Down = true;
        _game.Frame();
        _pointer.Down = false;
        _game.Frame();
    }

    /// <summary>
    /// A transparent panel still takes presses, as the case with alpha 0 shows. A panel that is not
    /// interactable or does not block lets the press through to Below, and switching off the outer
    /// group has the same effect on Above.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true, true, "Above")]
    [InlineData(0f, true, true, true, "Above")]
    [InlineData(1f, false, true, true, "Below")]
    [InlineData(1f, true, false, true, "Below")]
    [InlineData(1f, true, true, false, "Below")]
    public void APressReachesTheTopMostControlThatTakesIt(float panelAlpha, bool panelInteractable, bool panelBlocks, bool outerInteractable, string clicked)
    {
        (_panel.Alpha, _panel.Interactable, _panel.BlocksPointer, _outer.Interactable) = (panelAlpha, panelInteractable, panelBlocks, outerInteractable);
        PressAndRelease(Middle);
        Assert.Equal([clicked], _recorder.Calls);
        Assert.Equal(clicked, _game.Runtime.Ui.HitTest(Middle)?.Name);
    }

    [Fact]
    public void ABlockingButtonThatIsNotInteractableTakesThePressWithoutClicking()
    {
        // Unlike a group that is switched off, the button itself still stops the press, so Below
        // must not click either.
        _above.Interactable = false;
        PressAndRelease(Middle);
        Assert.Empty(_recorder.Calls);
        Assert.Equal(ButtonLook.Disabled, _game.Runtime.Ui.LookOf(_above));
    }

    [Fact]
    public void APressOnAButtonsIconClicksTheButton()
    {
        // The icon covers the middle of Above and has no Button of its own, so the press has to
        // find its way up to the parent.
        var icon = Child("Above_icon", _above.Owner);
        icon.Add<UiRect>().Size = new Vector2(40, 40);
        icon.Add<Image>();
        _game.Frame();
        PressAndRelease(Middle);
        Assert.Equal(["Above"], _recorder.Calls);
    }

    [Fact]
    public void AReleaseAwayFromThePressedButtonDoesNotClick()
    {
        _pointer.Pointer = Middle;
        _pointer.Down = true;
        _game.Frame();
        // This point is outside Above but over Below, so the empty list also shows that a release
        // alone does not click the control under it.
        _pointer.Pointer = new Vector2(20, 20);
        _pointer.Down = false;
        _game.Frame();
        Assert.Empty(_recorder.Calls);
    }

    [Fact]
    public void GroupsFadeTogether()
    {
        (_outer.Alpha, _panel.Alpha) = (0.5f, 0.4f);
        _game.Frame();
        // Nested alphas multiply, 0.5 * 0.4 = 0.2; four decimals leave room for float rounding.
        Assert.Equal(0.2f, _above.Get<UiRect>().GroupAlpha, 4);
    }

    [Fact]
    public void ControlCentresAreInViewPixelsAtAnyViewSize()
    {
        Assert.Equal(Middle, _game.Runtime.Ui.CentreOf("Above"));
        // Halving 1280x720 to 640x360 halves the centre too, and the new position holds without
        // another frame.
        _game.Runtime.View.FitInto(640, 360);
        Assert.Equal(new Vector2(320, 180), _game.Runtime.Ui.CentreOf("Above"));
        Assert.Null(_game.Runtime.Ui.CentreOf("Nothing"));
    }

    [Fact]
    public void DraggingASliderSetsItsValueAndADropdownChoosesThePressedOption()
    {
        var objects = _game.Runtime.Objects;
        var canvas = objects.Find("Canvas");
        // The slider and the drop-down are created after Below and lie over it; a press that
        // missed them would put "Below" in the list.
        var sliderObject = Child("Volume", canvas);
        // Offsets count from the middle of the screen with y upwards, so the slider's centre is at
        // 360 + 200 = 560 and the drop-down's at 360 - 150 = 210.
        var sliderRect = sliderObject.Add<UiRect>();
        (sliderRect.Offset, sliderRect.Size) = (new Vector2(0, 200), new Vector2(400, 40));
        var slider = sliderObject.Add<Slider>();
        slider.OnValueChanged.Add(new MethodBinding { Target = _recorder, Method = nameof(ControlRecorder.Slid) });
        var listObject = Child("Quality", canvas);
        var listRect = listObject.Add<UiRect>();
        (listRect.Offset, listRect.Size) = (new Vector2(0, -150), new Vector2(200, 40));
        var dropdown = listObject.Add<Dropdown>();
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        dropdown.OnValueChanged.Add(new MethodBinding { Target = _recorder, Method = nameof(ControlRecorder.Chose) });
        _game.Frame();

        // The slider spans x 440..840 at y 560; its value follows the pointer while held.
        _pointer.Pointer = new Vector2(540, 560);
        // The value is the pointer's share of the width: (540 - 440) / 400 = 0.25, and after the
        // move (740 - 440) / 400 = 0.75.
        _pointer.Down = true;
        _game.Frame();
        _pointer.Pointer = new Vector2(740, 560);
        _game.Frame();
        // Letting go at the same place leaves the value at 0.75, so no third call is recorded.
        _pointer.Down = false;
        _game.Frame();
        // The drop-down lies at y 190..230; its second option's row is one row below.
        PressAndRelease(new Vector2(640, 210));
        Assert.True(dropdown.IsOpen);
        // Rows as high as the control run down from y 190: the first option takes 150..190 and the
        // second 110..150, so y 130 picks index 1.
        PressAndRelease(new Vector2(640, 130));

        Assert.Equal(["slid 0.25", "slid 0.75", "chose 1"], _recorder.Calls);
        Assert.False(dropdown.IsOpen);
    }

    public void Dispose() => _game.Dispose();
}
