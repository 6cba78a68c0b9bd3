/*
 * Supplies the GLSL text that WorldShader compiles into two programs, each pairing one vertex
 * stage with the shared fragment stage. The vertex stages hand over world position, texture
 * coordinate, colour and world normal by name, so an output and its input must be renamed
 * together. WorldShader looks the other uniforms up by string, which ties those names to its
 * constructor as well.
 */
namespace TimberTrail.Rendering;

/// <summary>
/// The world's one look in GLSL 330: vertex colour × material colour × texture, Lambert light from one direction
/// with a sky-to-ground tilt on the ambient, then distance fog towards the horizon colour. Raylib binds the
/// attribute and matrix names itself; the instanced variant takes each copy's model matrix as an attribute.
/// </summary>
internal static class ShaderSource
{
    private const string VertexOutputs = """
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        uniform mat4 mvp;
        uniform vec2 texOffset;
        uniform vec2 texScale;
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        """;

    /// <summary>
    /// The normal is multiplied with w = 0, so no translation can shift it.
    /// </summary>
    public const string Vertex = "#version 330\n" + VertexOutputs + """

        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texScale + texOffset;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Here mvp must hold view and projection only, because instanceTransform has already taken the
    /// vertex to world space.
    /// </summary>
    public const string VertexInstanced = "#version 330\n" + VertexOutputs + """

        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * texScale + texOffset;
            fragColor = vertexColor;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Unlit skips both light and fog; glow skips only the light, so a glowing surface still fades
    /// with distance. Ambient is scaled by 1.1 for a normal facing up, 0.95 sideways and 0.8 down.
    /// With fogRange (20, 60) a point 40 away is half fogged, and the 0.001 floor avoids dividing
    /// by zero when start equals end.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        uniform float unlit;
        uniform float glow;
        out vec4 finalColor;
        void main()
        {
            vec4 base = clamp(texture(texture0, fragTexCoord) * fragColor * tint, 0.0, 1.0);
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 ambient = ambientColor * mix(0.8, 1.1, 0.5 + 0.5 * n.y);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse * 0.62);
            vec3 color = mix(lit, base.rgb, max(unlit, glow));
            float fog = clamp((length(fragPosition - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor, fog * (1.0 - unlit));
            finalColor = vec4(color, base.a);
        }
        """;
}
