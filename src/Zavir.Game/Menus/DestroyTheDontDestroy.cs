using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>Removes the menu music object, when its scene is created and again before its first frame.</summary>
public sealed class DestroyTheDontDestroy : Component, IOnCreate, IOnStart
{
    public string? numeScena;

    public void OnCreate() => Remove();

    public void OnStart() => Remove();

    void Remove()
    {
        var music = Runtime.Objects.TryFind(MenuMusic.ObjectName);
        if (music != null) Runtime.Objects.Destroy(music);
    }
}
