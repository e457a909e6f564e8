using FarmCart.Platform.Core;

namespace FarmCart.Platform.Animations;

/// <summary>
/// A named clip: a pose function of time applied to the object that plays it (and its
/// children). Made in code, like the rest of the scene content.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, Action<SceneObject, float> pose, bool loop = true)
    {
        Name = name; Length = length > 0 ? length : 0.0001f; Pose = pose; Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>Sets the pose for a time in seconds from the clip's start (0..Length).</summary>
    public Action<SceneObject, float> Pose { get; }
}
