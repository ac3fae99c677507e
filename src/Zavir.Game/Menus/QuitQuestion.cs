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
        Show(false);
    }

    public void Ask()
    {
        if (Asked)
        {
            Quit();
            return;
        }
        Asked = true;
        Show(true);
    }

    public void Quit() => Runtime.Quit();

    public void Stay()
    {
        Asked = false;
        Show(false);
    }

    void Show(bool shown)
    {
        questionCG!.Alpha = shown ? 1f : 0f;
        questionCG.Interactable = shown;
        questionCG.BlocksPointer = shown;
    }
}
