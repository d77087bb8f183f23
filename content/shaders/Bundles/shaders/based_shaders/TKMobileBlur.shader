// The two halves of a separable blur for the blurred backgrounds: pass 1 spreads a picture up and down, pass 2 sideways.
// _Parameter.x is the spacing of the seven taps in texels. Pass 0 copies the picture as it is.
@texture _MainTex
@property _Parameter 1 -1 0 0

uniform vec4 _Parameter;

vec4 spread(vec2 step)
{
    const float weights[4] = float[](0.3125, 0.2344, 0.0938, 0.0156);
    vec4 sum = picture(uv) * weights[0];
    for (int i = 1; i < 4; i++)
    {
        sum += picture(uv + step * float(i)) * weights[i];
        sum += picture(uv - step * float(i)) * weights[i];
    }

    return sum;
}

@pass blend=replace depth=none
vec4 shade()
{
    return picture(uv);
}

@pass blend=replace depth=none
vec4 shade()
{
    return spread(vec2(0.0, _Parameter.x / float(textureSize(_MainTex, 0).y)));
}

@pass blend=replace depth=none
vec4 shade()
{
    return spread(vec2(_Parameter.x / float(textureSize(_MainTex, 0).x), 0.0));
}
