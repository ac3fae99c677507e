using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Game.Level;

/// <summary>Plays its object's sound at the first plank that touches it; later contacts are silent.</summary>
public sealed class HittingPlanks : Component, IOnStart, IOnContactBegin
{
    SoundSource? audioData;
    bool isHit;

    public void OnStart() => audioData = TryGet<SoundSource>();

    public void OnContactBegin(SceneObject other)
    {
        if (!PlankTag.IsPlank(other) || isHit) return;
        audioData!.Play();
        isHit = true;
    }
}
