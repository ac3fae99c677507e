using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Game.Level;

/// <summary>Plays its object's sound every time a plank touches it.</summary>
public sealed class PlankContact : Component, IOnStart, IOnContactBegin
{
    SoundSource? audioData;

    public void OnStart() => audioData = TryGet<SoundSource>();

    public void OnContactBegin(SceneObject other)
    {
        if (PlankTag.IsPlank(other)) audioData!.Play();
    }
}
