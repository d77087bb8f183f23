// Smears an image's picture sideways over _UvOffset of its width.
@extends Sprite
@property _UvOffset 0

@pass blend=alpha
uniform float _UvOffset;

vec4 shade()
{
    vec4 sum = vec4(0.0);
    for (int i = -4; i <= 4; i++)
        sum += picture(uv + vec2(_UvOffset * float(i) / 8.0, 0.0));
    return sum / 9.0 * color;
}
