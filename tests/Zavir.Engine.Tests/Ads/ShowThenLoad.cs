using Zavir.Engine.Core;

namespace Zavir.Engine.Tests.Ads;

/// <summary>In its first frame, shows the default ad and then asks for a scene, as the next-level-with-ad button does.</summary>
public sealed class ShowThenLoad : Component, IOnFrame
{
    bool _done;

    public void OnFrame()
    {
        if (_done) return;
        _done = true;
        Runtime.Ads.Show();
        Runtime.Scenes.Load("Pair");
    }
}
