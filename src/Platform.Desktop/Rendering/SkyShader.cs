using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The sky's gradient without a picture: the binding's own shader samples its blank white
/// texture in every pixel, which on a software GL costs as much as a real picture, to multiply
/// by one. The colour it gives is the same.
/// </summary>
internal sealed class SkyShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse * fragColor;
        }
        """;

    public SkyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the sky shader did not compile");
    }

    public Shader Shader { get; }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, as the binding draws it.</summary>
    public void Gradient(int x, int y, int width, int height, Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        Raylib.BeginShaderMode(Shader);
        Raylib.DrawRectangleGradientV(x, y, width, height, top, bottom);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
