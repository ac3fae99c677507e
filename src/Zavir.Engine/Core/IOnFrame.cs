namespace Zavir.Engine.Core;

/// <summary>Called every frame, after physics and pointer callbacks.</summary>
public interface IOnFrame
{
    void OnFrame();
}
