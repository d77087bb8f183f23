// The frame around a shader pass, which supplies shade(). Colours are premultiplied, except for paint.
in vec2 uv;
in vec2 uv1;
in vec4 color;
in vec4 color1;
in vec4 paint;
in vec3 normal;
out vec4 result;

uniform sampler2D _MainTex;

vec4 picture(vec2 at)
{
#ifdef TEXTURED
    return texture(_MainTex, at);
#else
    return vec4(1.0);
#endif
}

vec4 shade();

void main()
{
    result = shade();
#ifdef MASK
    if (result.a < 0.002)
    {
        discard;
    }
#endif
}
