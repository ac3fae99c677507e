using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Level;

namespace Zavir.Game.Menus;

/// <summary>The hint button: asking opens the hint panel for the rest of the scene and freezes plank dragging.</summary>
public sealed class Hint_Step1 : Component, IOnCreate, IOnUiPass
{
    public bool HintClicked;
    public SceneObject? Hint_Panel;
    CanvasGroup? hintPanelCG;

    public void OnCreate() => hintPanelCG = Hint_Panel!.Get<CanvasGroup>();

    public void Hint_Asked()
    {
        // The offer is answered once: asking again after an answer would freeze the planks with nothing left to unfreeze them.
        if (HintClicked) return;
        // A decided level has its own panel on screen; the offer must not open over it.
        if (LevelPause.Clock(this) is { Won: true } or { Lost: true }) return;
        HintClicked = true;
        if (TryGet<Button>() is { } button) button.Interactable = false;
        HintFreeze.Set(this, true);
    }

    public void OnUiPass()
    {
        if (!HintClicked) return;
        Runtime.Log.Write("Hint Pressed");
        hintPanelCG!.Show();
    }
}
