using System.Numerics;

namespace Zavir.Engine.Core;

/// <summary>
/// Every loaded object, its name index, and the queues that commit adds and removes once a frame.
/// New components wait in <see cref="_toCreate"/> until the next commit, so all objects made together
/// (a whole scene, a clone) exist before any of them is created; destroyed objects leave at the end of the frame.
/// </summary>
public sealed class SceneObjects
{
    readonly Runtime _runtime;
    readonly List<SceneObject> _all = new();
    readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    readonly List<Component> _toCreate = new();
    readonly List<Component> _toStart = new();
    readonly List<Component> _waitingForActivation = new();
    readonly List<Component> _waitingToStart = new();
    readonly List<SceneObject> _toRemove = new();
    readonly List<(double At, SceneObject Target)> _delayedDestroys = new();
    readonly List<Component> _creating = new();

    internal SceneObjects(Runtime runtime) => _runtime = runtime;

    /// <summary>Components whose objects are live, in the order they were created; the frame loop walks these.</summary>
    internal readonly List<Component> Live = new();

    public IReadOnlyList<SceneObject> All => _all;

    /// <summary>An active object of that name; a missing one is a null-reference failure of the calling operation.</summary>
    public SceneObject Find(string name) =>
        TryFind(name) ?? throw new NullReferenceException($"no active object named \"{name}\"");

    public SceneObject? TryFind(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var candidate in list)
            if (!candidate.IsDestroyed && candidate.ActiveInHierarchy) return candidate;
        return null;
    }

    /// <summary>Makes a new top-level object in the active scene.</summary>
    public SceneObject Create(string name)
    {
        var created = new SceneObject(name, _runtime) { SceneName = _runtime.Scenes.ActiveName };
        Register(created);
        return created;
    }

    internal void Register(SceneObject target)
    {
        target.Registered = true;
        _all.Add(target);
        if (!_byName.TryGetValue(target.Name, out var list)) _byName[target.Name] = list = new List<SceneObject>(1);
        list.Add(target);
        foreach (var component in target.Components) NoticeComponentAdded(component);
        foreach (var child in target.Children) Register(child);
    }

    internal void NoticeComponentAdded(Component component)
    {
        if (!component.Owner.Registered) return;
        _toCreate.Add(component);
    }

    /// <summary>Components that waited for their object to become active go on to be created or started.</summary>
    internal void NoticeActivated()
    {
        MoveReady(_waitingForActivation, _toCreate, needsEnabled: false);
        MoveReady(_waitingToStart, _toStart, needsEnabled: true);
    }

    internal void NoticeEnabled(Component component)
    {
        if (component.Owner.ActiveInHierarchy && _waitingToStart.Remove(component)) _toStart.Add(component);
    }

    static void MoveReady(List<Component> waiting, List<Component> ready, bool needsEnabled)
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var component = waiting[i];
            if (!component.Owner.ActiveInHierarchy || (needsEnabled && !component.Enabled)) continue;
            waiting.RemoveAt(i);
            ready.Add(component);
        }
    }

    /// <summary>
    /// Clones a template (a prefab or any object) as a new top-level object at a world position and rotation.
    /// Components are created fresh with the template's public field values; references that point inside
    /// the template are pointed at the matching parts of the clone.
    /// </summary>
    public SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = ObjectCloner.Clone(template, _runtime);
        copy.Name = template.Name + "(Clone)";
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        SetScene(copy, _runtime.Scenes.ActiveName);
        Register(copy);
        return copy;
    }

    static void SetScene(SceneObject target, string? scene)
    {
        target.SceneName = scene;
        foreach (var child in target.Children) SetScene(child, scene);
    }

    /// <summary>Destroys the object and its children: they stop at once and leave at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed) return;
        MarkDestroyed(target);
        _toRemove.Add(target);
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(SceneObject target, float delaySeconds)
    {
        if (delaySeconds <= 0f) { Destroy(target); return; }
        _delayedDestroys.Add((_runtime.Time.Now + delaySeconds, target));
    }

    /// <summary>Keeps a top-level object (and its children) alive across scene loads.</summary>
    public void KeepAlive(SceneObject target)
    {
        var root = target;
        while (root.Parent != null) root = root.Parent;
        MarkKeptAlive(root);
    }

    static void MarkKeptAlive(SceneObject target)
    {
        target.KeptAlive = true;
        target.SceneName = null;
        foreach (var child in target.Children) MarkKeptAlive(child);
    }

    static void MarkDestroyed(SceneObject target)
    {
        target.IsDestroyed = true;
        foreach (var child in target.Children) MarkDestroyed(child);
    }

    /// <summary>Creates the components added since the last commit (all of them first exist), then queues their start.</summary>
    internal void CommitCreates()
    {
        while (_toCreate.Count > 0)
        {
            _creating.Clear();
            _creating.AddRange(_toCreate);
            _toCreate.Clear();
            foreach (var component in _creating)
            {
                if (component.Created || component.Owner.IsDestroyed) continue;
                if (!component.Owner.ActiveInHierarchy) { _waitingForActivation.Add(component); continue; }
                component.Created = true;
                Live.Add(component);
                _toStart.Add(component);
            }
            foreach (var component in _creating)
            {
                if (!component.Created || component.Started || !component.Type.HasCreate) continue;
                _runtime.Guard.Run(component, CallbackKind.Create);
            }
        }
    }

    internal void CommitStarts()
    {
        for (var i = 0; i < _toStart.Count; i++)
        {
            var component = _toStart[i];
            if (component.Started || component.Owner.IsDestroyed) continue;
            // Disabled, or its object went inactive since it was created: it starts when it is live again.
            if (!component.IsLive) { _waitingToStart.Add(component); continue; }
            component.Started = true;
            if (component.Type.HasStart) _runtime.Guard.Run(component, CallbackKind.Start);
        }
        _toStart.Clear();
    }

    /// <summary>Ends the frame: due delayed destroys, then every destroyed object leaves.</summary>
    internal void CommitRemoves()
    {
        var now = _runtime.Time.Now;
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].At > now) continue;
            Destroy(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i);
        }
        if (_toRemove.Count == 0) return;
        foreach (var target in _toRemove) Unregister(target);
        _toRemove.Clear();
        Live.RemoveAll(component => component.Owner.IsDestroyed);
        _toStart.RemoveAll(component => component.Owner.IsDestroyed);
        _waitingForActivation.RemoveAll(component => component.Owner.IsDestroyed);
        _waitingToStart.RemoveAll(component => component.Owner.IsDestroyed);
    }

    void Unregister(SceneObject target)
    {
        if (!_all.Remove(target)) return;
        target.Parent?.ChildDestroyed(target);
        if (_byName.TryGetValue(target.Name, out var list))
        {
            list.Remove(target);
            if (list.Count == 0) _byName.Remove(target.Name);
        }
        foreach (var component in target.Components)
            if (component is IOnRemoved removed) removed.OnRemoved();
        foreach (var child in target.Children.ToArray()) Unregister(child);
    }

    /// <summary>Destroys every object of the scene being left; kept-alive objects stay.</summary>
    internal void DestroyAllButKeptAlive()
    {
        foreach (var target in _all)
            if (!target.KeptAlive && target.Parent == null) Destroy(target);
        _delayedDestroys.RemoveAll(entry => !entry.Target.KeptAlive);
        CommitRemoves();
    }
}
