namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// The world's GLSL 330 shaders. Attribute names are Raylib's defaults, so Raylib binds them to its fixed
/// locations: position 0, texture coordinate 1, normal 2, colour 3.
/// </summary>
internal static class WorldShaders
{
    public const uint PositionLocation = 0;
    public const uint TexCoordLocation = 1;
    public const uint NormalLocation = 2;
    public const uint ColorLocation = 3;

    // Lighting per vertex: the models are flat-shaded and the light is directional, so per pixel would
    // look the same and cost more under software OpenGL. A wrapped diffuse term and a sky/ground ambient
    // keep the shaded sides soft rather than black.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 viewProjection;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float floorHeight;
        uniform float heapShade;
        out vec4 fragColor;
        flat out vec4 faceColor;
        flat out float faceFlat;
        void main()
        {
            vec3 n = normalize(vertexNormal);
            float wrapped = clamp((dot(n, lightDirection) + 0.25) / 1.25, 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            // Less sky reaches down into a heap: the ambient fades near the floor.
            float open = mix(1.0 - 0.45 * heapShade, 1.0, smoothstep(0.0, 2.5, vertexPosition.y - floorHeight));
            vec3 lit = vertexColor.rgb * (ambient * open + lightColor * wrapped);
            // Heap objects only: a little more colour, and a dark rim. Seen from straight above, the faces
            // that turn away from the camera are an object's edge, so darkening them draws a thin outline
            // that parts two neighbours of one colour, at no cost beyond this vertex.
            float luma = dot(lit, vec3(0.299, 0.587, 0.114));
            lit = max(mix(vec3(luma), lit, 1.0 + 0.15 * heapShade), 0.0);
            float rim = heapShade * (1.0 - smoothstep(0.12, 0.55, n.y));
            lit *= 1.0 - 0.5 * rim;
            fragColor = vec4(lit, vertexColor.a);
            // On a flat-shaded triangle the last corner's colour (OpenGL's provoking vertex) fills it all.
            faceColor = fragColor;
            faceFlat = vertexTexCoord.x;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec4 fragColor;
        flat in vec4 faceColor;
        flat in float faceFlat;
        out vec4 finalColor;
        void main()
        {
            finalColor = faceFlat > 0.5 ? faceColor : fragColor;
        }
        """;

    public const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    // The inverted hull: back faces pushed out along the smoothed normal by a width in pixels, measured on
    // the screen so the outline is as wide near the edges of the view as in its middle.
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 viewProjection;
        uniform vec2 viewportSize;
        out vec4 fragColor;
        void main()
        {
            vec4 clip = viewProjection * vec4(vertexPosition, 1.0);
            vec4 ahead = viewProjection * vec4(vertexPosition + normalize(vertexNormal) * 0.05, 1.0);
            vec2 dir = (ahead.xy / ahead.w - clip.xy / clip.w) * viewportSize;
            float len = length(dir);
            dir = len > 1e-6 ? dir / len : vec2(0.0);
            clip.xy += dir * vertexTexCoord.x * 2.0 / viewportSize * clip.w;
            fragColor = vertexColor;
            gl_Position = clip;
        }
        """;

    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 viewProjection;
        out vec2 blob;
        out float strength;
        void main()
        {
            blob = vertexTexCoord;
            strength = vertexColor.r;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    // A soft round blob, darkest in the middle; the colour is a cool tint rather than black so the
    // pastel floor keeps its hue under a shadow.
    public const string ShadowFragment = """
        #version 330
        in vec2 blob;
        in float strength;
        uniform vec3 shadowColor;
        out vec4 finalColor;
        void main()
        {
            float d = length(blob);
            float a = strength * (1.0 - smoothstep(0.15, 1.0, d));
            finalColor = vec4(shadowColor, a);
        }
        """;
}
