using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>Opacity and pointer settings for an object's controls and those below it; nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksPointer = true;

    /// <summary>Shows the panel and lets it take presses.</summary>
    public void Show() => SetShown(true);

    /// <summary>Hides the panel and lets presses pass through it.</summary>
    public void Hide() => SetShown(false);

    void SetShown(bool shown)
    {
        Alpha = shown ? 1f : 0f;
        Interactable = shown;
        BlocksPointer = shown;
    }
}
