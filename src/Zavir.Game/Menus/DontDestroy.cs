using System.Runtime.CompilerServices;
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Game.Menus;

/// <summary>
/// Keeps the first music object of a run alive across scene loads; later ones stay ordinary objects of
/// their scene. While any of them exists the back key quits the game: after asking once when the object
/// carries the question "Quit_Question", and never in a level, whose pause panel takes the key instead.
/// </summary>
public sealed class DontDestroy : Component, IOnCreate, IOnFrame
{
    // "Already made one persistent" belongs to a run of the game, which is one runtime; keeping it per
    // runtime lets several runs share a process (as tests do) without leaking into each other.
    static readonly ConditionalWeakTable<Runtime, object> created = new();
    const string PauseMenuName = "Pause_Panel";

    public void OnCreate()
    {
        if (created.TryGetValue(Runtime, out _)) return;
        Runtime.Objects.KeepAlive(Owner);
        created.Add(Runtime, Owner);
        Runtime.Log.Write("Awake: " + Owner);
    }

    public void OnFrame()
    {
        if (!Runtime.Input.KeyWentDown(Key.Escape) || Runtime.Objects.TryFind(PauseMenuName) != null) return;
        if (Owner.FindChild("Quit_Question")?.TryGet<QuitQuestion>() is { } question) question.Ask();
        else Runtime.Quit();
    }
}
