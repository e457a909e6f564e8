using System.Numerics;

namespace FarmCart.Platform.Rendering;

/// <summary>
/// The unit primitives. A dome is the upper half of the sphere (its rings from the top down to
/// the middle), open below: for hills and mounds that rise out of the ground, whose lower half
/// nobody sees.
/// </summary>
public enum PrimitiveShape { Cube, Sphere, Cylinder, Cone, Plane, Capsule, Quad, Dome }
