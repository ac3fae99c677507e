using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>The button that erases all saved progress, gold, bonus times and clothes.</summary>
public sealed class DeleteStoredPrefs : Component
{
    public void DeleteAll() => Runtime.Store.DeleteAll();
}
