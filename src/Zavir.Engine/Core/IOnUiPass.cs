namespace Zavir.Engine.Core;

/// <summary>Called in every UI pass, at least twice a frame (layout, then drawing), after the frame step and timed calls.</summary>
public interface IOnUiPass
{
    void OnUiPass();
}
