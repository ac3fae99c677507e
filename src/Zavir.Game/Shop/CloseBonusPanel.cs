/*
 * Hides the bonus panel when CloseFunction is called, through the CanvasGroup that OnCreate must
 * have fetched from it first.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Shop;

/// <summary>The close button of the bonus panel.</summary>
public sealed class CloseBonusPanel : Component, IOnCreate
{
    public SceneObject? Bonus_Panel;
    CanvasGroup? BonusPanelCG;

    public void OnCreate() => BonusPanelCG = Bonus_Panel!.Get<CanvasGroup>();

    public void CloseFunction() => BonusPanelCG!.Hide();
}
