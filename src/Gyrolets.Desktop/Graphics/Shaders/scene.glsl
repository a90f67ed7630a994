// Shared by everything drawn into the scene. The blocks mirror FrameUniforms and PartUniforms.
uniform vec4 frame[20];
#define viewProjection mat4(frame[0], frame[1], frame[2], frame[3])
#define eye frame[4].xyz
#define exposure frame[4].w
#define keyDirection frame[5].xyz
#define keyLight frame[6].rgb
#define ambientAbove frame[7].rgb
#define ambientBelow frame[8].rgb
#define rimLeft frame[9].rgb
#define fogStart frame[9].w
#define rimRight frame[10].rgb
#define fogEnd frame[10].w
#define fogColor frame[11].rgb
#define lightPosition(i) frame[12 + i].xyz
#define lightColor(i) frame[16 + i].rgb

vec4 project(vec3 world)
{
    vec4 clip = viewProjection * vec4(world, 1.0);
    return vec4(clip.xy, 2.0 * clip.z - clip.w, clip.w);
}

#ifdef FRAGMENT
layout(location = 0, index = 0) out vec4 result;
#ifdef BLENDED
layout(location = 0, index = 1) out vec4 hidden;
#endif

// The scene holds light after the tone curve 1 - exp(-x). There, a screen blend equals adding light before the curve,
// and edges of neon resolve as smoothly as any others.
vec3 tone(vec3 light)
{
    return 1.0 - exp(-exposure * max(light, 0.0));
}

#ifdef BLENDED
// Takes premultiplied light; with no cover it is purely added. One blend state serves both.
void blend(vec3 light, float cover)
{
    float share = cover > 0.0 ? max(cover, 1e-4) : 1.0;
    vec3 toned = tone(light / share) * share;
    hidden = cover > 0.0 ? vec4(cover) : vec4(toned, max(toned.r, max(toned.g, toned.b)));
    result = vec4(toned, hidden.a);
}
#endif
#endif
