using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Progress;

/// <summary>Shows the rank title of the star total on "Total_text", re-read every frame.</summary>
public sealed class Rank : Component, IOnCreate, IOnFrame
{
    public int stars;
    public Label? TextPro;

    public void OnCreate()
    {
        TextPro = TryGet<Label>();
        TextPro!.Text = "text";
    }

    public void OnFrame()
    {
        stars = Find("Total_text").Get<Stars>().Total_Stars;
        TextPro!.Text = RankTitles.For(stars);
    }
}
