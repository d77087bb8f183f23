// A parchment that rolls up from its right edge: _Progress 0 shows it open, 1 wholly rolled. What is rolled up is cut
// away, and a band _Radius wide (in the mesh's units, _MaxX across) beside the cut shows the roll, drawn from _SecTex
// and shaded darker towards its back.
@name Unlit/ScrollPanel
@texture _MainTex
@texture _SecTex
@property _Progress 0
@property _Radius 1
@property _MaxX 10

@pass blend=alpha cull=none
uniform sampler2D _SecTex;
uniform float _Progress;
uniform float _Radius;
uniform float _MaxX;

vec4 shade()
{
    float edge = 1.0 - _Progress;
    float band = _Radius / _MaxX;
    if (uv.x <= edge)
        return picture(uv);
    if (uv.x > edge + band)
        discard;

    // Across the roll: its front faces the light, its back turns away.
    float across = (uv.x - edge) / band;
    vec4 roll = texture(_SecTex, vec2(across, uv.y));
    float light = 1.0 - 0.55 * across * across;
    return vec4(roll.rgb * light, roll.a);
}
