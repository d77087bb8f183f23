// Adds its light to what is behind it.
@extends Sprite

@pass blend=additive
vec4 shade()
{
    return picture(uv) * color;
}
