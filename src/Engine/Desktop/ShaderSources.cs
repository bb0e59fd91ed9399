namespace Engine.Desktop;

/// <summary>
/// The GLSL 330 programs of the 3D scene. Everything is computed in Raylib's right-handed world
/// space; the attribute and uniform names are the ones Raylib binds by itself (vertexPosition,
/// mvp, colDiffuse, texture0, texture1), plus our own lighting uniforms. Every instanced program
/// puts instanceTransform at the same fixed location, beyond Raylib's own attributes: the
/// instance matrices are recorded in each mesh's vertex array, which the depth and the lit pass share.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Lit surfaces, one instanced draw per (mesh, material): the model matrix comes per instance.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 12) in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // For a placement T·R·S the normal matrix R·S⁻¹ equals M·S⁻², and S² is each axis column's length squared.
            mat3 m = mat3(instanceTransform);
            vec3 scale2 = max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-8));
            fragNormal = m * (vertexNormal / scale2);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Lit surfaces. Compiled once for each combination of UNLIT, SHADOWS, SPECULAR, LIGHTS (lamps
    /// and floodlights near the view) and WET (rain on the ground). Performance: a software renderer
    /// runs both sides of every branch for every pixel, so leaving out what a material or a frame
    /// does not use is what makes it cheap there (a GPU gains a little too).
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float textureScale;
        uniform int opaque;
        uniform vec3 emission;           // light of its own (lit windows), neither shaded nor shadowed

        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;

        #ifndef UNLIT
        uniform vec3 sunDirection;       // the way the light travels
        uniform vec3 sunColor;           // colour × intensity
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        #endif
        #ifdef SPECULAR
        uniform float smoothness;
        #endif
        #ifdef LIGHTS
        #define MAX_LIGHTS 8
        uniform int lightCount;
        uniform vec4 lightPositionRange[MAX_LIGHTS];   // xyz position, w range
        uniform vec4 lightColorCone[MAX_LIGHTS];       // rgb colour × intensity, w cos of the cone's half angle (-2: all round)
        uniform vec3 lightDirection[MAX_LIGHTS];       // the way a spot light points
        #endif
        #ifdef WET
        uniform float wetness;           // 0 dry .. 1 soaked
        uniform vec3 skyReflection;      // what a wet surface mirrors: the sky near the horizon
        #endif
        #ifdef SHADOWS
        uniform sampler2DShadow texture1; // the sun's shadow map: depth, compared and filtered 2 × 2 by the sampler
        uniform mat4 lightViewProj;
        uniform float shadowTexel;       // one shadow-map texel in world units
        uniform float shadowStrength;
        uniform vec3 shadowCentre;
        uniform float shadowRadius;

        // How much sun reaches this point: 1 lit, 0 fully shadowed, with a soft filtered edge.
        float sunVisibility(vec3 n, float facing)
        {
            float fade = smoothstep(shadowRadius * 0.8, shadowRadius, distance(fragPosition, shadowCentre));
            // Pushing the point out along its normal keeps surfaces from shadowing themselves.
            vec3 p = fragPosition + n * shadowTexel * (1.5 + 2.0 * (1.0 - max(facing, 0.0)));
            vec3 ls = (lightViewProj * vec4(p, 1.0)).xyz * 0.5 + 0.5;   // orthographic: w is 1
            bool inside = all(greaterThan(ls.xy, vec2(0.0))) && all(lessThan(ls.xy, vec2(1.0)));
            // Four filtered lookups a texel apart: each blends 2 × 2 texels, together a soft 3 × 3
            // edge without blocks, where one lookup gives stairs a texel wide.
            vec2 texel = vec2(1.0 / float(textureSize(texture1, 0).x));
            float z = ls.z - 0.0005;
            float lit = 0.25 * (texture(texture1, vec3(ls.xy + vec2(-0.5, -0.5) * texel, z)) + texture(texture1, vec3(ls.xy + vec2(0.5, -0.5) * texel, z))
                              + texture(texture1, vec3(ls.xy + vec2(-0.5, 0.5) * texel, z)) + texture(texture1, vec3(ls.xy + vec2(0.5, 0.5) * texel, z)));
            if (!inside || facing <= 0.0) fade = 1.0;
            return mix(mix(1.0 - shadowStrength, 1.0, lit), 1.0, fade);
        }
        #endif

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord * textureScale) * colDiffuse * fragColor;
            vec3 color = base.rgb;
        #ifndef UNLIT
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toLight = -sunDirection;
            float facing = dot(n, toLight);
        #ifdef SHADOWS
            float visible = sunVisibility(n, facing);
        #else
            float visible = 1.0;
        #endif
            vec3 albedo = base.rgb;
        #ifdef WET
            // Rain darkens what it soaks: the ground and tops most, walls less.
            float soaked = wetness * smoothstep(0.3, 0.9, n.y);
            albedo *= 1.0 - 0.45 * soaked;
        #endif
            // Soft wrap-around diffuse: shape stays readable on the sides turned from the sun.
            float diffuse = clamp(facing * 0.85 + 0.15, 0.0, 1.0) * visible;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = ambient + sunColor * diffuse;
        #ifdef LIGHTS
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLamp = lightPositionRange[i].xyz - fragPosition;
                float d = length(toLamp);
                vec3 l = toLamp / max(d, 1e-4);
                // A smooth fall to nothing at the light's range.
                float reach = clamp(1.0 - d / lightPositionRange[i].w, 0.0, 1.0);
                float cone = smoothstep(lightColorCone[i].w, lightColorCone[i].w + 0.08, dot(-l, lightDirection[i]));
                light += lightColorCone[i].rgb * (reach * reach * cone * clamp(dot(n, l) * 0.9 + 0.1, 0.0, 1.0));
            }
        #endif
            color = albedo * light;
        #if defined(SPECULAR) || defined(WET)
            vec3 toEye = normalize(viewPosition - fragPosition);
        #endif
        #ifdef SPECULAR
            vec3 halfway = normalize(toLight + toEye);
            float highlight = pow(max(dot(n, halfway), 0.0), mix(8.0, 256.0, smoothness)) * smoothness;
            color += sunColor * highlight * visible * step(0.0, facing);
        #endif
        #ifdef WET
            // A wet surface mirrors the sky, most at grazing angles (Fresnel), with a soft sheen.
            float fresnel = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 4.0);
            color = mix(color, skyReflection, soaked * (0.08 + 0.5 * fresnel));
        #endif
        #endif
            color += emission;
            // A soft shoulder instead of a hard clip keeps bright sunlit surfaces from washing out.
            vec3 over = max(color - 0.8, 0.0);
            color = min(color, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
            float d = length(viewPosition - fragPosition) * fogDensity;
            color = mix(fogColor, color, exp(-d * d));
            finalColor = vec4(color, opaque == 1 ? 1.0 : base.a);
        }
        """;

    /// <summary>Depth only, from the sun, for the shadow map.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// The sky dome around the eye: a gradient or (with SKY_TEXTURE) a sky texture, horizon haze and
    /// the sun's disc and glow. The two kinds are separate programs so neither pays for the other.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 fragDirection;
        void main()
        {
            fragDirection = vertexPosition;
            // On the far plane (depth 1): drawn after the solid surfaces, the dome fills only what they left empty.
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragDirection;

        #ifdef SKY_TEXTURE
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        #endif
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 fogColor;
        uniform float haze;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float sunCos;
        uniform float cloudCover;        // 0 clear .. 1 overcast: low cloud hides the sky's texture and the sun

        out vec4 finalColor;

        const float PI = 3.14159265;

        void main()
        {
            vec3 d = normalize(fragDirection);
            float e = d.y;
        #ifdef SKY_TEXTURE
            // Back to the game's left-handed directions for the wrap: u once around, v from below to above.
            vec2 uv = vec2(atan(-d.z, d.x) / (2.0 * PI) + 0.5, asin(clamp(e, -1.0, 1.0)) / PI + 0.5);
            vec3 sky = textureLod(texture0, vec2(uv.x, 1.0 - uv.y), 0.0).rgb * colDiffuse.rgb;
        #else
            vec3 sky = e >= 0.0 ? mix(horizonColor, zenithColor, pow(e, 0.55))
                                : mix(horizonColor, groundColor, sqrt(min(-e * 6.0, 1.0)));
        #endif
            // Overcast: a low grey deck in the gradient's colours, a little lighter and lumpier overhead.
            vec3 deck = mix(horizonColor, zenithColor, pow(max(e, 0.0), 0.7));
            float lumps = 0.5 + 0.5 * sin(d.x * 9.0 + d.z * 5.0) * sin(d.z * 11.0 - d.x * 3.0);
            sky = mix(sky, deck * (0.92 + 0.12 * lumps), cloudCover);
            // The far ground is all fog: the sky meets it in the fog's colour, with no seam at the horizon.
            sky = mix(sky, fogColor, haze * (e < 0.0 ? 1.0 : pow(1.0 - e, 12.0)));

            float c = dot(d, -sunDirection);
            if (sunCos < 1.0)
            {
                float disc = smoothstep(sunCos - 0.00025, sunCos + 0.00015, c);
                // Three powers of c from one logarithm: pow would take it three times.
                float lc = log2(max(c, 1e-8));
                float glow = exp2(300.0 * lc) * 0.6 + exp2(24.0 * lc) * 0.18 + exp2(4.0 * lc) * 0.05;
                sky += sunColor * (disc * 1.5 + glow) * smoothstep(-0.03, 0.02, e) * (1.0 - cloudCover);
            }
            finalColor = vec4(sky, 1.0);
        }
        """;
}
