using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>Opacity and pointer settings for an object's controls and those below it; nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksPointer = true;
}
