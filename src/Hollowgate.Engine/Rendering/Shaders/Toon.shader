// Models: two shade bands, a small highlight, a rim of coloured light, and an ink outline from a back-face hull.
@queue 2000
@texture _MainTex
@property _Color 1 1 1 1
@property _MainColor 1 1 1 1
@property _TextureColor 1 1 1 1
@property _RimColor 1 1 1 1
@property _RimPower 0
// The model becomes this flat colour as far as its alpha says.
@property _Silhouette 0.114 0.086 0.2 0
@property _OutLineColor 0.114 0.086 0.2 1
@property _Factor 0.035
uniform vec4 _Color;

@pass blend=solid depth=write cull=back
uniform vec4 _MainColor;
uniform vec4 _TextureColor;
uniform vec4 _RimColor;
uniform float _RimPower;
uniform vec4 _Silhouette;

// Both in view space, so that a model is lit alike in battle and in a window.
const vec3 Light = vec3(-0.46, 0.64, 0.615);
const vec3 Gleam = vec3(-0.36, 0.52, 0.775);
const vec3 Shadow = vec3(0.62, 0.60, 0.80);

vec4 shade()
{
    vec3 n = normalize(normal);
    vec3 base = picture(uv).rgb * paint.rgb * _Color.rgb * _MainColor.rgb * _TextureColor.rgb;
    float shaded = clamp((0.34 - dot(n, Light)) * 14.0, 0.0, 1.0) * paint.a;
    vec3 lit = base * mix(vec3(1.0), Shadow, shaded);
    lit = mix(lit, vec3(1.0), clamp((dot(n, Gleam) - 0.965) * 90.0, 0.0, 1.0) * 0.3);

    // A power of 1 tints the edges; from about 2.5 the whole body is the rim's colour.
    float edge = 1.0 - n.z;
    float rim = _RimPower * (edge * (0.3 + 0.7 * edge) + 0.16 * _RimPower);
    lit = mix(lit, _RimColor.rgb, clamp(rim, 0.0, 1.0));
    return vec4(mix(lit, _Silhouette.rgb, _Silhouette.a), 1.0) * _Color.a;
}

@pass blend=solid depth=write cull=front outline
uniform vec4 _OutLineColor;

vec4 shade()
{
    return vec4(_OutLineColor.rgb, 1.0) * _Color.a;
}
