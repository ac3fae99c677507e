namespace Zavir.Engine.Core;

/// <summary>Called once when the component is created, after every object of its scene exists.</summary>
public interface IOnCreate
{
    void OnCreate();
}
