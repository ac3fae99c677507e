using Zavir.Engine.Core;
using Zavir.Engine.Input;
using Zavir.Engine.Ui;
using Zavir.Game.Menus;

namespace Zavir.Game.Level;

/// <summary>
/// The level's pause panel and its keys. P, the pause button, Escape, or the window losing the focus
/// pause the level: nothing advances until Resume. Escape while paused asks whether to quit. Space
/// presses the start-wave button, R the panel's restart control. A level that is decided, or whose hint
/// offer is open, does not pause: its own panel is on screen and nothing is at stake (the offer holds the
/// level's time itself), so panels never open over each other.
/// </summary>
public sealed class PauseMenu : Component, IOnCreate, IOnFrame
{
    public bool Paused;
    /// <summary>The start-wave button that Space presses.</summary>
    public SceneObject? Start_Button;
    /// <summary>The restart control that R presses.</summary>
    public SceneObject? Restart_Control;
    /// <summary>The question asked before quitting.</summary>
    public SceneObject? Quit_Question;
    CanvasGroup? panelCG;

    public void OnCreate()
    {
        panelCG = Get<CanvasGroup>();
        panelCG!.Hide();
    }

    public void OnFrame()
    {
        var input = Runtime.Input;
        if (input.KeyWentDown(Key.Escape))
        {
            if (Paused || !CanPause()) Quit_Question?.Get<QuitQuestion>().Ask();
            else Pause();
        }
        else if (input.KeyWentDown(Key.P)) TogglePause();
        if (input.FocusLost) Pause();
        if (input.KeyWentDown(Key.R)) Press(Restart_Control);
        if (input.KeyWentDown(Key.Space) && !Paused && !LevelPause.HintOfferOpen(this)) Press(Start_Button);
    }

    public void Pause()
    {
        if (Paused || !CanPause()) return;
        Paused = true;
        LevelPause.Hold(Runtime, true);
        panelCG!.Show();
    }

    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        LevelPause.Hold(Runtime, false);
        panelCG!.Hide();
        // A question asked from the panel goes with it.
        Quit_Question?.Get<QuitQuestion>().Stay();
    }

    public void TogglePause()
    {
        if (Paused) Resume();
        else Pause();
    }

    bool CanPause() => LevelPause.Clock(this) is not ({ Won: true } or { Lost: true }) && !LevelPause.HintOfferOpen(this);

    static void Press(SceneObject? control)
    {
        // The start button leaves the level when the wave begins: a key must not press a control that is gone.
        if (control is { IsDestroyed: false, ActiveInHierarchy: true } && control.TryGet<Button>() is { } button) button.Click();
    }
}
