namespace Desktop.Rendering;

/// <summary>GLSL 330 sources of the scene shaders. Up (for the sky light) is +z in Raylib's frame.</summary>
static class ShaderSource
{
    // Light, rim and fog per vertex: the shapes are low-poly with smooth normals, so the shading looks the same as per
    // pixel, and the software rasteriser's per-pixel work shrinks to one interpolated colour.
    const string Lighting = """
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float rimStrength;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        vec4 shade(vec3 position, vec3 normal, vec4 color)
        {
            vec3 n = normalize(normal);
            vec3 toEye = normalize(viewPosition - position);
            vec3 base = colDiffuse.rgb * color.rgb;
            // Wrapped diffuse keeps the shadow side soft, as toys in daylight look.
            float diffuse = clamp((dot(n, lightDirection) + 0.4) / 1.4, 0.0, 1.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.z * 0.5 + 0.5);
            float facing = 1.0 - max(dot(n, toEye), 0.0);
            float rim = facing * facing * facing * rimStrength;
            vec3 lit = base * (ambient + lightColor * diffuse) + vec3(rim);
            float fog = clamp((distance(viewPosition, position) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return vec4(mix(lit, fogColor, fog), colDiffuse.a * color.a);
        }
        """;

    // Every scene draw is instanced: the object's matrix arrives per instance, mvp holds view × projection only.
    public const string LitVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        {{Lighting}}
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // The cofactor matrix turns normals like the inverse transpose, up to a scale the normalising drops.
            mat3 m = mat3(instanceTransform);
            vec3 normal = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal;
            fragColor = shade(world.xyz, normal, vertexColor);
            gl_Position = mvp * world;
        }
        """;

    // Static batches are baked in world space: one plain draw, no per-instance matrix.
    public const string StaticVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        {{Lighting}}
        void main()
        {
            fragColor = shade(vertexPosition, vertexNormal, vertexColor);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    // Inverted hull: the back faces of a copy pushed out along the averaged normal (kept in the tangent slot).
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTangent;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float outlineWidth;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            vec3 normal = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * vertexTangent.xyz;
            world.xyz += normalize(normal) * outlineWidth;
            float fog = clamp((distance(viewPosition, world.xyz) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            fragColor = vec4(mix(colDiffuse.rgb, fogColor, fog), colDiffuse.a);
            gl_Position = mvp * world;
        }
        """;

    // A blob shadow on one quad (texture coordinates −1…1 across it): dark in the middle, fading linearly to nothing at
    // the edge of a regular 12-gon, as a fan of 12 triangles would shade it. The edges' normals lie at 15°, 45°, ...;
    // the distance to the nearest edge line is the largest projection on them.
    public const string ShadowFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            vec2 p = abs(fragTexCoord);
            float d = max(max(dot(p, vec2(0.96593, 0.25882)), dot(p, vec2(0.70711, 0.70711))), dot(p, vec2(0.25882, 0.96593)));
            finalColor = vec4(fragColor.rgb, fragColor.a * max(1.0 - d / 0.96593, 0.0));
        }
        """;
}
