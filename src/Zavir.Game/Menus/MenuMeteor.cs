using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Menus;

/// <summary>A meteor crossing a menu's sky: it drifts at <see cref="Velocity"/> and comes back in on the far side.</summary>
public sealed class MenuMeteor : Component, IOnStart, IOnFrame
{
    /// <summary>Reference view pixels (1280x720) a second.</summary>
    public Vector2 Velocity = new(-90f, -45f);

    // How far from the centre of the view a meteor goes before it comes back, with room for its own size.
    static readonly Vector2 Reach = new(720f, 420f);

    UiRect? rect;

    public void OnStart() => rect = Get<UiRect>();

    public void OnFrame()
    {
        var offset = rect!.Offset + Velocity * Time.Delta;
        rect.Offset = new Vector2(Wrap(offset.X, Reach.X), Wrap(offset.Y, Reach.Y));
    }

    static float Wrap(float value, float reach) =>
        value < -reach ? value + 2 * reach : value > reach ? value - 2 * reach : value;
}
