using System.Numerics;
using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The world's shader: a directional sun, ambient light and distance fog, with the material's
/// colour, texture, texture offset and tiling. Unlit materials skip the sun. Single draws light
/// every pixel; the gathered batches light their vertices, since on a software GL the pixels are
/// the frame's cost and the props are flat-faced or small.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            if (surface.a < 0.02) discard;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float sun = max(dot(n, -sunDirection), 0.0);
            // a little light from the sky on faces that look up keeps shadowed sides readable
            float sky = 0.5 + 0.5 * n.y;
            vec3 lit = surface.rgb * (ambient * (0.75 + 0.25 * sky) + sunColor * sun);
            vec3 c = mix(lit, surface.rgb, unlit);
            float dist = length(viewPos - fragPosition);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogColor.a;
            finalColor = vec4(mix(c, fogColor.rgb, fog), surface.a);
        }
        """;

    // the batches' variants: vertices carry the material's colour, and the sun and sky light is
    // worked out per vertex. The fog is per pixel on the big pieces (the distance to the eye,
    // exact across a ground quad) and per vertex on the props, whose triangles are a few pixels
    // across: there it saves the software GL interpolating the eye vector into every pixel.
    const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float unlit;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        //OUTPUTS
        //FOG
        void main()
        {
            vec2 uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 light = mix(ambient * (0.75 + 0.25 * sky) + sunColor * sun, vec3(1.0), unlit);
            vec4 lit = vertexColor * vec4(light, 1.0);
            vec3 toEye = viewPos - vec3(matModel * vec4(vertexPosition, 1.0));
            //FINISH
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string BatchFragment = """
        #version 330
        //INPUTS
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        //FOG
        void main()
        {
            //SHADE
        }
        """;

    const string FogAt = "float fogAt(vec3 toEye) { return clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogColor.a; }";

    /// <summary>
    /// One of the batches' shaders, lit per vertex. <paramref name="textured"/>: it samples the
    /// run's picture (without, the blank white one is not sampled at all). <paramref name="cutout"/>:
    /// the picture has see-through texels, which must not hide what lies behind; without it the GL
    /// can skip hidden pixels early. <paramref name="fog"/>: per vertex for props, per pixel for
    /// pieces big enough that the fog must follow the distance across each triangle, or none
    /// (a textured piece wholly nearer than the fog's start).
    /// </summary>
    public static LitShader Batch(bool textured, bool cutout, FogBand fog)
    {
        string discard = cutout ? "if (surface.a < 0.02) discard;" : "";
        string outputs, finish, inputs, shade;
        if (fog == FogBand.PerPixel)
        {
            outputs = "out vec2 fragTexCoord; out vec4 fragColor; out vec3 fragToEye;";
            finish = "fragTexCoord = uv; fragColor = lit; fragToEye = toEye;";
            inputs = "in vec2 fragTexCoord; in vec4 fragColor; in vec3 fragToEye;";
            shade = (textured ? "vec4 surface = texture(texture0, fragTexCoord) * colDiffuse * fragColor;" : "vec4 surface = colDiffuse * fragColor;")
                    + discard + "finalColor = vec4(mix(surface.rgb, fogColor.rgb, fogAt(fragToEye)), surface.a);";
        }
        else if (textured && fog == FogBand.None)
        {
            outputs = "out vec2 fragTexCoord; out vec4 fragColor;";
            finish = "fragTexCoord = uv; fragColor = lit;";
            inputs = "in vec2 fragTexCoord; in vec4 fragColor;";
            shade = "vec4 surface = texture(texture0, fragTexCoord) * colDiffuse * fragColor;" + discard + "finalColor = surface;";
        }
        else if (textured)
        {
            // the fog rides along with the texture coordinates: one value fewer to interpolate
            outputs = "out vec3 fragTexFog; out vec4 fragColor;";
            finish = "fragTexFog = vec3(uv, fogAt(toEye)); fragColor = lit;";
            inputs = "in vec3 fragTexFog; in vec4 fragColor;";
            shade = "vec4 surface = texture(texture0, fragTexFog.xy) * colDiffuse * fragColor;"
                    + discard + "finalColor = vec4(mix(surface.rgb, fogColor.rgb, fragTexFog.z), surface.a);";
        }
        else
        {
            // nothing to sample: the vertex's colour is final, fog and all
            outputs = "out vec4 fragColor;";
            finish = "vec4 surface = colDiffuse * lit; fragColor = vec4(mix(surface.rgb, fogColor.rgb, fogAt(toEye)), surface.a);";
            inputs = "in vec4 fragColor;";
            shade = "vec4 surface = fragColor;" + discard + "finalColor = surface;";
        }
        return new(
            BatchVertex.Replace("//OUTPUTS", outputs).Replace("//FOG", FogAt).Replace("//FINISH", finish),
            BatchFragment.Replace("//INPUTS", inputs).Replace("//FOG", fog == FogBand.PerPixel ? FogAt : "").Replace("//SHADE", shade));
    }

    readonly int uvTransform, sunDirection, sunColor, ambient, viewPos, fogColor, fogRange, unlit;

    /// <summary>The single draws' shader, lit per pixel and seen from either side.</summary>
    public LitShader() : this(Vertex, Fragment) { }

    LitShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lighting shader did not compile");
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>Light and fog of the scene, and where the camera stands (GL space); once per camera.</summary>
    public void SetScene(Vector3 sunDirGl, Vector3 sunRgb, Vector3 ambientRgb, Vector4 fogRgbOn, Vector2 fogStartEnd, Vector3 viewPosGl)
    {
        Raylib.SetShaderValue(Shader, sunDirection, sunDirGl, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, sunRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fogRgbOn, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, viewPos, viewPosGl, ShaderUniformDataType.Vec3);
    }

    /// <summary>Per surface: texture offset (xy) and tiling (zw), and whether the sun lights it.</summary>
    public void SetSurface(Vector4 offsetScale, bool isUnlit)
    {
        Raylib.SetShaderValue(Shader, uvTransform, offsetScale, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
