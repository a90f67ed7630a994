// Turns the scene into display colours: smooths edges, adds bloom, applies the look, and lays the UI on top.
#ifdef FRAGMENT
#define vignette part[0].z
#define rows part[0].w

const vec3 Ink = vec3(6.0, 10.0, 28.0) / 255.0;

// light^(1 / 1.9) to within two steps of the display, from roots, which are much cheaper than a power.
vec3 encode(vec3 light)
{
    vec3 root = sqrt(max(light, 0.0));
    return root * (0.75 + 0.25 * sqrt(sqrt(root)));
}

#ifdef SMOOTH
const float Reach = 0.42;
const float FaintestEdge = 0.04;

float brightness(vec4 color)
{
    return sqrt(dot(color.rgb, vec3(0.35, 0.45, 0.2)));
}

// Finds the direction of the edge through this pixel, and blurs along it. Each pixel of a 2x2 block reads one outer
// corner of the block, so that a single read gives all four the slope of the 4x4 pixels around them.
vec4 smoothed(vec2 at)
{
    vec2 outwards = fract(gl_FragCoord.xy / 2.0) * 2.0 - 1.0;
    float corner = brightness(texture(first, at + texel * outwards));
    vec2 slope = vec2(dFdx(corner), dFdy(corner));
    slope -= vec2(dFdy(slope.x), dFdx(slope.y)) * outwards.yx;
    vec2 along = 2.0 * vec2(slope.y, -slope.x);
    // The nearer an edge lies to an axis, the longer its steps, and the further the blur must reach.
    along *= Reach * texel / (min(abs(along.x), abs(along.y)) + 0.25 * length(along) + FaintestEdge);
    return (texture(first, at - along) + texture(first, at + along)) / 2.0;
}
#endif

#ifdef CRACKED
float scatter(float n)
{
    return fract(sin(n * 91.7) * 437.58);
}

// Shards fan out from a blow near the middle; each shows the scene slightly out of place, its colours split.
vec4 cracked(vec2 at)
{
    vec2 fromBlow = (at - vec2(0.52, 0.54)) * vec2(texel.y / texel.x, 1.0);
    float turn = atan(fromBlow.y, fromBlow.x);
    float wedge = floor(turn * 2.5465 + 0.35 * sin(turn * 5.0) + 8.0);
    float middle = (wedge - 7.5) / 2.5465;
    float ring = floor(sqrt(abs(dot(fromBlow, vec2(cos(middle), sin(middle))))) * 4.5 + scatter(wedge));
    float shard = wedge + ring * 17.0;
    vec2 slip = (vec2(scatter(shard), scatter(shard + 0.5)) - 0.5) * 0.035;
    vec3 split = vec3(texture(first, at + slip * 1.3).r, texture(first, at + slip).g, texture(first, at + slip * 0.7).b);
    return vec4(split * vec3(1.25, 0.75, 0.95) * (0.65 + 0.7 * scatter(shard + 0.25)), 1.0);
}
#endif

void main()
{
#if defined(CRACKED)
    vec4 scene = cracked(uv);
#elif defined(SMOOTH)
    vec4 scene = smoothed(uv);
#elif defined(VIEW)
    vec4 scene = texture(first, vec2(uv.x, 1.0 - uv.y));
#else
    vec4 scene = texelFetch(first, ivec2(gl_FragCoord.xy), 0);
#endif
#ifdef BLOOM
    scene.rgb += (1.0 - scene.rgb) * texture(second, uv).rgb;
#endif

#ifdef VIEW
    result = vec4(encode(min(scene.rgb / max(scene.a, 1e-4), 1.0)) * scene.a, scene.a);
#else
    vec3 color = encode(scene.rgb);
    color = mix(color, Ink, vignette * clamp((length((uv - vec2(0.5, 0.52)) / vec2(0.75, 0.85)) - 0.6) / 0.4, 0.0, 1.0));
    // A little noise hides the steps in dark gradients.
    color += (fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5) / 255.0;
    vec4 ui = texelFetch(third, ivec2(gl_FragCoord.x, rows - gl_FragCoord.y), 0);
    color = ui.rgb + color * (1.0 - ui.a);
    result = vec4(color, 1.0);
#endif
}
#endif
