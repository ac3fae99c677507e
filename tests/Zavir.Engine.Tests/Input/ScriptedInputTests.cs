/*
 * Plays YAML input scripts through a headless game and checks the resulting pointer, key and
 * screenshot activity, as well as the errors for malformed scripts. Most tests write their text
 * with Script, load it with ScriptedInput.Load and pass the result to PointerScene.Create as the
 * game's input source; the script then advances as frames run. Positions are view pixels, with
 * moveWorld given in world units at 72 pixels each. The temporary folder belongs to one test case,
 * and xUnit calls Dispose after it.
 */
using System.Numerics;
using Zavir.Engine.Input;
using Zavir.Engine.Scenes;

namespace Zavir.Engine.Tests.Input;

public class ScriptedInputTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("zavir-input-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The file name is fixed, so a second call within a test overwrites the first script.
    /// </summary>
    string Script(string text)
    {
        var path = Path.Combine(_folder, "input.yaml");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void DragMovesFromTheObjectToTheTargetThenReleases()
    {
        var script = ScriptedInput.Load(Path.Combine(AppContext.BaseDirectory, "Input", "content", "input", "drag-plank.yaml"));
        using var game = PointerScene.Create(script);
        var plank = game.Box("Plank", Vector2.Zero);
        var escapes = 0;
        // The condition also counts Escape presses, which relies on it being evaluated once a
        // frame. It waits for the button as well as the script, so that the release callbacks are
        // in the log before it is read.
        game.RunUntil(() =>
        {
            if (game.Runtime.Input.KeyWentDown(Key.Escape)) escapes++;
            return script.Finished && !game.Runtime.Input.PrimaryHeld;
        }, maxSeconds: 2);

        var log = plank.Get<PointerLog>();
        Assert.Equal(["pressed", "PointerDown", "held", "BeginDrag", "Drag"], log.Calls.Take(5));
        Assert.Equal(["released", "PointerUp", "EndDrag"], log.Calls.TakeLast(3));
        Assert.Equal(new Vector2(640f + 4 * PointerScene.PixelsPerMetre, 360f), log.Drags[^1].Position);
        // The deltas must add up to the whole path, 4 * 72 = 288 pixels, so no movement is lost
        // between the press and the last drag.
        var moved = log.Drags.Aggregate(Vector2.Zero, (sum, drag) => sum + drag.Delta);
        Assert.Equal(4 * PointerScene.PixelsPerMetre, moved.X, 3);
        // A range leaves room for how the drag's duration divides into frames.
        Assert.InRange(log.Drags.Count, 14, 17);
        Assert.Equal(1, escapes);
    }

    [Fact]
    public void PressAndReleaseAtTheSameMomentComeInTwoFrames()
    {
        var script = ScriptedInput.Load(Script("""
            - {at: 0.02, moveWorld: [1, -2]}
            - {at: 0.02, press: true}
            - {at: 0.02, release: true}
            - {at: 0.5, move: [10, 20]}
            """));
        using var game = PointerScene.Create(script);
        var input = game.Runtime.Input;
        // The first frame comes before 0.02 s, so nothing has happened yet.
        game.Frame();
        Assert.False(input.PrimaryHeld);
        game.Frame();
        Assert.True(input.PrimaryWentDown);
        // The move due at the same moment is applied together with the press: (1, -2) in the world
        // is (640 + 72, 360 - 144) in the view.
        Assert.Equal(640f + 72f, input.PointerPosition.X, 3);
        Assert.Equal(360f - 144f, input.PointerPosition.Y, 3);
        // The release was due with the press but waits a frame, so that the game can see both.
        game.Frame();
        Assert.True(input.PrimaryWentUp);
        game.RunSeconds(0.5);
        Assert.Equal(new Vector2(10f, 20f), input.PointerPosition);
        Assert.True(script.Finished);
    }

    [Fact]
    public void ClickUsesTheUiCentreOfTheControl()
    {
        var script = ScriptedInput.Load(Script("- {at: 0.05, click: Start_Button}"));
        using var game = PointerScene.Create(script);
        // A button whose centre lies at (100, 650) in view pixels.
        var button = PointerScene.UiButton(game, "Start_Button", offset: new Vector2(-540f, 290f), size: new Vector2(100f, 60f));
        // The click needs one frame to press and another to release; 0.2 s leaves time for both
        // after 0.05 s.
        game.RunSeconds(0.2);

        Assert.Equal(["pressed", "PointerDown", "released", "PointerUp", "Click"], button.Calls());
    }

    [Fact]
    public void MissingObjectIsLoggedAndSkipped()
    {
        var script = ScriptedInput.Load(Script("""
            - {at: 0, drag: Nowhere, to: [1, 1]}
            - {at: 0, key: Escape}
            """));
        using var game = PointerScene.Create(script);
        game.Frame();

        // The skipped drag does not hold up the script: the key entry due at the same time still
        // runs in this frame.
        Assert.True(game.Runtime.Input.KeyWentDown(Key.Escape));
        Assert.False(game.Runtime.Input.PrimaryHeld);
        Assert.Equal(1, game.Runtime.Log.CountOf("Scripted input at 0 s skipped: no active object named \"Nowhere\""));
    }

    [Fact]
    public void AScreenshotGoesToTheWindowAndIsSkippedWithoutOne()
    {
        var script = ScriptedInput.Load(Script("- {at: 0, screenshot: shots/menu.png}\n- {at: 0.05, screenshot: shots/level.png}"));
        using var game = PointerScene.Create(script);
        game.Frame();
        Assert.Equal(1, game.Runtime.Log.CountOf("Scripted input at 0 s skipped: screenshots need a window"));

        var requested = new List<string>();
        // The handler is added after the first screenshot was skipped, and that one is not sent
        // again; only the entry at 0.05 s reaches it, with its path as written.
        script.ScreenshotRequested += requested.Add;
        game.RunFrames(5);
        Assert.Equal(["shots/level.png"], requested);
    }

    [Theory]
    [InlineData("- {at: 1, press: true", 2, 1, "not valid YAML")]
    [InlineData("- at: 1\n  move: [1, 2\n- at: 2\n  press: true", 2, 10, "not valid YAML")]
    [InlineData("- &e {at: 1, press: true}\n- *e", 1, 3, "no anchors")]
    [InlineData("- [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[", 1, 66, "nested deeper than 64 levels")]
    [InlineData("at: 1", 1, 1, "an input script must be a list")]
    [InlineData("- {press: true}", 1, 3, "needs at")]
    [InlineData("- {at: soon, press: true}", 1, 8, "at must be a finite number")]
    [InlineData("- {at: .inf, press: true}", 1, 8, "at must be a finite number, not \".inf\"")]
    [InlineData("- {at: 1, press: true}\n- {at: 2, jump: true}", 2, 11, "unknown key \"jump\"")]
    [InlineData("- {at: 1, press: true, release: true}", 1, 24, "has press and release")]
    [InlineData("- {at: 1, move: [1]}", 1, 17, "move must be a list of 2 numbers")]
    [InlineData("- {at: 1, key: Tab}", 1, 16, "key must be one of Escape, F11, F12, Space, R, P, Enter")]
    [InlineData("- {at: 1, drag: Plank}", 1, 3, "a drag needs to")]
    [InlineData("- {at: 1, click: Plank, over: 1}", 1, 3, "belong to a drag")]
    public void BadScriptSaysWhereAndWhat(string text, int line, int column, string problem)
    {
        // Lines and columns count from 1 and point at the offending part: in the script with both
        // press and release, column 24 is where release starts, while a missing key is reported at
        // the entry's opening brace, column 3. In the nesting case the list's own level counts
        // too, so the 64th bracket, at column 66, is the 65th level.
        var path = Script(text);
        var error = Assert.Throws<SceneFileException>(() => ScriptedInput.Load(path));
        // The message itself is passed along so that a failing case shows the position actually
        // reported.
        Assert.True(error.Message.StartsWith($"{path}:{line}:{column}: "), error.Message);
        Assert.Contains(problem, error.Problem);
    }
}
