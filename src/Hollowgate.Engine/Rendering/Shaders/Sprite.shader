// Texture times vertex colour: sprites, interface pictures, text and particles.
@tag ParticleMask true
@texture _MainTex
@property _Color 1 1 1 1
@property _TintColor 1 1 1 1
@property _ClipRect -1 -1 1 1

@pass
vec4 shade()
{
    return picture(uv) * color;
}
