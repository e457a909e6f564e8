using System.Numerics;
using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>One camera's pass as a probe hears it: the binding's camera, its clip planes, the scene's light and fog.</summary>
internal readonly record struct MeshPass(Camera3D Camera, double Near, double Far, Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector4 Fog, Vector2 FogRange, Vector3 Eye);
