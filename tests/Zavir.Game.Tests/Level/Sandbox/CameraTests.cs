/*
 * Checks how the camera components frame the level, switch between two cameras, clear the
 * on-screen prompts and pan with the pointer. LevelFixture supplies a scene with a Chapter 1 or
 * Chapter 2 clock; a test adds the component, settles the level, sets the clock by hand and
 * settles again so that the component reacts to the new values. The wave is driven by timeLeft and
 * the removal of the instructions by seconds, so the tests hold one harmless while they vary the
 * other. Prompts are plain named objects whose existence is the result being checked.
 */
using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Sandbox;

public class CameraTests
{
    /// <summary>
    /// The last two names differ only in one capital: Chapter 1 removes the first and Chapter 2 the
    /// second, so both must be present to show that the right one goes.
    /// </summary>
    static readonly string[] Prompts =
    [
        "Play_text", "Instructions_text", "Instructions_text_2", "Sageata_pointer", "Sageata_pointer2",
        "Highlight1", "Highlight2", "Highlight3", "Highlight4", "Highlight5", "Start_Incoming", "Start_incoming",
    ];
    static readonly string[] Instructions = ["Instructions_text", "Instructions_text_2", "Sageata_pointer", "Sageata_pointer2"];
    static readonly string[] Highlights = ["Highlight1", "Highlight2", "Highlight3", "Highlight4", "Highlight5"];

    /// <summary>
    /// The scene's own size of 5 is not part of the cycle: the first call goes to 6 and the second
    /// to 4.
    /// </summary>
    [Fact]
    public void CameraChangeTwiceReturnsToTheCloseFraming()
    {
        using var level = LevelFixture.Chapter1();
        var adjust = level.Object("Cameras").Add<AdjustCamera>();
        level.Settle();

        adjust.CameraChange();
        Assert.Equal((6f, 2), (level.MainCamera.Size, adjust.CameraNr));
        adjust.CameraChange();
        Assert.Equal((4f, 1), (level.MainCamera.Size, adjust.CameraNr));
    }

    /// <summary>
    /// The first switch removes the highlights and switching back does not restore them. The start
    /// buttons stay, because only the wave removes them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void SwitchCameraTogglesAndTheHighlightsStayGone(int chapter)
    {
        using var level = SwitchingLevel(chapter, out var cameraNr, out var switchCamera);

        switchCamera();
        Assert.Equal((false, true, 2), (level.MainCamera.Enabled, level.OtherCamera.Enabled, cameraNr()));
        Assert.All(Highlights, name => Assert.False(level.Exists(name)));

        switchCamera();
        level.Settle();
        Assert.Equal((true, false, 1), (level.MainCamera.Enabled, level.OtherCamera.Enabled, cameraNr()));
        Assert.All(Highlights, name => Assert.False(level.Exists(name)));
        Assert.True(level.Exists("Start_Incoming") && level.Exists("Start_incoming"));
    }

    /// <summary>
    /// The wave begins when timeLeft reaches 0, but Play_text goes only below 0, so the row with 0
    /// has the wave camera and the text together.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true)]
    [InlineData(1, 0, true, true)]
    [InlineData(1, -1, true, false)]
    [InlineData(2, 1, false, true)]
    [InlineData(2, 0, true, true)]
    [InlineData(2, -1, true, false)]
    public void TheWaveForcesTheWaveCameraAndClearsTheBuildPrompts(int chapter, int timeLeft, bool wave, bool playTextStays)
    {
        using var level = SwitchingLevel(chapter, out var cameraNr, out _);
        // Zero seconds keep the instruction threshold out of the way, leaving timeLeft as the only
        // cause of a change.
        SetClock(level, timeLeft, seconds: 0);
        level.Settle();

        Assert.Equal((!wave, wave, wave ? 2 : 1), (level.MainCamera.Enabled, level.OtherCamera.Enabled, cameraNr()));
        var ownButton = chapter == 1 ? "Start_Incoming" : "Start_incoming";
        var otherChaptersButton = chapter == 1 ? "Start_incoming" : "Start_Incoming";
        Assert.Equal(!wave, level.Exists(ownButton));
        Assert.True(level.Exists(otherChaptersButton));
        Assert.All(Highlights, name => Assert.Equal(!wave, level.Exists(name)));
        Assert.Equal(playTextStays, level.Exists("Play_text"));
    }

    /// <summary>
    /// The wave step removes the button first and then fails on the missing camera. What would
    /// follow, the camera switch and the removal of the highlights and Play_text, does not happen.
    /// </summary>
    [Fact]
    public void AnUnsetWaveCameraStopsTheWaveStepAfterTheButtonIsRemoved()
    {
        using var level = SwitchingLevel(1, out var cameraNr, out _);
        level.Runtime.Objects.Find("Cameras").Get<ChangeCamera>().Camera2 = null;
        SetClock(level, timeLeft: -1, seconds: 0);
        level.Settle();

        Assert.False(level.Exists("Start_Incoming"));
        Assert.Equal((true, 1), (level.MainCamera.Enabled, cameraNr()));
        Assert.All(Highlights, name => Assert.True(level.Exists(name)));
        Assert.True(level.Exists("Play_text"));
        Assert.Equal(1, level.ErrorLinesFrom(nameof(ChangeCamera)));
    }

    /// <summary>
    /// At 1 the scene's size of 5 is left as it is. At 0 the wide framing of 6 is forced, and
    /// Play_text is removed only once timeLeft is negative.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, 1, true)]
    [InlineData(0, 6f, 2, true)]
    [InlineData(-1, 6f, 2, false)]
    public void TheWaveForcesTheWideFraming(int timeLeft, float size, int cameraNr, bool playTextStays)
    {
        using var level = LevelFixture.Chapter1();
        AddPrompts(level);
        var adjust = level.Object("Cameras").Add<AdjustCamera>();
        level.Settle();
        SetClock(level, timeLeft, seconds: 0);
        level.Settle();

        Assert.Equal((size, cameraNr), (level.MainCamera.Size, adjust.CameraNr));
        Assert.Equal(playTextStays, level.Exists("Play_text"));
    }

    [Fact]
    public void AWaveFramingCallIsUndoneInTheNextFrame()
    {
        using var level = LevelFixture.Chapter1();
        var adjust = level.Object("Cameras").Add<AdjustCamera>();
        level.Settle();
        SetClock(level, timeLeft: 0, seconds: 0);
        level.Settle();

        // From camera 2 the call goes back to the close framing of 4, but while timeLeft is 0 or
        // less the next frame forces 6 again.
        adjust.CameraChange();
        Assert.Equal(4f, level.MainCamera.Size);
        level.Settle();
        Assert.Equal((6f, 2), (level.MainCamera.Size, adjust.CameraNr));
    }

    /// <summary>
    /// The limits differ by class: AdjustCamera removes the instructions at second 3, the two
    /// ChangeCamera classes at second 4. Each pair of rows stands on either side of a limit.
    /// </summary>
    [Theory]
    [InlineData("AdjustCamera", 2, true)]
    [InlineData("AdjustCamera", 3, false)]
    [InlineData("ChangeCamera", 3, true)]
    [InlineData("ChangeCamera", 4, false)]
    [InlineData("ChangeCamera2", 3, true)]
    [InlineData("ChangeCamera2", 4, false)]
    public void InstructionsGoOnceSecondsPassTheThreshold(string cameraClass, int seconds, bool instructionsStay)
    {
        using var level = cameraClass == "ChangeCamera2" ? LevelFixture.Chapter2() : LevelFixture.Chapter1();
        AddPrompts(level);
        var cameras = level.Object("Cameras");
        if (cameraClass == "AdjustCamera") cameras.Add<AdjustCamera>();
        else if (cameraClass == "ChangeCamera") Wire(level, cameras.Add<ChangeCamera>());
        else Wire(level, cameras.Add<ChangeCamera2>());
        level.Settle();
        // A timeLeft of 5 keeps the wave from starting, so Play_text has to survive.
        SetClock(level, timeLeft: 5, seconds);
        level.Settle();

        Assert.All(Instructions, name => Assert.Equal(instructionsStay, level.Exists(name)));
        Assert.True(level.Exists("Play_text"));
    }

    /// <summary>
    /// AdjustCamera cannot work with the Chapter 2 clock: the size stays 5 although a timeLeft of
    /// -3 would otherwise force 6. The log merges equal lines, so three failing frames appear as
    /// one entry with a count of 3.
    /// </summary>
    [Fact]
    public void AdjustCameraBesideTheChapter2ClockFailsEveryFrame()
    {
        using var level = LevelFixture.Chapter2();
        level.Object("Cameras").Add<AdjustCamera>();
        level.Clock2!.timeLeft = -3;
        level.Game.RunFrames(3);

        Assert.Equal(5f, level.MainCamera.Size);
        Assert.Equal(3, level.Runtime.Log.Entries().Single(e => e.Text.Contains(nameof(AdjustCamera))).Count);
    }

    /// <summary>
    /// The camera moves against the pointer: 128 pixels to the right of the press gives -0.2, and
    /// 128 to the left gives 0.2. Unarmed, a press at 640 does nothing, while one at 100 or 200
    /// arms the panning itself.
    /// </summary>
    public static TheoryData<bool, float, float, float> PanCases => new()
    {
        // panning armed, pointer x at the press, pointer x while held, camera x after one held frame
        { true, 640f, 768f, -0.2f },
        { true, 640f, 512f, 0.2f },
        { false, 640f, 768f, 0f },
        { false, 100f, 228f, -0.2f },
        // Armed by the press in the left fifth, it stays armed with the pointer held in the middle.
        { false, 200f, 328f, -0.2f },
    };

    [Theory]
    [MemberData(nameof(PanCases))]
    public void DragCameraPansAgainstThePointerOffset(bool armed, float pressX, float heldX, float expectedX)
    {
        using var level = LevelFixture.Chapter1();
        var pan = level.MainCamera.Owner.Add<DragCamera>();
        pan.cameraDragging = armed;
        // Off the screen's edges from the first frame on, so only the press itself can arm panning.
        level.Pointer(new Vector2(640f, 360f), down: false);
        level.Settle();

        // The press frame fixes the point from which the offset is measured; the held frame after
        // it makes the movement.
        Frame(level, pressX, down: true);
        Frame(level, heldX, down: true);

        Assert.Equal(expectedX, level.MainCamera.Owner.Position.X, 5);
    }

    /// <summary>
    /// The limit is tested before a step and not after it. At -0.4 the camera is still inside -0.5
    /// and moves to -0.6, where the remaining held frames no longer move it.
    /// </summary>
    [Fact]
    public void DragCameraStopsOneStepPastItsLimit()
    {
        using var level = LevelFixture.Chapter1();
        var pan = level.MainCamera.Owner.Add<DragCamera>();
        pan.outerLeft = -0.5f;
        level.Settle();
        Frame(level, 640f, down: true);

        for (var i = 0; i < 10; i++) Frame(level, 768f, down: true);

        Assert.Equal(-0.6f, level.MainCamera.Owner.Position.X, 5);
        // Releasing and pressing again sets a new reference point, and a pull the other way shows
        // that a camera beyond its limit can still return.
        Frame(level, 768f, down: false);
        Frame(level, 640f, down: true);
        Frame(level, 512f, down: true);
        Assert.Equal(-0.4f, level.MainCamera.Owner.Position.X, 5);
    }

    /// <summary>
    /// Only the horizontal position varies, and the pointer has to be set before the level settles
    /// so that the camera reads it.
    /// </summary>
    static void Frame(LevelFixture level, float pointerX, bool down)
    {
        level.Pointer(new Vector2(pointerX, 360f), down);
        level.Settle();
    }

    /// <summary>
    /// Hides which of the two unrelated component classes is in use by handing out delegates;
    /// cameraNr reads the current number at each call. It returns with the main camera active, the
    /// prompts in place and the clock at a time that triggers neither the wave nor the instruction
    /// limit. The caller disposes the level.
    /// </summary>
    static LevelFixture SwitchingLevel(int chapter, out Func<int> cameraNr, out Action switchCamera)
    {
        var level = chapter == 1 ? LevelFixture.Chapter1() : LevelFixture.Chapter2();
        AddPrompts(level);
        level.OtherCamera.Enabled = false;
        var cameras = level.Object("Cameras");
        if (chapter == 1)
        {
            var change = Wire(level, cameras.Add<ChangeCamera>());
            cameraNr = () => change.CameraNr;
            switchCamera = change.SwitchCamera;
        }
        else
        {
            var change = Wire(level, cameras.Add<ChangeCamera2>());
            cameraNr = () => change.CameraNr;
            switchCamera = change.SwitchCamera;
        }
        level.Settle();
        SetClock(level, timeLeft: 5, seconds: 0);
        return level;
    }

    /// <summary>
    /// Must run before the level settles, because the component switches between the two cameras it
    /// is given here. Returning the component allows the call to wrap Add.
    /// </summary>
    static ChangeCamera Wire(LevelFixture level, ChangeCamera change)
    {
        (change.Camera1, change.Camera2) = (level.MainCamera, level.OtherCamera);
        return change;
    }

    static ChangeCamera2 Wire(LevelFixture level, ChangeCamera2 change)
    {
        (change.Camera1, change.Camera2) = (level.MainCamera, level.OtherCamera);
        return change;
    }

    /// <summary>
    /// Expects one of the two clocks to be present: without a Chapter 1 clock it writes to the
    /// Chapter 2 clock, and with neither it would throw.
    /// </summary>
    static void SetClock(LevelFixture level, int timeLeft, int seconds)
    {
        if (level.Clock != null) (level.Clock.timeLeft, level.Clock.seconds) = (timeLeft, seconds);
        else (level.Clock2!.timeLeft, level.Clock2.seconds) = (timeLeft, seconds);
    }

    static void AddPrompts(LevelFixture level)
    {
        foreach (var name in Prompts) level.Object(name);
    }
}
