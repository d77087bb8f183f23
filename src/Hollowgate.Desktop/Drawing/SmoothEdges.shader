// Blurs a picture along its edges, and not across them, which takes the stairs out of outlines.
@pass blend=replace
vec4 shade()
{
    const vec3 Brightness = vec3(0.299, 0.587, 0.114);
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec2 other = vec2(texel.x, -texel.y);
    float rising = dot(picture(uv + 0.5 * texel).rgb - picture(uv - 0.5 * texel).rgb, Brightness);
    float falling = dot(picture(uv + 0.5 * other).rgb - picture(uv - 0.5 * other).rgb, Brightness);
    vec2 along = vec2(falling - rising, rising + falling);
    along *= 0.8 * texel / (length(along) + 0.04);
    return 0.5 * (picture(uv + along) + picture(uv - along));
}
