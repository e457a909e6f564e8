namespace FarmCart.Platform;

/// <summary>The driving camera: follows a target from behind and above, smoothly.</summary>
public sealed class DrivingCamera : Component
{
    public SceneObject? Target { get; set; }
    public float Distance { get; set; } = 9f;
    public float Height { get; set; } = 4.5f;
    public float LookHeight { get; set; } = 1.2f;
    /// <summary>How fast it catches up (1/s); 0 snaps.</summary>
    public float Damping { get; set; } = 4f;
}
