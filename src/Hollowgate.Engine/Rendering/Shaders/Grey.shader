// A picture without its hues: locked things, and the world behind a defeat.
@extends Sprite

@pass
vec4 shade()
{
    vec4 texel = picture(uv) * color;
    return vec4(vec3(dot(texel.rgb, vec3(0.299, 0.587, 0.114))), texel.a);
}
