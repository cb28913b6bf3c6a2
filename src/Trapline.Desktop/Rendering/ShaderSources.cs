namespace Trapline.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the scene shaders. Attribute and matrix names are raylib's standard ones, so DrawMesh fills
/// them in; the draw's colour arrives as colDiffuse.
/// </summary>
internal static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The vertex shader of instanced draws: each instance's model matrix arrives as an attribute (raylib puts it at the
    /// shader's MatrixModel location) and its colour in that matrix's bottom row, which is (0, 0, 0, 1) for any affine
    /// transform (see <see cref="InstanceTransform"/>). The normal matrix, which raylib computes per draw, is made here.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        flat out vec4 colDiffuse;
        void main()
        {
            mat4 model = instanceTransform;
            colDiffuse = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            fragPosition = vec3(model * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(model))) * vertexNormal);
            gl_Position = mvp * vec4(fragPosition, 1.0);
        }
        """;

    // Fragment shaders start with one of these: single draws get their colour as raylib's colDiffuse uniform,
    // instanced ones from the vertex shader under the same name, so each fragment body is written once.
    private const string SingleDrawHeader = """
        #version 330
        uniform vec4 colDiffuse;

        """ + Veil;

    private const string InstancedHeader = """
        #version 330
        flat in vec4 colDiffuse;

        """ + Veil;

    // A pop-up's veil folded into the scene (see FoldedVeils): the colour every fragment ends with, dimmed as the veil
    // over it would have dimmed it, in the build made by UnderVeil; as it is in the other. underVeil takes a colour
    // within 0 to 1, as the window would have clamped it before the veil was laid over it; underVeilClamped clamps first.
    private const string Veil = """
        #ifdef VEIL
        uniform float veilAlpha;
        uniform vec3 veilColor;
        vec4 underVeil(vec4 c) { return vec4(c.rgb * (1.0 - veilAlpha) + veilColor, c.a); }
        vec4 underVeilClamped(vec4 c) { return underVeil(clamp(c, 0.0, 1.0)); }
        #else
        #define underVeil(c) (c)
        #define underVeilClamped(c) (c)
        #endif

        """;

    /// <summary>
    /// The build of a fragment shader that dims its colour by the veil's uniforms. A source without the version
    /// line first comes back as it is: lacking the uniforms, it is never used to fold a veil.
    /// </summary>
    public static string UnderVeil(string fragmentSource)
    {
        const string version = "#version 330\n";
        return fragmentSource.StartsWith(version, StringComparison.Ordinal) ? version + "#define VEIL\n" + fragmentSource[version.Length..] : fragmentSource;
    }

    // Then one of these, for the body's ALBEDO(uv): the main texture, or, for meshes without one, the white its
    // 1 x 1 stand-in would give, without a texture fetch a software renderer pays for at every pixel.
    private const string Textured = """
        uniform sampler2D texture0;
        #define ALBEDO(uv) texture(texture0, uv)

        """;

    private const string Untextured = """
        #define ALBEDO(uv) vec4(1.0)

        """;

    /// <summary>
    /// Sun plus ambient, with two cheap terms that make flat-shaded low-poly shapes read: the ambient leans brighter on
    /// faces turned to the sky (hemisphere), and edges turned away from the eye pick up a little light (rim).
    /// </summary>
    public const string LitFragment = SingleDrawHeader + Textured + LitBody;

    public const string LitUntexturedFragment = SingleDrawHeader + Untextured + LitBody;

    public const string LitInstancedFragment = InstancedHeader + Textured + LitBody;

    public const string LitInstancedUntexturedFragment = InstancedHeader + Untextured + LitBody;

    private const string LitBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 base = ALBEDO(fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            // The light's direction arrives as a unit vector.
            vec3 toLight = -lightDirection;
            float wrap = dot(n, toLight);
            float diffuse = max(wrap, 0.0) * 0.85 + max(wrap * 0.5 + 0.5, 0.0) * 0.15;
            float sky = n.y * 0.5 + 0.5;
            vec3 ambient = ambientColor * mix(0.5, 0.85, sky);
            vec3 toEye = normalize(viewPosition - fragPosition);
            // A cube by multiplication: the software renderer's pow is a log, a multiply and an exp.
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.2;
            vec3 lit = base.rgb * (ambient + lightColor * diffuse * 0.8) + rim * (lightColor * 0.6 + ambientColor * 0.4);
            // Bright sunlit faces roll off by their brightest channel, so an orange stays orange instead of clipping to yellow.
            float peak = max(lit.r, max(lit.g, lit.b));
            if (peak > 0.85) lit *= (0.85 + 0.15 * (1.0 - exp((0.85 - peak) / 0.15))) / peak;
            finalColor = underVeil(vec4(lit, base.a));
        }
        """;

    public const string UnlitFragment = SingleDrawHeader + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = underVeil(texture(texture0, fragTexCoord) * colDiffuse);
        }
        """;

    /// <summary>
    /// The particles: raylib's own shading (texel times the draw's and the corner's colours, from raylib's default
    /// vertex shader), built only under the veil (raylib's own shader draws them otherwise). Additive particles get a
    /// veil colour of 0: what they add to is dimmed already.
    /// </summary>
    public const string ParticleFragment = SingleDrawHeader + """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = underVeil(texture(texture0, fragTexCoord) * colDiffuse * fragColor);
        }
        """;

    /// <summary>Shore colour near the eye fading into the deep colour further out, with a slow ripple and a sun glint.</summary>
    public const string WaterFragment = SingleDrawHeader + Textured + WaterBody;

    public const string WaterUntexturedFragment = SingleDrawHeader + Untextured + WaterBody;

    private const string WaterBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        uniform vec4 shallowColor;
        uniform vec4 deepColor;
        uniform vec3 viewPosition;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float time;
        uniform vec2 depthRange;
        out vec4 finalColor;
        void main()
        {
            float distance = length(fragPosition.xz - viewPosition.xz);
            float deep = smoothstep(depthRange.x, depthRange.y, distance);
            vec4 water = mix(shallowColor, deepColor, deep);
            float ripple = sin(fragPosition.x * 1.7 + time * 1.9) * sin(fragPosition.z * 1.3 - time * 1.4)
                         + 0.5 * sin((fragPosition.x + fragPosition.z) * 3.1 + time * 2.7);
            vec3 n = normalize(vec3(ripple * 0.08, 1.0, ripple * 0.06));
            vec3 toEye = normalize(viewPosition - fragPosition);
            vec3 halfway = normalize(toEye - lightDirection);
            // The 90th power by squaring (x^64 x^16 x^8 x^2): a software renderer's pow is a log and an exp at every
            // pixel of the sea.
            float x = max(dot(n, halfway), 0.0);
            float x2 = x * x;
            float x8 = x2 * x2;
            x8 *= x8;
            float x16 = x8 * x8;
            float x64 = x16 * x16;
            x64 *= x64;
            float glint = x64 * x16 * x8 * x2 * 0.5;
            vec3 rgb = water.rgb * (1.0 + ripple * 0.035) + lightColor * glint;
            // The glint can pass 1, which the window would clamp before a veil dims it.
            finalColor = underVeilClamped(vec4(rgb, water.a) * ALBEDO(fragTexCoord) * colDiffuse);
        }
        """;

    /// <summary>A soft dark disc over the unit square's texture coordinates: fully dark in the middle, fading to nothing at the rim.</summary>
    public const string BlobShadowInstancedFragment = InstancedHeader + """
        in vec2 fragTexCoord;
        out vec4 finalColor;
        void main()
        {
            float d = length(fragTexCoord - vec2(0.5)) * 2.0;
            float a = 1.0 - smoothstep(0.25, 1.0, d);
            finalColor = underVeil(vec4(colDiffuse.rgb, colDiffuse.a * a * a));
        }
        """;

    /// <summary>
    /// The screens' 2D pass: raylib's own default shading (texel times the draw's colours), except that shapes, whose
    /// texture coordinates <see cref="ScreensShader"/> moves out below -2, take the white their texture would give
    /// without fetching it. A block of pixels all on one shape skips the fetch.
    /// </summary>
    /// <remarks>
    /// Its build under a folded veil (<see cref="UnderVeil"/>, for what is drawn before the veil) dims inside veilRect
    /// (framebuffer pixels), a premultiplied source (veilByAlpha 1) taking the veil's colour in proportion to its
    /// alpha. A program of its own, since a software renderer runs the plain one far faster without this.
    /// </remarks>
    public const string ScreensFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        #ifdef VEIL
        uniform float veilAlpha;
        uniform vec3 veilColor;
        uniform float veilByAlpha;
        uniform vec4 veilRect;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec4 texel;
            if (fragTexCoord.x < -2.0) texel = vec4(1.0);
            else texel = texture(texture0, fragTexCoord);
            vec4 c = texel * colDiffuse * fragColor;
        #ifdef VEIL
            if (all(greaterThanEqual(gl_FragCoord.xy, veilRect.xy)) && all(lessThan(gl_FragCoord.xy, veilRect.zw)))
                c.rgb = c.rgb * (1.0 - veilAlpha) + veilColor * mix(1.0, c.a, veilByAlpha);
        #endif
            finalColor = c;
        }
        """;
}
