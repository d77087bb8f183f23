// Lettering from the glyph atlas, which holds the distance from the edge: one half on it, and 12 texels each way in red,
// 3 texels, so four times as finely, in green. uv1.x swells the glyph by that many texels, which makes outlines.
@extends Sprite
@tag DistanceField true

@pass
vec4 shade()
{
    vec2 field = (picture(uv).rg - 0.5) * vec2(24.0, 6.0);
    float inside = (abs(field.g) < 2.8 ? field.g : field.r) + uv1.x;
    vec2 across = dFdx(uv), up = dFdy(uv);
    float pixelsPerTexel = inversesqrt(0.5 * (dot(across, across) + dot(up, up)) + 1e-14) / 2048.0;
    return color * clamp(inside * pixelsPerTexel + 0.5, 0.0, 1.0);
}
