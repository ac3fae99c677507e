/*
 * Carries out the answer to the hint offer that Hint_Step1 opens. Both answers finish with
 * HintFreeze.Set(this, false), which clears the drag freeze and releases the level's clock.
 * Accepting gets there only after the ad, the removal of the two buttons and the seven reveals.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Ui;

namespace Zavir.Game.Menus;

/// <summary>The hint offer's two answers: accepting shows an ad when one is ready and reveals the hint marks; declining hides the offer.</summary>
public sealed class Hint : Component, IOnCreate
{
    public SceneObject? Hint_Panel;
    CanvasGroup? hintPanelCG;
    public SceneObject? Buton1;
    public SceneObject? Buton2;
    public SceneObject? Hint1;
    public SceneObject? Hint2;
    public SceneObject? Hint3;
    public SceneObject? Hint4;
    public SceneObject? Hint5;
    public SceneObject? Hint6;
    public SceneObject? Hint7;

    public void OnCreate()
    {
        hintPanelCG = Hint_Panel!.Get<CanvasGroup>();
        Runtime.Ads.Initialize(AdGameIdentifier.Value, false);
    }

    public void ShowHint()
    {
        // The hint does not depend on the ad: when none is ready, the marks are still revealed.
        if (Runtime.Ads.IsReady()) Runtime.Ads.Show();
        Runtime.Log.Write("Hint Shown");
        Runtime.Objects.Destroy(Buton1!);
        Runtime.Objects.Destroy(Buton2!);
        Runtime.Log.Write("Hint Window Closed by Y");
        Reveal(Hint1);
        Reveal(Hint2);
        Reveal(Hint3);
        Reveal(Hint4);
        Reveal(Hint5);
        Reveal(Hint6);
        Reveal(Hint7);
        HintFreeze.Set(this, false);
    }

    public void CloseHint()
    {
        hintPanelCG!.Hide();
        HintFreeze.Set(this, false);
    }

    /// <summary>
    /// Needs an assigned mark with a SpriteRenderer; a null one throws, and ShowHint then stops
    /// before it lifts the freeze.
    /// </summary>
    static void Reveal(SceneObject? mark) => mark!.Get<SpriteRenderer>().Enabled = true;
}
