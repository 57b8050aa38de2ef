namespace NetCafe.Engine.Animation;

/// <summary>What a track drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,

    /// <summary>Quaternion keys, blended by spherical interpolation (the short way round).</summary>
    LocalRotation,

    /// <summary>Euler keys in degrees blended angle by angle, so a key can turn past 180 degrees.</summary>
    LocalEulerAngles,

    LocalScale,

    /// <summary>The object's active flag; holds each key's value until the next (no blending).</summary>
    Active,

    /// <summary>The colour of the object's <see cref="IColorTarget"/> (a renderer's material, a UI graphic).</summary>
    Color,

    /// <summary>The opacity of the object's <see cref="IAlphaTarget"/>.</summary>
    Alpha,
}
