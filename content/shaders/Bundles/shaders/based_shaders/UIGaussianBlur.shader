// Blurs an image's picture; _Size is the spacing of the samples in thousandths of the picture.
@extends Sprite
@property _Size 0

@pass blend=alpha
uniform float _Size;

vec4 shade()
{
    const float weights[5] = float[](0.0625, 0.25, 0.375, 0.25, 0.0625);
    vec4 sum = vec4(0.0);
    for (int x = 0; x < 5; x++)
        for (int y = 0; y < 5; y++)
            sum += picture(uv + vec2(x - 2, y - 2) * _Size * 0.001) * weights[x] * weights[y];
    return sum * color;
}
