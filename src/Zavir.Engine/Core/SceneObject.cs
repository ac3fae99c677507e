using System.Numerics;

namespace Zavir.Engine.Core;

/// <summary>
/// An object of a scene: name, tag, active flag, a place in the object tree, a placement
/// (position, rotation and scale, local and world) and its components.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> _components = new();
    readonly List<SceneObject> _children = new();
    SceneObject? _parent;
    bool _activeSelf = true;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    bool _worldDirty = true;

    public SceneObject(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Runtime Runtime { get; }

    /// <summary>The scene the object was loaded with; null for objects kept alive across loads and for templates.</summary>
    public string? SceneName { get; internal set; }
    public bool KeptAlive { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>A template (a prefab loaded for cloning) is never part of a scene and never runs.</summary>
    public bool IsTemplate { get; internal set; }

    internal bool Registered;

    /// <summary>Raised by every write to the placement of this object or one of its ancestors; physics follows it.</summary>
    public int PlacementVersion { get; private set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (_parent == null || _parent.ActiveInHierarchy);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        if (active && !IsTemplate) Runtime.Objects.NoticeActivated();
    }

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Moves the object under a new parent, keeping its local placement.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{this} cannot become a child of its own descendant {parent}.");
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        MarkMoved();
    }

    internal void ChildDestroyed(SceneObject child) => _children.Remove(child);

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children) if (child.Name == name) return child;
        return null;
    }

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (Registered) Runtime.Objects.NoticeComponentAdded(component);
    }

    /// <summary>The first component of that class (or a subclass); a missing one is a null-reference failure.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new NullReferenceException($"{this} has no {typeof(T).Name}");

    public T? TryGet<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public Component? TryGet(Type type)
    {
        foreach (var component in _components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    public void GetAll<T>(List<T> into) where T : class
    {
        foreach (var component in _components)
            if (component is T match) into.Add(match);
    }

    // Placement.

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkMoved(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkMoved(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkMoved(); }
    }

    /// <summary>Local to world.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent == null ? local : local * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var toParent);
            LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
    }

    /// <summary>The world rotation about the z axis in degrees, the one rotation a 2D object has.</summary>
    public float RotationZ
    {
        get => Angles.ZDegrees(Rotation);
        set => Rotation = Angles.FromZDegrees(value);
    }

    /// <summary>The world scale along the object's own axes (no shear assumed).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    /// <summary>The object's own x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Moves the object by <paramref name="offset"/>, measured along its own axes or the world's.</summary>
    public void Translate(Vector3 offset, Space space = Space.Self)
    {
        var worldOffset = space == Space.Self ? Vector3.Transform(offset, Rotation) : offset;
        Position += worldOffset;
    }

    void MarkMoved()
    {
        _worldDirty = true;
        PlacementVersion++;
        foreach (var child in _children) child.MarkMoved();
    }

    /// <summary>Physics writes simulated placements back through here, so the write does not look like a teleport.</summary>
    internal void SetWorldPlacementFromPhysics(Vector3 position, Quaternion rotation, ref int version)
    {
        if (_parent == null)
        {
            // The same fields the two setters write, moved once.
            _localPosition = position;
            _localRotation = rotation;
            MarkMoved();
        }
        else
        {
            Position = position;
            Rotation = rotation;
        }
        version = PlacementVersion;
    }

    /// <summary>As <see cref="SetWorldPlacementFromPhysics"/> for a body that moved without turning.</summary>
    internal void SetWorldPositionFromPhysics(Vector3 position, ref int version)
    {
        Position = position;
        version = PlacementVersion;
    }

    /// <summary>The text form the log uses.</summary>
    public override string ToString() => $"{Name} (object)";
}
