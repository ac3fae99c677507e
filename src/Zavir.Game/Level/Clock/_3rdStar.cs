using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Level;

/// <summary>The hidden button of a chapter-1 level that earns the third star.</summary>
public sealed class _3rdStar : Component
{
    public Button? Buton_stea;

    public void _3rdStarFound()
    {
        Find("Map").Get<TimerStart>().Star3Found = true;
        HiddenStar.Hide(Buton_stea);
    }
}
