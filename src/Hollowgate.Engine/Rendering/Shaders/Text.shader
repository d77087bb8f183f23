// Lettering from the glyph atlas, whose alpha is the distance from the edge: one half on it, 12 texels each way.
// uv1.x swells the glyph by that many texels, which makes outlines.
@extends Sprite
@tag DistanceField true

@pass
vec4 shade()
{
    float inside = (picture(uv).a - 0.5) * 24.0 + uv1.x;
    vec2 across = dFdx(uv), up = dFdy(uv);
    float pixelsPerTexel = inversesqrt(0.5 * (dot(across, across) + dot(up, up)) + 1e-14) / 2048.0;
    return color * clamp(inside * pixelsPerTexel + 0.5, 0.0, 1.0);
}
