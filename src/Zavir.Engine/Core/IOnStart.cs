namespace Zavir.Engine.Core;

/// <summary>Called once before the component's first frame.</summary>
public interface IOnStart
{
    void OnStart();
}
