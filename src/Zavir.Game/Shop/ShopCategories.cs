/*
 * Switches between four shop pages by showing one CanvasGroup and hiding the other three. OnCreate
 * fetches the groups from the canvases, so all four must be set and it must run before a Categ
 * method is called.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Shop;

/// <summary>The four category pages of the shop: a category button shows its page and hides the rest.</summary>
public sealed class ShopCategories : Component, IOnCreate
{
    public Canvas? Canvas1;
    CanvasGroup? Canvas1CG;
    public Canvas? Canvas2;
    CanvasGroup? Canvas2CG;
    public Canvas? Canvas3;
    CanvasGroup? Canvas3CG;
    public Canvas? Canvas4;
    CanvasGroup? Canvas4CG;

    public void OnCreate()
    {
        Canvas1CG = Canvas1!.Get<CanvasGroup>();
        Canvas2CG = Canvas2!.Get<CanvasGroup>();
        Canvas3CG = Canvas3!.Get<CanvasGroup>();
        Canvas4CG = Canvas4!.Get<CanvasGroup>();
    }

    public void Categ1() => Open(Canvas1CG, Canvas2CG, Canvas3CG, Canvas4CG, "Categ 1 open");
    public void Categ2() => Open(Canvas2CG, Canvas1CG, Canvas3CG, Canvas4CG, null);
    public void Categ3() => Open(Canvas3CG, Canvas2CG, Canvas1CG, Canvas4CG, "Categ 3 open");
    public void Categ4() => Open(Canvas4CG, Canvas2CG, Canvas3CG, Canvas1CG, "Categ 4 open");

    /// <summary>
    /// The first argument is the page to show, and the other three must be the remaining pages, in
    /// whichever order; leaving one out would keep it visible. A null logLine writes no log entry.
    /// </summary>
    void Open(CanvasGroup? page, CanvasGroup? firstHidden, CanvasGroup? secondHidden, CanvasGroup? thirdHidden, string? logLine)
    {
        firstHidden!.Hide();
        secondHidden!.Hide();
        thirdHidden!.Hide();
        if (logLine != null) Runtime.Log.Write(logLine);
        page!.Show();
    }
}
