using Zavir.Engine.Ui;

namespace Zavir.Game.Shop;

/// <summary>Showing and hiding a panel through its canvas group.</summary>
internal static class PageVisibility
{
    public static void Show(CanvasGroup group) => Set(group, true);

    public static void Hide(CanvasGroup group) => Set(group, false);

    static void Set(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksPointer = shown;
    }
}
