using Zavir.Engine.Core;
using Zavir.Engine.Drawing;

namespace Zavir.Engine.Animation;

/// <summary>
/// Bool parameters set by name, and states whose transitions test them. Each frame the current state's
/// first transition whose parameter has its value is taken, then the state's picture and motion are put
/// on the sprite renderer of the same object; the motion also moves the sprites of its child objects. The first state is where it starts, unless <see cref="StartState"/> names another.
/// </summary>
public sealed class Animator : Component, IOnCreate, IOnFrame
{
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    public List<AnimatorState> States = new();
    public string StartState = "";

    /// <summary>The state shown now, or null when the animator has none.</summary>
    public AnimatorState? Current { get; private set; }

    /// <summary>Game seconds since the current state began.</summary>
    public float StateSeconds { get; private set; }

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    public void OnCreate()
    {
        Current = StartState.Length > 0 ? StateNamed(StartState) : null;
        Current ??= States.Count > 0 ? States[0] : null;
        StateSeconds = 0f;
    }

    public void OnFrame()
    {
        if (Current == null) return;
        TakeTransition();
        StateSeconds += Time.Delta;
        Show();
    }

    void TakeTransition()
    {
        foreach (var transition in Current!.Transitions)
        {
            if (GetBool(transition.Parameter) != transition.Value) continue;
            var next = StateNamed(transition.To);
            if (next == null || next == Current) continue;
            Current = next;
            StateSeconds = 0f;
            return;
        }
    }

    AnimatorState? StateNamed(string name)
    {
        foreach (var state in States)
            if (state.Name == name) return state;
        return null;
    }

    void Show()
    {
        var sprite = TryGet<SpriteRenderer>();
        if (sprite == null) return;
        var state = Current!;
        if (state.Pictures.Count > 0)
        {
            var frame = state.FrameSeconds > 0 ? (int)(StateSeconds / state.FrameSeconds) : 0;
            frame = state.Loop ? frame % state.Pictures.Count : Math.Min(frame, state.Pictures.Count - 1);
            sprite.Picture = state.Pictures[frame];
        }
        var motion = StateMotion.At(state, StateSeconds, Runtime.Quality.MotionEffects);
        sprite.Motion = motion;
        MoveLayers(Owner, motion);
    }

    // Layers drawn on child objects (the hero's clothes) move with the animated sprite.
    static void MoveLayers(SceneObject parent, SpriteMotion motion)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.TryGet<Animator>() != null) continue;
            if (child.TryGet<SpriteRenderer>() is { } layer) layer.Motion = motion;
            MoveLayers(child, motion);
        }
    }
}
