/*
 * Turns parsed YAML into SceneObject trees in two passes. BuildScene and Template both start the
 * recursion through BuildObject, BuildPrefab and ApplyObjectKeys, which creates the objects, sets
 * names, placement and parents on the spot and queues component fields in _pending;
 * ApplyPendingFields then reads and assigns the queue. Prefab instances get a Scope of their own,
 * and a queued field carries the scope in which its names are looked up. Parsed prefab files,
 * finished templates and the object count outlive a single build.
 */
using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;
using Zavir.Engine.Core;

namespace Zavir.Engine.Scenes;

/// <summary>
/// Builds object trees from scene and prefab files. Objects are made first and field values set after,
/// so a field may name any object of the file. A name is looked up inside the prefab instance that holds
/// the field first, then in the whole scene; "Parent/Child" names a path from a top-level object, and
/// "prefab:NAME" a template for cloning.
/// </summary>
internal sealed class SceneBuilder
{
    /// <summary>
    /// Limits far above any real scene (the largest builds under two hundred objects; prefabs nest two deep),
    /// so that prefabs that each hold several of the one before are refused before they exhaust memory.
    /// </summary>
    public const int MaxObjects = 10_000;
    /// <summary>
    /// Checked before the push, so sixteen prefabs may be open inside one another and the
    /// seventeenth is refused.
    /// </summary>
    public const int MaxPrefabNesting = 16;

    /// <summary>
    /// The objects a name may refer to from one place: the whole scene, one prefab instance or one
    /// template.
    /// </summary>
    internal sealed class Scope
    {
        /// <summary>
        /// The scope that holds this prefab instance, searched when a name is not found here; null
        /// for a scene's or a template's own scope, so a template's fields cannot reach scene
        /// objects.
        /// </summary>
        public Scope? Outer;
        /// <summary>
        /// In build order, parents before their children and nested objects included; the order
        /// decides which of several equal names wins.
        /// </summary>
        public readonly List<SceneObject> Objects = new();
    }

    /// <summary>
    /// A field value still unread. It keeps its file and node so that a late failure still points
    /// at the right place, and its scope because the build has moved on by the time names are
    /// resolved.
    /// </summary>
    readonly record struct PendingField(YamlFile File, YamlNode Node, Component Component, FieldInfo Field, Scope Scope);

    readonly Dictionary<string, YamlFile> _prefabFiles = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> _templates = new(StringComparer.Ordinal);
    readonly List<PendingField> _pending = new();
    readonly List<SceneObject> _roots = new();
    readonly ValueReader _values;
    /// <summary>
    /// The chain of prefabs open at this moment, innermost on top; it serves both the
    /// self-containment check and the nesting limit.
    /// </summary>
    readonly Stack<string> _prefabsBeingBuilt = new();
    Scope _sceneScope = new();
    /// <summary>
    /// Copied into IsTemplate of each object made; Template turns it on for the length of its own
    /// build.
    /// </summary>
    bool _asTemplate;
    /// <summary>
    /// Runs over the builder's whole life, with template objects counted too; no build resets it.
    /// </summary>
    int _objectsBuilt;

    public SceneBuilder(Runtime runtime)
    {
        Runtime = runtime;
        _values = new ValueReader(this);
    }

    public Runtime Runtime { get; }

    /// <summary>Builds a scene's objects without registering them; throws <see cref="SceneFileException"/> on the first problem.</summary>
    public List<SceneObject> BuildScene(string sceneName, string path)
    {
        var file = Runtime.Content.ReadYaml(path);
        var root = file.Mapping(file.Root, "a scene file");
        YamlSequenceNode? objects = null;
        foreach (var (keyNode, valueNode) in root.Children)
        {
            var key = file.Scalar(keyNode, "a key");
            if (key == "objects") objects = file.Sequence(valueNode, "objects");
            else throw file.Error(keyNode, $"a scene file has the key \"objects\", not \"{key}\"");
        }
        if (objects == null) throw file.Error(root, "a scene file needs a list of \"objects\"");
        // A build that threw may have left roots and queued fields behind, so these start afresh.
        _roots.Clear();
        _pending.Clear();
        _sceneScope = new Scope();
        foreach (var node in objects.Children)
        {
            var built = BuildObject(file, node, null, _sceneScope, topLevel: true);
            // An object with a "parent" key is already attached by now, so it is left out here and
            // reached through its parent instead.
            if (built.Parent == null) _roots.Add(built);
        }
        // Has to wait until the loop is done, since a field of the first object may name the last
        // one.
        ApplyPendingFields();
        foreach (var rootObject in _roots) SetScene(rootObject, sceneName);
        // A copy, because the next build clears _roots.
        return new List<SceneObject>(_roots);
    }

    /// <summary>The template of a prefab, built once per builder and never part of a scene.</summary>
    public SceneObject Template(string prefabName, YamlFile? from, YamlNode? at)
    {
        // Fields that name the same prefab share one template object.
        if (_templates.TryGetValue(prefabName, out var known)) return known;
        var outerTemplate = _asTemplate;
        // Sets the caller's queue aside, so that the ApplyPendingFields below handles just this
        // template's fields; the finally block puts it back even when the build throws.
        var outerPending = new List<PendingField>(_pending);
        _pending.Clear();
        _asTemplate = true;
        try
        {
            var template = BuildPrefab(prefabName, null, new Scope(), from, at);
            // Stored before the fields are applied: a field in the prefab that names its own
            // template, or two prefabs whose fields name each other, then find the entry above
            // instead of building without end.
            _templates[prefabName] = template;
            ApplyPendingFields();
            return template;
        }
        finally
        {
            _asTemplate = outerTemplate;
            _pending.Clear();
            _pending.AddRange(outerPending);
        }
    }

    /// <summary>
    /// Builds one copy of a prefab under the parent, with its objects listed in the given scope.
    /// The from and at arguments tell where the prefab was named; without them the error for an
    /// unknown name carries no position.
    /// </summary>
    SceneObject BuildPrefab(string prefabName, SceneObject? parent, Scope scope, YamlFile? from, YamlNode? at)
    {
        if (!Runtime.Content.PrefabFiles.TryGetValue(prefabName, out var path))
            throw from != null && at != null
                ? from.Error(at, $"no prefab named \"{prefabName}\" in the content folders")
                : new SceneFileException(prefabName, 0, 0, $"no prefab named \"{prefabName}\"");
        // This check and the next can fail only while another prefab is open, and then the name
        // came from a "prefab" key in a file, so from and at are set.
        if (_prefabsBeingBuilt.Contains(prefabName))
            throw from!.Error(at!, $"the prefab \"{prefabName}\" contains itself");
        if (_prefabsBeingBuilt.Count >= MaxPrefabNesting)
            throw from!.Error(at!, $"prefabs nest deeper than {MaxPrefabNesting} levels here (\"{string.Join("\" in \"", _prefabsBeingBuilt)}\")");
        if (!_prefabFiles.TryGetValue(prefabName, out var file)) _prefabFiles[prefabName] = file = Runtime.Content.ReadYaml(path);
        _prefabsBeingBuilt.Push(prefabName);
        try
        {
            return BuildObject(file, file.Root, parent, scope, topLevel: false);
        }
        finally
        {
            // Popped on failure too, or a later use of the same prefab would be taken for one that
            // contains itself.
            _prefabsBeingBuilt.Pop();
        }
    }

    /// <summary>
    /// Makes one object and all below it. A "prefab" key leads through BuildPrefab back here with
    /// the root of the prefab's file, until a mapping with a plain "name" creates the object; the
    /// instance's own keys are then applied on top of the prefab's.
    /// </summary>
    SceneObject BuildObject(YamlFile file, YamlNode node, SceneObject? parent, Scope scope, bool topLevel)
    {
        var mapping = file.Mapping(node, "an object");
        var prefabNode = Child(file, mapping, "prefab");
        SceneObject built;
        if (prefabNode != null)
        {
            var instanceScope = new Scope { Outer = scope };
            built = BuildPrefab(file.Scalar(prefabNode, "a prefab name"), parent, instanceScope, file, prefabNode);
            // Lets names in the enclosing scope reach objects inside the instance, while the
            // instance keeps its own list to be searched first.
            scope.Objects.AddRange(instanceScope.Objects);
            ApplyObjectKeys(file, mapping, built, scope, topLevel, isPrefabInstance: true, instanceScope);
        }
        else
        {
            var nameNode = Child(file, mapping, "name") ?? throw file.Error(mapping, "an object needs a name");
            // Only this branch creates an object, so a prefab instance is not counted twice for
            // its root.
            if (++_objectsBuilt > MaxObjects)
                throw file.Error(mapping, $"a scene builds at most {MaxObjects} objects, and its prefabs reach that here");
            built = new SceneObject(file.Scalar(nameNode, "name"), Runtime) { IsTemplate = _asTemplate };
            built.SetParent(parent);
            // Listed before its keys are applied, which puts a parent ahead of its children in the
            // scope.
            scope.Objects.Add(built);
            ApplyObjectKeys(file, mapping, built, scope, topLevel, isPrefabInstance: false, scope);
        }
        return built;
    }

    /// <summary>
    /// Applies the keys in file order, so a key sees just what earlier keys have done. The two
    /// scopes differ only for a prefab instance: components and children written on it use the
    /// inner one, overrides resolve their names in the outer one.
    /// </summary>
    void ApplyObjectKeys(YamlFile file, YamlMappingNode mapping, SceneObject target, Scope scope, bool topLevel, bool isPrefabInstance, Scope innerScope)
    {
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            var key = file.Scalar(keyNode, "a key");
            switch (key)
            {
                case "prefab": break;
                case "name": target.Name = file.Scalar(valueNode, "name"); break;
                case "tag": target.Tag = file.Scalar(valueNode, "tag"); break;
                case "active": target.SetActive((bool)_values.Read(file, valueNode, typeof(bool), scope, "active")!); break;
                case "position": target.LocalPosition = (Vector3)_values.Read(file, valueNode, typeof(Vector3), scope, "position")!; break;
                case "rotation": target.LocalRotation = ReadRotation(file, valueNode); break;
                case "scale": target.LocalScale = ReadScale(file, valueNode); break;
                case "parent":
                    if (!topLevel) throw file.Error(keyNode, "only top-level objects name a parent; nested objects go under \"children\"");
                    // The scene scope holds what is built so far, hence a parent must stand above
                    // its child in the file.
                    var parent = FindByPath(file.Scalar(valueNode, "parent"), _sceneScope)
                        ?? throw file.Error(valueNode, $"no object named \"{file.Scalar(valueNode, "parent")}\" above this one to be its parent");
                    // The target and its children are in the scope already and can be found as the
                    // parent. If A has a child B and names B as parent, the walk goes from B to A,
                    // meets the target and refuses.
                    for (var above = parent; above != null; above = above.Parent)
                        if (above == target) throw file.Error(valueNode, $"\"{target.Name}\" cannot be its own parent or sit under one of its own children");
                    target.SetParent(parent);
                    break;
                case "components":
                    foreach (var componentNode in file.Sequence(valueNode, "components").Children)
                        BuildComponent(file, componentNode, target, innerScope);
                    break;
                case "children":
                    foreach (var childNode in file.Sequence(valueNode, "children").Children)
                        BuildObject(file, childNode, target, innerScope, topLevel: false);
                    break;
                case "overrides" when isPrefabInstance:
                    ApplyOverrides(file, file.Mapping(valueNode, "overrides"), target, innerScope, scope);
                    break;
                default:
                    throw file.Error(keyNode, $"unknown object key \"{key}\" (objects have name, tag, active, parent, position, rotation, scale, components, children{(isPrefabInstance ? ", prefab, overrides" : "")})");
            }
        }
    }

    void BuildComponent(YamlFile file, YamlNode node, SceneObject target, Scope scope)
    {
        var mapping = file.Mapping(node, "a component");
        var typeNode = Child(file, mapping, "type") ?? throw file.Error(mapping, "a component needs a type");
        var typeName = file.Scalar(typeNode, "type");
        var type = Runtime.Registry.Find(typeName) ?? throw file.Error(typeNode, $"unknown component class \"{typeName}\"");
        var component = type.Create();
        target.AddComponent(component);
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            var key = file.Scalar(keyNode, "a field name");
            if (key == "type") continue;
            SetField(file, keyNode, valueNode, component, key, scope);
        }
    }

    void SetField(YamlFile file, YamlNode keyNode, YamlNode valueNode, Component component, string key, Scope scope)
    {
        // Not looked up as a field, and set at once because a bool names no object.
        if (key == "enabled")
        {
            component.Enabled = (bool)_values.Read(file, valueNode, typeof(bool), scope, "enabled")!;
            return;
        }
        var field = component.Type.Field(key) ?? throw file.Error(keyNode, $"{component.Type.Name} has no public field \"{key}\"");
        // The queue keeps its order, and a prefab's own fields enter it before the overrides of
        // its instance. If the prefab sets 10 and the override 25, both are assigned and 25 stays.
        _pending.Add(new PendingField(file, valueNode, component, field, scope));
    }

    /// <summary>Overrides of a prefab instance: "Component.field" for the root, "Child/Path/Component.field" below it.</summary>
    void ApplyOverrides(YamlFile file, YamlMappingNode overrides, SceneObject instance, Scope instanceScope, Scope outerScope)
    {
        foreach (var (keyNode, valueNode) in overrides.Children)
        {
            var key = file.Scalar(keyNode, "an override");
            // "Arm/Hand/Grip.strength" splits at the last slash into the path "Arm/Hand" and the
            // member "Grip.strength", then at the dot into the component "Grip" and the field
            // "strength". Without a slash the path is empty and the target stays the instance's
            // root.
            var slash = key.LastIndexOf('/');
            var path = slash < 0 ? "" : key[..slash];
            var member = key[(slash + 1)..];
            var dot = member.IndexOf('.');
            // Refuses a missing dot (-1) as well as an empty component name (0).
            if (dot <= 0) throw file.Error(keyNode, $"an override is written \"[Child/Path/]Component.field\", not \"{key}\"");
            var target = instance;
            foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
                target = target.FindChild(part) ?? throw file.Error(keyNode, $"the prefab instance \"{instance.Name}\" has no child \"{path}\"");
            var componentName = member[..dot];
            var type = Runtime.Registry.Find(componentName) ?? throw file.Error(keyNode, $"unknown component class \"{componentName}\"");
            var component = target.TryGet(type.ClrType) ?? throw file.Error(keyNode, $"\"{target.Name}\" has no {componentName}");
            // Values written in the scene resolve names in the scene, as the scene's author sees them.
            SetField(file, keyNode, valueNode, component, member[(dot + 1)..], outerScope);
        }
    }

    void ApplyPendingFields()
    {
        // A value may name a prefab template, whose building queues and applies fields of its own.
        var work = _pending.ToArray();
        _pending.Clear();
        foreach (var pending in work)
        {
            // Null for a field without the attribute.
            var controlValue = pending.Field.GetCustomAttribute<PassesControlValueAttribute>()?.ValueType;
            var value = _values.Read(pending.File, pending.Node, pending.Field.FieldType, pending.Scope, $"{pending.Component.Type.Name}.{pending.Field.Name}", controlValue);
            pending.Field.SetValue(pending.Component, value);
        }
    }

    /// <summary>
    /// Searches from the innermost scope outwards: a prefab instance with its own "Door" gets that
    /// one, even if the scene has another "Door" listed earlier.
    /// </summary>
    public SceneObject ResolveObject(YamlFile file, YamlNode node, Scope scope, string what)
    {
        var name = file.Scalar(node, what);
        if (name.StartsWith("prefab:", StringComparison.Ordinal)) return Template(name["prefab:".Length..], file, node);
        for (var s = scope; s != null; s = s.Outer)
        {
            var found = FindByPath(name, s);
            if (found != null) return found;
        }
        throw file.Error(node, $"{what}: no object named \"{name}\" in this scene");
    }

    /// <summary>
    /// The first part may match an object at any depth of the scope. A candidate without the rest
    /// of the path is passed over: with two objects "Gate", of which only the second has a child
    /// "Lock", "Gate/Lock" gives the second one's. Returns null when nothing fits.
    /// </summary>
    static SceneObject? FindByPath(string path, Scope scope)
    {
        var parts = path.Split('/');
        foreach (var candidate in scope.Objects)
        {
            if (candidate.Name != parts[0]) continue;
            var found = candidate;
            for (var i = 1; i < parts.Length && found != null; i++) found = found.FindChild(parts[i]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// A single number turns about Z; a list gives three Euler angles, all in degrees.
    /// </summary>
    Quaternion ReadRotation(YamlFile file, YamlNode node)
    {
        if (node is YamlScalarNode)
            return Angles.FromZDegrees((float)_values.Read(file, node, typeof(float), _sceneScope, "rotation")!);
        var degrees = ValueReader.Numbers(file, node, "rotation", 3, 3);
        return Angles.FromEulerDegrees(new Vector3(degrees[0], degrees[1], degrees[2]));
    }

    /// <summary>
    /// A single number scales all three axes, so 2 gives (2, 2, 2); a list of two leaves Z at 1, so
    /// [2, 3] gives (2, 3, 1).
    /// </summary>
    Vector3 ReadScale(YamlFile file, YamlNode node)
    {
        if (node is YamlScalarNode)
        {
            var uniform = (float)_values.Read(file, node, typeof(float), _sceneScope, "scale")!;
            return new Vector3(uniform, uniform, uniform);
        }
        var values = ValueReader.Numbers(file, node, "scale", 2, 3);
        return new Vector3(values[0], values[1], values.Length > 2 ? values[2] : 1f);
    }

    /// <summary>
    /// Gives null for a missing key and skips keys that are not scalars; the loops that go through
    /// the whole mapping read those with file.Scalar.
    /// </summary>
    static YamlNode? Child(YamlFile file, YamlMappingNode mapping, string key)
    {
        foreach (var (keyNode, valueNode) in mapping.Children)
            if (keyNode is YamlScalarNode { Value: var k } && k == key) return valueNode;
        return null;
    }

    /// <summary>
    /// Runs after parents are set, so that starting from the roots reaches the whole scene;
    /// templates are not among the roots and get no scene name here.
    /// </summary>
    static void SetScene(SceneObject target, string scene)
    {
        target.SceneName = scene;
        foreach (var child in target.Children) SetScene(child, scene);
    }
}
