using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>One mesh draw as a probe hears it: the piece of the primitive, its matrix, colour, picture and surface.</summary>
internal readonly record struct MeshDraw(PrimitiveShape Shape, float PixelRadius, int Piece, Matrix4x4 Matrix, Raylib_cs.Color Color, Texture? Picture, Vector4 Surface, bool Unlit, bool Mirrored, bool Translucent);
