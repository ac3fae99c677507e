using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Menus;

/// <summary>
/// "Quit Zavir?": the one question before the game closes from the back key. Asking again while it is
/// open (Escape twice) quits; Stay closes it.
/// </summary>
public sealed class QuitQuestion : Component, IOnCreate
{
    public bool Asked;
    CanvasGroup? questionCG;

    public void OnCreate()
    {
        questionCG = Get<CanvasGroup>();
        questionCG!.Hide();
    }

    public void Ask()
    {
        if (Asked)
        {
            Quit();
            return;
        }
        Asked = true;
        questionCG!.Show();
    }

    public void Quit() => Runtime.Quit();

    public void Stay()
    {
        Asked = false;
        questionCG!.Hide();
    }
}
