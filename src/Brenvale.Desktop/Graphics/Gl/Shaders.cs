namespace Brenvale.Desktop.Graphics;

/// <summary>The GLSL sources of the world's shaders: lit surfaces, shadow depth and the sky.</summary>
static class Shaders
{
    public const string SurfaceVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec2 aUv;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        uniform mat3 uNormalMatrix;
        uniform mat4 uShadowMatrix;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColor;
        out vec2 vUv;
        out vec4 vShadow;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = uNormalMatrix * aNormal;
            vColor = aColor;
            vUv = aUv;
            vShadow = uShadowMatrix * world;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// The lit surface's fragment shader for one kind of surface: with or without a texture, with none, one or both
    /// shadow maps, with or without an alpha cut-off. Each leaves out what it does not use rather than branching on a
    /// uniform, as a software renderer runs both sides of such a branch, texture reads and all, for every pixel.
    /// </summary>
    public static string SurfaceFragment(bool textured, int shadowMaps, bool cutoff) =>
        $"#version 330 core\n#define TEXTURED {(textured ? 1 : 0)}\n#define SHADOW_MAPS {shadowMaps}\n#define CUTOFF {(cutoff ? 1 : 0)}\n"
        + SurfaceFragmentBody;

    const string SurfaceFragmentBody = """
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColor;
        in vec2 vUv;
        in vec4 vShadow;
        uniform vec4 uTint;
        uniform sampler2D uTexture;
        uniform int uUnlit;
        uniform float uCutoff;
        uniform int uFog;
        uniform vec3 uCamera;
        uniform vec3 uSunDirection;   // towards the sun
        uniform vec3 uSunColor;
        uniform vec3 uAmbientSky;
        uniform vec3 uAmbientGround;
        uniform vec3 uFogColor;
        uniform vec3 uFogRange;       // start, end, strongest
        uniform float uExposure;
        uniform sampler2DShadow uShadowStill;
        uniform sampler2DShadow uShadowMoving;
        uniform vec2 uShadowTexel;    // texel size of the still map, the moving map
        out vec4 fragColor;

        // Four filtered taps: each compares a 2 x 2 block, so together they soften the edge over 3 x 3 texels.
        float sampleShadow(sampler2DShadow map, vec3 p, float texel) {
            float lit = texture(map, vec3(p.xy + vec2(-0.5, -0.5) * texel, p.z));
            lit += texture(map, vec3(p.xy + vec2(0.5, -0.5) * texel, p.z));
            lit += texture(map, vec3(p.xy + vec2(-0.5, 0.5) * texel, p.z));
            lit += texture(map, vec3(p.xy + vec2(0.5, 0.5) * texel, p.z));
            return lit * 0.25;
        }

        float shadowFactor(float slope) {
        #if SHADOW_MAPS == 0
            return 1.0;
        #else
            vec3 p = vShadow.xyz / vShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            p.z -= 0.0006 + 0.0025 * slope;
            float lit = sampleShadow(uShadowStill, p, uShadowTexel.x);
        #if SHADOW_MAPS == 2
            lit = min(lit, sampleShadow(uShadowMoving, p, uShadowTexel.y));
        #endif
            return lit;
        #endif
        }

        void main() {
            vec4 color = vColor * uTint;
        #if TEXTURED
            color *= texture(uTexture, vUv);
        #endif
        #if CUTOFF
            if (color.a < uCutoff) discard;
        #endif
            vec3 rgb = color.rgb;
            if (uUnlit == 0) {
                vec3 n = normalize(vNormal);
                if (!gl_FrontFacing) n = -n;
                float ndl = dot(n, uSunDirection);
                float direct = max(ndl, 0.0);
                float lit = direct > 0.0 ? shadowFactor(1.0 - clamp(ndl, 0.0, 1.0)) : 0.0;
                vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
                rgb *= ambient + uSunColor * direct * lit;
            }
            rgb *= uExposure;
            if (uFog != 0) {
                float d = distance(vWorld, uCamera);
                float f = clamp((d - uFogRange.x) / max(uFogRange.y - uFogRange.x, 0.001), 0.0, 1.0);
                rgb = mix(rgb, uFogColor, f * f * (3.0 - 2.0 * f) * uFogRange.z);
            }
            fragColor = vec4(rgb, color.a);
        }
        """;

    public const string DepthVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        void main() { gl_Position = uViewProjection * uModel * vec4(aPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330 core
        void main() { }
        """;

    public const string SkyVertex = """
        #version 330 core
        out vec2 vNdc;
        void main() {
            // One triangle that covers the screen.
            vec2 p = vec2((gl_VertexID == 1) ? 3.0 : -1.0, (gl_VertexID == 2) ? 3.0 : -1.0);
            vNdc = p;
            gl_Position = vec4(p, 0.9999, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330 core
        in vec2 vNdc;
        uniform mat4 uInverseViewProjection;
        uniform vec3 uCamera;
        uniform vec3 uSkyTop;
        uniform vec3 uSkyHorizon;
        uniform vec3 uSkyBelow;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uCloudColor;
        uniform float uCloudCover;
        uniform float uCloudScale;
        uniform vec2 uCloudOffset;
        uniform float uExposure;
        out vec4 fragColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p) {
            vec2 i = floor(p), f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
        }
        float fbm(vec2 p) {
            float v = 0.0, a = 0.5;
            for (int i = 0; i < 4; i++) { v += a * noise(p); p = p * 2.03 + vec2(17.0, 9.0); a *= 0.5; }
            return v;
        }
        // Cartoon cumulus: a cluster of round puffs on a flat base, placed by angle so they face the viewer.
        // A cloud whose top would rise past the picture's upper edge (at height top) is left out, so none shows cut off.
        // Only four cells can hold the cloud nearest a point: its own, the one beside it on its nearer side and the two
        // below those. A cloud (at most 1.3 cells wide at s = 1.3, set off by up to 0.15 from its cell's middle) reaches
        // at most 0.38 of a cell into the cell on its left, 0.51 into the one on its right and 0.26 into the one above,
        // and never into the one below, counting a further 0.19 around it where d is still above -0.19: farther cells
        // give a d below that, which shows nothing while a pixel spans less than a tenth of a cell (the cloud scale
        // above about 0.25). So the nine cells round a point need not all be looked at.
        float cloud(vec2 p, float top, out float shade) {
            vec2 cell = floor(p);
            float side = p.x - cell.x < 0.565 ? -1.0 : 1.0;
            float best = -1.0;
            shade = 1.0;
            for (int x = 0; x <= 1; x++)
                for (int y = -1; y <= 0; y++) {
                    vec2 c = cell + vec2(float(x) * side, y);
                    if (c.y < 0.0 || c.y > 5.0) continue;
                    float h = hash(c);
                    // Fewer clouds high up, so the zenith stays clear blue.
                    if (h > uCloudCover * (1.2 - c.y * 0.16)) continue;
                    float s = 0.7 + 0.6 * hash(c + 5.3);
                    vec2 centre = c + 0.5 + (vec2(hash(c + 3.1), hash(c + 7.7)) - 0.5) * 0.3;
                    if (centre.y + 0.3 * s > top) continue;
                    vec2 q = (p - centre) / s;
                    float base = -0.07;
                    float d = -1.0;
                    d = max(d, 0.15 - length(q - vec2(-0.22, 0.0)));
                    d = max(d, 0.21 - length(q - vec2(-0.02, 0.07)));
                    d = max(d, 0.16 - length(q - vec2(0.2, 0.02)));
                    d = max(d, 0.11 - length(q - vec2(0.36, -0.02)));
                    d = min(d, q.y - base);
                    if (d > best) {
                        best = d;
                        shade = mix(0.86, 1.0, smoothstep(base, base + 0.16, q.y));
                    }
                }
            // Below -0.19 the cells left out could matter: held there, so that where the four cells' nearest cloud
            // changes from one pixel to the next the edge's width (fwidth) stays as it is with all nine.
            return max(best, -0.19);
        }
        float skyHeight(float x) {
            vec4 edge = uInverseViewProjection * vec4(x, 1.0, 1.0, 1.0);
            return asin(clamp(normalize(edge.xyz / edge.w - uCamera).y, -1.0, 1.0));
        }
        void main() {
            vec4 far = uInverseViewProjection * vec4(vNdc, 1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - uCamera);
            float h = dir.y;
            vec3 sky = h >= 0.0
                ? mix(uSkyHorizon, uSkyTop, pow(clamp(h, 0.0, 1.0), 0.55))
                : mix(uSkyHorizon, uSkyBelow, clamp(-h * 6.0, 0.0, 1.0));
            float sun = max(dot(dir, uSunDirection), 0.0);
            sky += uSunColor * (pow(sun, 48.0) * 0.35 + pow(sun, 6.0) * 0.08);
            if (h > 0.0 && uCloudCover > 0.0) {
                float k = 9.0 / uCloudScale;
                vec2 p = vec2(atan(dir.x, dir.z), asin(clamp(h, 0.0, 1.0))) * k + vec2(uCloudOffset.x, 0.0);
                // The lowest sky height along the picture's top edge (its corners or its middle), in the units of p:
                // one bound for the whole picture, so that a cloud is kept or left out whole.
                float top = min(min(skyHeight(-1.0), skyHeight(0.0)), skyHeight(1.0)) * k;
                float shade;
                float d = cloud(p, top, shade);
                float edge = fwidth(d) * 0.75 + 1e-4;
                float a = smoothstep(-edge, edge, d);
                sky = mix(sky, uCloudColor * shade, a);
            }
            fragColor = vec4(sky * uExposure, 1.0);
        }
        """;
}
