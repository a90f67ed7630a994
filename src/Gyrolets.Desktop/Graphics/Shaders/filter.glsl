#ifdef FRAGMENT
#define weight part[0].z
#define threshold part[0].w

// Undoes the tone curve, and keeps what is bright enough to bloom.
vec3 bright(vec2 offset)
{
    vec3 light = -log(max(1.0 - tap(offset).rgb, 2e-4));
    return light * smoothstep(threshold * 0.5, threshold * 1.4, dot(light, vec3(0.3, 0.55, 0.15)));
}

vec4 spread()
{
    return (tap(vec2(-0.7, -0.7)) + tap(vec2(0.7, -0.7)) + tap(vec2(-0.7, 0.7)) + tap(vec2(0.7, 0.7))) / 4.0;
}

void main()
{
#if defined(BRIGHT)
    result = vec4((bright(vec2(-1, -1)) + bright(vec2(1, -1)) + bright(vec2(-1, 1)) + bright(vec2(1, 1))) / 4.0, 0.0);
#elif defined(SHRINK)
    result = (tap(vec2(0)) * 4.0 + tap(vec2(-1, -1)) + tap(vec2(1, -1)) + tap(vec2(-1, 1)) + tap(vec2(1, 1))) / 8.0;
#elif defined(SPREAD)
    result = spread() + texture(second, uv) * weight;
#elif defined(GLOW)
    result = 1.0 - exp(-spread() * weight);
#elif defined(BAKE)
    vec4 scene = tap(vec2(0));
    result = scene + (1.0 - scene) * texture(second, uv);
#else
    result = texelFetch(first, ivec2(gl_FragCoord.xy), 0);
#endif
}
#endif
