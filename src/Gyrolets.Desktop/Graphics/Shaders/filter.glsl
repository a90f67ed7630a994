#ifdef FRAGMENT
#define weight part[0].z
#define threshold part[0].w

// Undoes the tone curve, and keeps what is bright enough to bloom.
vec3 bright(vec2 offset)
{
    vec3 light = -log(max(1.0 - tap(offset).rgb, 2e-4));
    return light * smoothstep(threshold * 0.75, threshold * 1.25, dot(light, vec3(0.3, 0.55, 0.15)));
}

void main()
{
#if defined(BRIGHT)
    result = vec4((bright(vec2(-1, -1)) + bright(vec2(1, -1)) + bright(vec2(-1, 1)) + bright(vec2(1, 1))) / 4.0, 0.0);
#elif defined(SHRINK)
    result = (tap(vec2(0)) * 4.0 + tap(vec2(-1, -1)) + tap(vec2(1, -1)) + tap(vec2(-1, 1)) + tap(vec2(1, 1))) / 8.0;
#elif defined(SPREAD)
    vec4 wide = tap(vec2(-0.8, -0.8)) + tap(vec2(0.8, -0.8)) + tap(vec2(-0.8, 0.8)) + tap(vec2(0.8, 0.8));
    result = wide / 4.0 + texture(second, uv) * weight;
#elif defined(BAKE)
    result = 1.0 - (1.0 - tap(vec2(0))) * exp(-texture(second, uv) * weight);
#else
    result = texelFetch(first, ivec2(gl_FragCoord.xy), 0);
#endif
}
#endif
