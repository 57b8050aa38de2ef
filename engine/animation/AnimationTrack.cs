/*
 * Keys are sorted once in the constructor and kept as two parallel arrays, times and packed
 * four-float values, which stay unchanged afterwards. The static factories pack typed keys into
 * that form. When a clip starts, Animation calls ResolveTarget once per track and keeps the
 * result; on each pose it passes that object to Apply, which samples the track and unpacks the
 * value into the property. A track holds no playback state, so objects sharing a clip can share
 * it.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using RenderColor = NetCafe.Engine.Render.Color;

namespace NetCafe.Engine.Animation;

/// <summary>
/// Keyframes of one property of one object: the animated object itself (path "") or a
/// descendant named by a slash path ("Panel/Icon"). Values between keys blend linearly
/// (rotations by spherical interpolation, the active flag steps); before the first key and
/// after the last the nearest key holds.
/// </summary>
public sealed class AnimationTrack
{
    private readonly float[] times;
    private readonly Vector4[] values;

    public AnimationTrack(string targetPath, AnimatedProperty property, IEnumerable<AnimationKey> keys)
    {
        TargetPath = targetPath ?? throw new ArgumentNullException(nameof(targetPath));
        Property = property;
        // The sort is stable, so keys with equal times keep the order they were given in. Two keys
        // at one time make a jump: from that time on the later one counts, unless they are the
        // track's first keys and the time is exactly theirs.
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        if (sorted.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        // Sample's binary search needs ordered, finite times; a NaN would break its comparisons.
        foreach (var key in sorted)
            if (!float.IsFinite(key.Time) || key.Time < 0f)
                throw new ArgumentException($"Key time {key.Time} is not a time in a clip.", nameof(keys));
        times = sorted.Select(k => k.Time).ToArray();
        // Slerp expects unit quaternions, so rotation keys are normalised here once rather than on
        // every sample.
        values = sorted.Select(k => property == AnimatedProperty.LocalRotation ? Vector4.Normalize(k.Value) : k.Value).ToArray();
    }

    public string TargetPath { get; }
    public AnimatedProperty Property { get; }
    public int KeyCount => times.Length;
    /// <summary>
    /// The index follows time order, not the order the keys were passed in, and a rotation comes
    /// back normalised.
    /// </summary>
    public AnimationKey GetKey(int index) => new(times[index], values[index]);

    /// <summary>Time of the last key.</summary>
    public float EndTime => times[^1];

    public static AnimationTrack LocalPosition(string path, params (float Time, Vector3 Value)[] keys) =>
        new(path, AnimatedProperty.LocalPosition, keys.Select(k => new AnimationKey(k.Time, new Vector4(k.Value, 0f))));

    public static AnimationTrack LocalRotation(string path, params (float Time, Quaternion Value)[] keys) =>
        new(path, AnimatedProperty.LocalRotation, keys.Select(k => new AnimationKey(k.Time, ToVector(k.Value))));

    /// <summary>Rotation keys given as Euler angles in degrees, blended as quaternions (the short way round).</summary>
    public static AnimationTrack LocalRotationFromEuler(string path, params (float Time, Vector3 Degrees)[] keys) =>
        new(path, AnimatedProperty.LocalRotation, keys.Select(k => new AnimationKey(k.Time, ToVector(EulerAngles.ToQuaternion(k.Degrees)))));

    public static AnimationTrack LocalEulerAngles(string path, params (float Time, Vector3 Degrees)[] keys) =>
        new(path, AnimatedProperty.LocalEulerAngles, keys.Select(k => new AnimationKey(k.Time, new Vector4(k.Degrees, 0f))));

    public static AnimationTrack LocalScale(string path, params (float Time, Vector3 Value)[] keys) =>
        new(path, AnimatedProperty.LocalScale, keys.Select(k => new AnimationKey(k.Time, new Vector4(k.Value, 0f))));

    public static AnimationTrack Active(string path, params (float Time, bool Value)[] keys) =>
        new(path, AnimatedProperty.Active, keys.Select(k => new AnimationKey(k.Time, new Vector4(k.Value ? 1f : 0f, 0f, 0f, 0f))));

    public static AnimationTrack Color(string path, params (float Time, RenderColor Value)[] keys) =>
        new(path, AnimatedProperty.Color, keys.Select(k => new AnimationKey(k.Time, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A))));

    public static AnimationTrack Alpha(string path, params (float Time, float Value)[] keys) =>
        new(path, AnimatedProperty.Alpha, keys.Select(k => new AnimationKey(k.Time, new Vector4(k.Value, 0f, 0f, 0f))));

    /// <summary>The track's value at <paramref name="time"/>.</summary>
    public Vector4 Sample(float time)
    {
        var last = times.Length - 1;
        // These two exits also cover a track with a single key, and leave the search a time
        // strictly between the first and last keys.
        if (time <= times[0]) return values[0];
        if (time >= times[last]) return values[last];
        // The last key at or before the time.
        int lo = 0, hi = last;
        // Keeps times[lo] <= time < times[hi] until the two are neighbours. With keys at 0, 1, 2
        // and 4 and time 2.5, lo goes 0, 1, 2 while hi stays 3.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        // Returned before any blending, so a flag holds its key's value right up to the next key.
        if (Property == AnimatedProperty.Active) return values[lo];
        // The search leaves times[hi] above times[lo], so the divisor is never zero, even with
        // duplicate key times. In the example above, t is (2.5 - 2) / (4 - 2) = 0.25.
        var t = (time - times[lo]) / (times[hi] - times[lo]);
        if (Property == AnimatedProperty.LocalRotation)
            return ToVector(Quaternion.Slerp(ToQuaternion(values[lo]), ToQuaternion(values[hi]), t));
        return Vector4.Lerp(values[lo], values[hi], t);
    }

    /// <summary>What this track drives under <paramref name="root"/>, or null when the scene lacks it.</summary>
    internal object? ResolveTarget(SceneObject root)
    {
        // An empty path means the root itself. A path that finds nothing gives null, which
        // Animation logs as a warning and then skips on each pose.
        var obj = TargetPath.Length == 0 ? root : root.Transform.Find(TargetPath)?.GameObject;
        if (obj is null) return null;
        // Colour and alpha resolve to a component and the rest to the object itself. Apply casts
        // by the same split, so a new property needs a matching case in both.
        return Property switch
        {
            AnimatedProperty.Color => obj.GetComponent<IColorTarget>(),
            AnimatedProperty.Alpha => obj.GetComponent<IAlphaTarget>(),
            _ => obj,
        };
    }

    /// <summary>
    /// The target must be what ResolveTarget returned for this track, as the casts below do not
    /// check it. Animation leaves out null and destroyed targets before calling.
    /// </summary>
    internal void Apply(object target, float time)
    {
        var v = Sample(time);
        switch (Property)
        {
            case AnimatedProperty.LocalPosition:
                ((SceneObject)target).Transform.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.LocalRotation:
                ((SceneObject)target).Transform.LocalRotation = ToQuaternion(v);
                break;
            case AnimatedProperty.LocalEulerAngles:
                ((SceneObject)target).Transform.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.LocalScale:
                ((SceneObject)target).Transform.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            // Active keys are packed as 1 or 0 and never blended, so 0.5 separates them cleanly.
            case AnimatedProperty.Active:
                ((SceneObject)target).SetActive(v.X >= 0.5f);
                break;
            case AnimatedProperty.Color:
                ((IColorTarget)target).Color = new RenderColor(v.X, v.Y, v.Z, v.W);
                break;
            case AnimatedProperty.Alpha:
                ((IAlphaTarget)target).Alpha = v.X;
                break;
        }
    }

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
