/*
 * Clones a scene object tree at run time. CopyTree builds the new objects depth first and records
 * each original and its counterpart in a map; Redirect then uses that map to rewrite reference
 * fields on the cloned components. All of it runs inside Build, so no copied component gets its
 * awake callback while its fields still point into the template. The per-type field lists found by
 * reflection are cached for later copies.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace TrainGame.Engine.Scenes;

public sealed partial class World
{
    /// <summary>
    /// Static, so worlds share it; a concurrent dictionary because a world may also be built off
    /// the main thread.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Passes the world pose with no parent, so a copy of a nested template becomes a root at the
    /// same place but keeps only its local scale.
    /// </summary>
    public SceneObject Instantiate(SceneObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation, null);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) =>
        Instantiate(template, position, rotation, null);

    /// <summary>
    /// Copies a template and its children with their components. Fields of the copied components
    /// that point at objects, transforms or components inside the template are redirected to the
    /// copy; other references are shared. The copy wakes after it is complete.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        // Keys compare by identity, so a component type that overrides Equals cannot merge two
        // entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject copy = null!;
        Build(() =>
        {
            copy = CopyTree(template, parent, map, isRoot: true);
            // Overwrites the local pose CopyTree took from the template; with a parent, these
            // setters convert from world space.
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            foreach (var (source, target) in map)
                if (source is Component && target is Component c) Redirect(c, map);
            // A second pass, so OnCopied runs only once every clone has been redirected.
            foreach (var (source, target) in map)
                if (source is Component && target is Component c) c.OnCopied();
        });
        // Inside an outer Build the copy is returned still asleep and wakes when the outermost one
        // ends.
        return copy;
    }

    SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var o = Create(isRoot ? source.Name + "(Clone)" : source.Name, parent);
        o.Tag = source.Tag;
        if (!source.ActiveSelf) o.SetActive(false);
        var t = o.Transform;
        t.LocalPosition = source.Transform.LocalPosition;
        t.LocalRotation = source.Transform.LocalRotation;
        t.LocalScale = source.Transform.LocalScale;
        map[source] = o;
        map[source.Transform] = t;
        foreach (var c in source.Components)
        {
            var clone = c.ShallowCopy();
            clone.ResetForCopy();
            map[c] = clone;
            o.Attach(clone);
        }
        foreach (var child in source.Transform.Children) CopyTree(child.SceneObject, t, map, isRoot: false);
        return o;
    }

    static void Redirect(Component c, Dictionary<object, object> map)
    {
        foreach (var field in ReferenceFields.GetOrAdd(c.GetType(), FindReferenceFields))
        {
            var value = field.GetValue(c);
            if (value is null) continue;
            if (value is Array array && IsSceneType(array.GetType().GetElementType()!))
            {
                // The shallow clone still shares this array with the template, so writing in place
                // would change the template too. With A inside and B outside, [A, B, null] becomes
                // [copy of A, B, null].
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var m)) copy.SetValue(m, i);
                field.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && IsSceneType(value.GetType().GetGenericArguments()[0]))
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                field.SetValue(c, copy);
            }
            else if (map.TryGetValue(value, out var mapped)) field.SetValue(c, mapped);
        }
    }

    static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection omits a base class's private fields, so each level is read separately,
        // stopping before Component's own.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                bool scene = IsSceneType(ft)
                    || (ft.IsArray && IsSceneType(ft.GetElementType()!))
                    || (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>) && IsSceneType(ft.GetGenericArguments()[0]));
                if (scene) fields.Add(f);
            }
        return [.. fields];
    }

    /// <summary>
    /// Plain object counts because such a field may hold a scene reference; values absent from the
    /// map stay as they are.
    /// </summary>
    static bool IsSceneType(Type t) => t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t) || t == typeof(object);
}
