using System.Numerics;

namespace FarmCart.Platform.Rendering;

public enum PrimitiveShape { Cube, Sphere, Cylinder, Cone, Plane, Capsule, Quad }
