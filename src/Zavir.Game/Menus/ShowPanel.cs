using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Shop;

namespace Zavir.Game.Menus;

/// <summary>Buttons that show and hide a panel, such as a question asked before something that cannot be undone.</summary>
public sealed class ShowPanel : Component
{
    public SceneObject? Panel;

    public void Show() => Panel!.Get<CanvasGroup>().Show();

    public void Hide() => Panel!.Get<CanvasGroup>().Hide();
}
