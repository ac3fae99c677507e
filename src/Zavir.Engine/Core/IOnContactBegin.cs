namespace Zavir.Engine.Core;

/// <summary>Called during a physics step when a collider of this object starts touching one of <paramref name="other"/>.</summary>
public interface IOnContactBegin
{
    void OnContactBegin(SceneObject other);
}
