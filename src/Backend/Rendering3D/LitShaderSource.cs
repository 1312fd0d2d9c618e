namespace Backend.Rendering3D;

/// <summary>
/// The scene's shaders, plain GLSL 330, which the software OpenGL of a headless machine also runs. All of them light
/// alike: soft "wrapped" sun light, a sky-to-ground ambient blend, a small highlight, a rim glow, an emission term
/// and distance haze. Matte surfaces are lit at their corners, which costs a fraction of lighting every pixel and
/// looks the same on flat faces; glossy ones keep their highlight sharp by lighting every pixel.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The light falling on a surface: what multiplies its colour, what adds to it, and how much haze hides it.</summary>
    private const string Lighting = """
        uniform vec3 sunDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform vec2 specular;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        void light(vec3 n, vec3 toEye, out vec3 diffuse, out vec3 added, out float haze)
        {
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.0001);
            float ndl = dot(n, sunDir);
            float wrapped = clamp((ndl + 0.4) / 1.4, 0.0, 1.0);
            diffuse = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + lightColor * (wrapped * 0.78);
            vec3 h = normalize(sunDir + v);
            float shine = pow(max(dot(n, h), 0.0), specular.x) * specular.y * step(0.0, ndl);
            float r = 1.0 - max(dot(n, v), 0.0);
            added = lightColor * shine + ambientSky * (r * r * r * 0.12) + emission;
            float f = clamp((dist - fogRange.x) * fogRange.y, 0.0, 1.0);
            haze = f * f;
        }
        """;

    /// <summary>
    /// How much a pixel of a face brightens near the edges it asks a line for (see Engine.FaceOutline): a side face
    /// along its upper edge, like a bevel catching the light, a top face a little darker along its edges. A line is
    /// one bevel wide but at least a pixel, and fades as the bevel it stands for shrinks below a pixel.
    /// </summary>
    private const string Outline = """
        float outline(vec2 uv)
        {
            float top = step(uv.x, -1.5);
            vec2 bevels = vec2(mix(1000.0, -2.0 - uv.x, top), -uv.y);
            vec2 perPixel = max(fwidth(bevels), vec2(0.0001));
            vec2 cover = clamp((max(vec2(1.0), perPixel) - bevels) / perPixel + 0.5, 0.0, 1.0) * min(vec2(1.0), 1.0 / perPixel);
            float line = max(cover.x, cover.y) * step(uv.x, -0.5);
            return 1.0 + line * mix(0.25, -0.12, top);
        }
        """;

    private const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        """;

    /// <summary>The light at a vertex, and its whole colour for surfaces without a texture.</summary>
    private const string VertexLighting = VertexInputs + "\n" + Lighting + "\n" + """
        vec4 lightVertex(out vec3 diffuse, out vec3 added, out float haze)
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            light(normalize(mat3(matNormal) * vertexNormal), viewPos - position, diffuse, added, haze);
            return colDiffuse * vertexColor;
        }
        vec4 litColor()
        {
            vec3 diffuse;
            vec3 added;
            float haze;
            vec4 base = lightVertex(diffuse, added, haze);
            return vec4(mix(base.rgb * diffuse + added, fogColor, haze), base.a);
        }
        """;

    /// <summary>Untextured matte surfaces: the whole colour is worked out per vertex and passed on as one value.</summary>
    public const string VertexLitVertex = VertexLighting + "\n" + """
        out vec4 fragColor;
        void main()
        {
            fragColor = litColor();
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string VertexLitFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>Untextured matte surfaces with edge lines: the colour per vertex, the lines per pixel.</summary>
    public const string OutlinedVertex = VertexLighting + "\n" + """
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            fragColor = litColor();
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string OutlinedFragment = "#version 330\n" + Outline + "\n" + """
        in vec4 fragColor;
        in vec2 fragTexCoord;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb * outline(fragTexCoord), fragColor.a);
        }
        """;

    /// <summary>Textured matte surfaces: the light is split into a tint for the texture and a glow added on top.</summary>
    public const string VertexLitTexturedVertex = VertexLighting + "\n" + """
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out vec3 fragGlow;
        void main()
        {
            vec3 diffuse;
            vec3 added;
            float haze;
            vec4 base = lightVertex(diffuse, added, haze);
            fragTexCoord = vertexTexCoord;
            fragTint = vec4(base.rgb * diffuse * (1.0 - haze), base.a);
            fragGlow = added * (1.0 - haze) + fogColor * haze;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string VertexLitTexturedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in vec3 fragGlow;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragTint;
            finalColor = vec4(c.rgb + fragGlow, c.a);
        }
        """;

    /// <summary>Glossy surfaces: lit per pixel. The way to the eye interpolates exactly, so it is passed instead of the position.</summary>
    public const string PixelLitVertex = VertexInputs + "\n" + """
        uniform vec3 viewPos;
        out vec3 fragToEye;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragToEye = viewPos - vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string PixelLitFragment = "#version 330\n" + Lighting + "\n" + Outline + "\n" + """
        in vec3 fragToEye;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float outlined;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 diffuse;
            vec3 added;
            float haze;
            light(normalize(fragNormal), fragToEye, diffuse, added, haze);
            vec3 lit = (base.rgb * diffuse + added) * mix(1.0, outline(fragTexCoord), outlined);
            finalColor = vec4(mix(lit, fogColor, haze), base.a);
        }
        """;
}
