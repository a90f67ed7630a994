uniform vec4 part[13];
#define model mat4(part[0], part[1], part[2], part[3])
#define normalMatrix mat3(part[4].xyz, part[5].xyz, part[6].xyz)
#define baseColor part[7]
#define emission part[8].rgb
#define fogShare part[8].w
#define flash part[9].rgb
#define fresnel part[9].w
#define metal part[10].x
#define gloss part[10].y
#define specular part[10].z
#define rim part[10].w
#define coat part[11].x
#define covers part[11].y
#define uvOffset part[12].xy

// Whatever can be is worked out per vertex: in software, every operation on a pixel counts.
// The light of a pixel is surface x map + glow x emission map + added.
interpolated vec4 surface;
interpolated vec3 added;
#ifdef EMISSION_MAP
interpolated vec3 glow;
#endif
#if defined(MAP) || defined(EMISSION_MAP)
interpolated vec2 uv;
#endif
#ifdef GLOSSY
interpolated float clearness;
#endif
#if defined(GLOSSY) || defined(FRESNEL)
interpolated vec3 worldPosition;
interpolated vec3 worldNormal;
#endif

const float LightCore = 0.08;

vec3 skyLight(vec3 n)
{
    return mix(ambientBelow, ambientAbove, n.y * 0.5 + 0.5) + keyLight * max(dot(n, keyDirection), 0.0);
}

// What metal mirrors: a dark floor, a ring of three floodlights, a bright roof and the two rim colours.
vec3 surroundings(vec3 r)
{
    vec2 around = r.xz * inversesqrt(dot(r.xz, r.xz) + 1e-8);
    vec2 thrice = around * (3.0 - 4.0 * around * around);
    float floodlights = 0.55 + 0.45 * dot(thrice, vec2(-0.5885, 0.8085));
    return mix(vec3(0.012, 0.02, 0.06), vec3(0.1, 0.15, 0.32), smoothstep(-0.5, 0.3, r.y))
        + vec3(0.8, 0.9, 1.1) * smoothstep(0.2, 0.5, r.y) * (1.0 - smoothstep(0.6, 0.78, r.y)) * floodlights
        + vec3(0.72, 0.76, 0.88) * smoothstep(0.8, 0.97, r.y)
        + rimLeft * (0.45 * smoothstep(0.35, 1.0, -r.x) + 0.22 * smoothstep(0.55, 1.0, -r.y))
        + rimRight * 0.45 * smoothstep(0.6, 1.0, r.x);
}

// cos^gloss, as the bell curve that it all but equals.
float highlight(vec3 n, vec3 l, vec3 v)
{
    return exp(gloss * (dot(n, normalize(l + v)) - 1.0));
}

vec3 shade(vec3 albedo, vec3 world, vec3 n, vec3 v)
{
    vec3 diffuse = skyLight(n);
    vec3 shine = vec3(1.6 * highlight(n, keyDirection, v));
    for (int i = 0; i < 4; i++)
    {
        vec3 l = lightPosition(i) - world;
        float reach = dot(l, l) + 1e-8;
        l *= inversesqrt(reach);
        vec3 light = lightColor(i) / (LightCore + reach);
        diffuse += light * max(dot(n, l), 0.0);
        shine += light * highlight(n, l, v);
    }

    float edge = clamp(1.0 - dot(n, v), 0.0, 1.0);
    edge *= edge * edge;
    vec3 mirrored = surroundings(reflect(-v, n));
    return albedo * mix(diffuse, mirrored * 1.5 + diffuse * 0.16, metal)
        + mirrored * coat * (0.35 + edge * 2.0)
        + shine * specular * mix(vec3(1.0), albedo, metal * 0.6)
        + edge * rim * mix(rimLeft, rimRight, smoothstep(-0.3, 0.3, n.x));
}

// Smooth normals lean slightly away at a silhouette; only one well past that is the back of a sheet.
vec3 facing(vec3 n, vec3 v)
{
    return dot(n, v) < -0.15 ? -n : n;
}

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 vertexColor;

vec3 matteLight(vec3 world, vec3 n)
{
    vec3 light = skyLight(n);
    for (int i = 0; i < 4; i++)
    {
        vec3 l = lightPosition(i) - world;
        float reach = dot(l, l) + 1e-8;
        light += lightColor(i) / (LightCore + reach) * max(dot(n, l) * inversesqrt(reach), 0.0);
    }

    return light;
}

void main()
{
    vec3 world = (model * vec4(position, 1.0)).xyz;
    vec3 n = normalize(normalMatrix * normal + 1e-12);
    float fog = fogShare * smoothstep(fogStart, fogEnd, distance(eye, world));
    vec3 emitted = emission * vertexColor.rgb * (1.0 - fog * 0.8);
    gl_Position = project(world);
    surface = baseColor * vertexColor;
    added = fogColor * covers * fog + flash;

#if defined(GLOSSY)
    clearness = 1.0 - fog;
#elif defined(TINY)
    vec3 v = normalize(eye - world);
    surface.rgb = shade(surface.rgb, world, facing(n, v), v) * (1.0 - fog);
#elif defined(MATTE)
    surface.rgb *= matteLight(world, n) * (1.0 - fog);
#else
    surface.rgb *= 1.0 - fog;
#endif

#ifdef EMISSION_MAP
    glow = emitted;
#else
    added += emitted;
#endif
#if !defined(MAP) && !defined(GLOSSY)
    added += surface.rgb;
#endif
#if defined(MAP) || defined(EMISSION_MAP)
    uv = texCoord + uvOffset;
#endif
#if defined(GLOSSY) || defined(FRESNEL)
    worldPosition = world;
    worldNormal = n;
#endif
}
#else
uniform sampler2D first;
uniform sampler2D second;

// Decoding here is much faster in software than an sRGB texture format is.
vec3 decode(vec3 c)
{
    return c * (c * (c * 0.305306 + 0.682171) + 0.012523);
}

void main()
{
    vec4 color = surface;
    vec3 light = added;
#ifdef MAP
    vec4 texel = texture(first, uv);
#ifdef BLENDED
    texel.rgb /= max(texel.a, 1e-3);
#endif
    color *= vec4(decode(texel.rgb), texel.a);
#endif
#ifdef EMISSION_MAP
    light += glow * decode(texture(second, uv).rgb);
#endif
#if defined(GLOSSY) || defined(FRESNEL)
    vec3 v = normalize(eye - worldPosition);
    vec3 n = facing(normalize(worldNormal + 1e-12), v);
#endif
#if defined(GLOSSY)
    light += shade(color.rgb, worldPosition, n, v) * clearness;
#elif defined(MAP)
    light += color.rgb;
#endif
#ifdef FRESNEL
    float grazing = 1.0 - min(abs(dot(n, v)), 1.0);
    color.a *= mix(1.0, grazing * grazing, fresnel);
#endif

#ifdef BLENDED
    blend(light * max(color.a, 0.0), clamp(color.a, 0.0, 1.0) * covers);
#else
    result = vec4(tone(light), 1.0);
#endif
}
#endif
