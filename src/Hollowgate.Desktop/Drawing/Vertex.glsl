// The vertex stage of every shader. Flat triangles arrive in world space; a mesh's arrive in the space of their part.
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec2 inUv1;
layout(location = 4) in vec4 inColor1;
layout(location = 5) in vec4 inNormalAndPart;

uniform mat4 viewProjection;
uniform mat3 toView;
uniform vec4 uvPlacement;
uniform vec4 tint;
#ifdef MESH
uniform vec4 pose[3 * MOST_PARTS];
uniform float swell;
#endif

out vec2 uv;
out vec2 uv1;
out vec4 color;
out vec4 color1;
out vec4 paint;
out vec3 normal;

void main()
{
    vec4 world = vec4(inPosition, 1.0);
#ifdef MESH
    int row = 3 * int(inNormalAndPart.w);
    mat3x4 part = mat3x4(pose[row], pose[row + 1], pose[row + 2]);
    vec3 facing = vec4(inNormalAndPart.xyz, 0.0) * part;
    // A hidden part has a matrix of zeros, and must stay a point.
    facing *= inversesqrt(max(dot(facing, facing), 1e-20));
    world.xyz = world * part + facing * swell;
    normal = facing * toView;
    uv1 = vec2(0.0);
    color1 = vec4(0.0);
#else
    normal = vec3(0.0, 0.0, 1.0);
    uv1 = inUv1;
    color1 = vec4(inColor1.rgb, 1.0) * inColor1.a;
#endif
    uv = inUv * uvPlacement.xy + uvPlacement.zw;
    paint = inColor;
    color = inColor * tint;
    color.rgb *= color.a;
    gl_Position = viewProjection * world;
    gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;
}
