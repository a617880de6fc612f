using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Animation;

/// <summary>
/// Connects clips to the transforms under one animated object and mixes weighted samples into
/// them. Each frame: <see cref="Begin"/>, one <see cref="Add"/> per playing clip, then
/// <see cref="Apply"/>. Where the weights add up to less than 1 the rest pose fills the gap, so a
/// limb that only a fading clip moves eases back to rest. Paths are found again after the
/// hierarchy changes (anywhere in the world: objects made and destroyed elsewhere count too, so
/// finding them again allocates nothing); a path that matches nothing is logged once.
/// </summary>
internal sealed class PoseBinding
{
    readonly Transform root;
    readonly Dictionary<string, Part> parts = new(StringComparer.Ordinal);
    readonly Dictionary<AnimationClip, Part?[]> clipParts = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    readonly List<Part> touched = [];
    int hierarchyVersion = -1;

    public PoseBinding(Transform root) => this.root = root;

    /// <summary>A binding for a copy of the object: same rest poses, its own transforms.</summary>
    public PoseBinding CopyFor(Transform newRoot)
    {
        var copy = new PoseBinding(newRoot);
        foreach (var (path, part) in parts)
            copy.parts[path] = new Part { Rest = part.Rest, HasRest = part.HasRest };
        return copy;
    }

    public void Begin()
    {
        if (hierarchyVersion != root.SceneObject.World.HierarchyVersion)
        {
            hierarchyVersion = root.SceneObject.World.HierarchyVersion;
            foreach (var (path, part) in parts) part.Target = Resolve(path);
            foreach (var (clip, bound) in clipParts)
                for (int i = 0; i < bound.Length; i++) bound[i] = PartAt(clip.Curves[i].Path);
        }
        foreach (var p in touched) p.Clear();
        touched.Clear();
    }

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0) return;
        var bound = PartsOf(clip);
        float local = clip.LocalTime(time);
        for (int i = 0; i < bound.Length; i++)
        {
            var part = bound[i];
            if (part is null) continue;
            if (!part.IsTouched) { part.IsTouched = true; touched.Add(part); }
            var curve = clip.Curves[i];
            part.Accumulate(curve.Property, curve.Curve.Evaluate(local), weight);
        }
    }

    public void Apply()
    {
        foreach (var p in touched) p.Apply();
    }

    Part?[] PartsOf(AnimationClip clip)
    {
        if (clipParts.TryGetValue(clip, out var bound)) return bound;
        bound = new Part?[clip.Curves.Count];
        for (int i = 0; i < bound.Length; i++) bound[i] = PartAt(clip.Curves[i].Path);
        clipParts[clip] = bound;
        return bound;
    }

    Part? PartAt(string path)
    {
        if (!parts.TryGetValue(path, out var part))
        {
            part = new Part { Target = Resolve(path) };
            parts[path] = part;
        }
        if (part.Target is null)
        {
            if (reportedMissing.Add(path))
                root.SceneObject.World.Log.Warning($"Animation path '{path}' not found under {root.SceneObject.Path}");
            return null;
        }
        if (!part.HasRest) part.CaptureRest();
        return part;
    }

    Transform? Resolve(string path)
    {
        Transform? t = root;
        if (path.Length == 0) return t;
        foreach (var range in path.AsSpan().Split('/'))
        {
            t = t.Find(path.AsSpan()[range]);
            if (t is null) return null;
        }
        return t;
    }

    readonly record struct RestPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);

    sealed class Part
    {
        public Transform? Target;
        public RestPose Rest;
        public bool HasRest;
        public bool IsTouched;
        Vector3 position;
        Quaternion rotation;
        Vector3 scale;
        float positionWeight, rotationWeight, scaleWeight;

        public void CaptureRest()
        {
            Rest = new RestPose(Target!.LocalPosition, Target.LocalRotation, Target.LocalScale);
            HasRest = true;
        }

        public void Clear()
        {
            IsTouched = false;
            position = scale = Vector3.Zero;
            rotation = default;
            positionWeight = rotationWeight = scaleWeight = 0;
        }

        public void Accumulate(AnimatedProperty property, Vector3 value, float weight)
        {
            switch (property)
            {
                case AnimatedProperty.LocalPosition:
                    position += value * weight;
                    positionWeight += weight;
                    break;
                case AnimatedProperty.LocalEuler:
                    var q = EulerMath.FromEuler(value);
                    // Keep every sample on the same side of the sphere so the sum does not cancel.
                    if (Quaternion.Dot(q, rotation) < 0) q = -q;
                    rotation += q * weight;
                    rotationWeight += weight;
                    break;
                default:
                    scale += value * weight;
                    scaleWeight += weight;
                    break;
            }
        }

        public void Apply()
        {
            if (Target is null) return;
            if (positionWeight > 0)
                Target.LocalPosition = Rest.Position + position / Math.Max(1f, positionWeight);
            if (rotationWeight > 0)
            {
                var sum = rotation;
                if (rotationWeight < 1) sum = (sum.W < 0 ? -sum : sum) + Quaternion.Identity * (1 - rotationWeight);
                Target.LocalRotation = Rest.Rotation * Quaternion.Normalize(sum);
            }
            if (scaleWeight > 0)
            {
                var factor = scaleWeight < 1 ? scale + Vector3.One * (1 - scaleWeight) : scale / scaleWeight;
                Target.LocalScale = Rest.Scale * factor;
            }
        }
    }
}
