/*
 * Binds the chapter-2 star images to the saved star counts. OnCreate hands this component to
 * SelectorStars.Read with a function that turns a slot into its storage key, and OnFrame has the
 * resulting display show itself every frame. OnCreate must therefore run before the first OnFrame.
 */
using Zavir.Engine.Core;

namespace Zavir.Game.Progress;

/// <summary>The star images beside the buttons of the chapter-2 list: slot i shows the stars of level id 21 + i.</summary>
public sealed class StarsLvlSelector2 : Component, IOnCreate, IOnFrame
{
    /// <summary>
    /// No method here touches the count and image fields by name; the component passes itself to
    /// SelectorStars instead.
    /// </summary>
    public int SteleLvl0;
    public int SteleLvl1;
    public int SteleLvl2;
    public int SteleLvl3;
    public int SteleLvl4;
    public int SteleLvl5;
    public int SteleLvl6;
    public int SteleLvl7;
    public int SteleLvl8;
    public int SteleLvl9;
    public int SteleLvl10;
    public int SteleLvl11;
    public int SteleLvl12;
    public int SteleLvl13;
    public int SteleLvl14;
    public int SteleLvl15;
    public int SteleLvl16;
    public int SteleLvl17;
    public int SteleLvl18;
    public int SteleLvl19;
    public int SteleLvl20;
    public SceneObject? star01, star02, star03;
    public SceneObject? star11, star12, star13;
    public SceneObject? star21, star22, star23;
    public SceneObject? star31, star32, star33;
    public SceneObject? star41, star42, star43;
    public SceneObject? star51, star52, star53;
    public SceneObject? star61, star62, star63;
    public SceneObject? star71, star72, star73;
    public SceneObject? star81, star82, star83;
    public SceneObject? star91, star92, star93;
    public SceneObject? star101, star102, star103;
    public SceneObject? star111, star112, star113;
    public SceneObject? star121, star122, star123;
    public SceneObject? star131, star132, star133;
    public SceneObject? star141, star142, star143;
    public SceneObject? star151, star152, star153;
    public SceneObject? star161, star162, star163;
    public SceneObject? star171, star172, star173;
    public SceneObject? star181, star182, star183;
    public SceneObject? star191, star192, star193;
    public SceneObject? star201, star202, star203;

    /// <summary>
    /// Null until OnCreate has run; OnFrame uses it without a check.
    /// </summary>
    SelectorStars? _display;

    /// <summary>
    /// The slot is an offset within the chapter, so the chapter's first level id is added before
    /// the key is built: with a first id of 21, slot 4 reads the stars of level id 25.
    /// </summary>
    public void OnCreate() => _display = SelectorStars.Read(this, slot => SavedKeys.StarsForLevel(SavedKeys.FirstChapter2LevelId + slot));

    public void OnFrame() => _display!.Show();
}
