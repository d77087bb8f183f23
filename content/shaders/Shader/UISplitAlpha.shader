// A picture packed without alpha: its colour where uv points and its opacity, as grey, where uv1 points.
@name UI/SplitAlpha
@extends Sprite

@pass
vec4 shade()
{
    float alpha = picture(uv1).r;
    return vec4(picture(uv).rgb * alpha, alpha) * color;
}
